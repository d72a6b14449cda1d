namespace Shatterhouse.Game.Progress;

/// <summary>
/// One per level scene: its number, where the player starts, what its end records, and the target
/// score that every breakable and person adds to as it starts.
/// </summary>
public sealed class LevelManager : Component
{
    /// <summary>The level manager of a runtime, or null; test it with <see cref="Component.Live"/>.</summary>
    public static LevelManager? Of(Runtime runtime) => runtime.Services.Find<LevelManager>();

    public string location = "";
    public Cutscene? cutscene;
    public Transform? spawnPoint;
    public SpawnpointType spawnpointType;
    public int level;

    private int targetScore;

    /// <summary>The notification of a reached goal; it carries nothing.</summary>
    public delegate void GoalAchievedAction();

    /// <summary>Raised each time points are added once the score reached the first star goal.</summary>
    public event GoalAchievedAction? OnGoalAchieved;

    public string Location => location;

    public int TargetScore
    {
        get => targetScore;
        set => targetScore = value;
    }

    protected override void OnCreated()
    {
        if (!Runtime.Services.Claim(this)) Destroy(SceneObject);
    }

    protected override void OnStart()
    {
        if (Live(AudioManager.Of(Runtime))) AudioManager.Of(Runtime)!.PlayMusic("Level");
    }

    /// <summary>Places a new player at the level's spawn point.</summary>
    public SceneObject SpawnPlayer(Template playerTemplate)
    {
        var at = spawnPoint ?? Transform;
        return Instantiate(playerTemplate, at.Position, at.Rotation);
    }

    public void LevelCompleted()
    {
        ShowCutscene();
        SetSpawnPoint();
        Data.Of(Runtime).LastLevelUnlocked = level + 1;
        if (!Live(AudioManager.Of(Runtime))) return;
        AudioManager.Of(Runtime)!.StopMusic();
        AudioManager.Of(Runtime)!.PlaySound("Applause");
    }

    /// <summary>Starts the level-end cutscene; a level that has none yet simply completes without one.</summary>
    public void ShowCutscene() => cutscene?.Play();

    public void SetSpawnPoint() => GameController.Of(Runtime)!.SetSpawnPoint(spawnpointType);

    public void GoalAchieved() => OnGoalAchieved?.Invoke();
}
