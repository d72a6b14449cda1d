namespace Shatterhouse.Game.Progress;

/// <summary>
/// The level-end cutscene: the player's body gives way to a stand-in that carries the stored weapon,
/// the set's door opens, the cutscene camera takes over and the stand-in walks in and stops.
/// It does not end by itself; the level-end panel comes up over it.
/// </summary>
public sealed class Cutscene : Component
{
    public const string ForceCloseTrigger = "Force Close";
    public const string OpenTrigger = "Open";
    public const string StopTrigger = "Stop";

    public SceneObject? cam;
    public SceneObject? player;
    public CutsceneCharacter? cutsceneCharacter;
    public Animator? openableObjectAnim;
    public float walkingTimeDelay = 2f;

    protected override void OnStart()
    {
        if (DoorActive()) openableObjectAnim!.SetTrigger(ForceCloseTrigger);
        player = GameController.Of(Runtime)?.PlayerController?.SceneObject;
    }

    public void Play()
    {
        player?.SetActive(false);
        cutsceneCharacter?.SceneObject.SetActive(true);
        var weapons = Live(WeaponManager.Of(Runtime)) ? WeaponManager.Of(Runtime) : null;
        if (cutsceneCharacter != null && weapons != null) cutsceneCharacter.SetWeapon(weapons.GetCurrentWeapon());
        if (DoorActive()) openableObjectAnim!.SetTrigger(OpenTrigger);
        cam?.SetActive(true);
        StartRoutine(StopPlayer());
        if (Live(SoundManager.Of(Runtime)) && SoundManager.Of(Runtime)!.HasPlayListeners) SoundManager.Of(Runtime)!.PlaySound(SoundManager.SoundName.Applause);
    }

    private IEnumerator<Wait> StopPlayer()
    {
        yield return Wait.For(walkingTimeDelay);
        cutsceneCharacter?.GetComponent<Animator>()?.SetTrigger(StopTrigger);
    }

    private bool DoorActive() => openableObjectAnim != null && openableObjectAnim.SceneObject.Active;
}
