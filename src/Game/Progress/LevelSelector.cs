namespace Shatterhouse.Game.Progress;

/// <summary>One per hub or floor scene: places the player at the spawn point of the stored type.</summary>
public sealed class LevelSelector : Component
{
    /// <summary>The level selector of a runtime, or null; test it with <see cref="Component.Live"/>.</summary>
    public static LevelSelector? Of(Runtime runtime) => runtime.Services.Find<LevelSelector>();

    public Spawnpoint[] spawnpoints = Array.Empty<Spawnpoint>();
    public SpawnpointType spawnpointType;
    public int floor;

    public int Floor => floor;

    protected override void OnCreated() => Runtime.Services.Set(this);

    protected override void OnStart()
    {
        if (Live(ScoreManager.Of(Runtime))) ScoreManager.Of(Runtime)!.CheckCoinsToAdded();
    }

    /// <summary>Instantiates the player at the first spawn point of the given type; null when there is none.</summary>
    public SceneObject? SpawnPlayer(int spawnPointNum, Template playerTemplate)
    {
        spawnpointType = (SpawnpointType)spawnPointNum;
        Log.Info(spawnpointType.ToString());
        foreach (var point in spawnpoints)
        {
            if (point.SpawnpointType != spawnpointType) continue;
            return Instantiate(playerTemplate, point.Transform.Position, point.Transform.Rotation);
        }
        return null;
    }
}
