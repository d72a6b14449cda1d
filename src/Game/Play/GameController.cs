using Shatterhouse.Game.Population;

namespace Shatterhouse.Game.Play;

/// <summary>
/// Runs one playable scene: gathers its managers and on-screen controls, loads the shared templates,
/// spawns the player, and is the hub for pause, restart, menu, rage and the stored spawn point.
/// </summary>
public sealed class GameController : Component
{
    /// <summary>The game controller of a runtime, or null; test it with <see cref="Component.Live"/>.</summary>
    public static GameController? Of(Runtime runtime) => runtime.Services.Find<GameController>();

    public float coinSpeed = 5f;
    public float closeLiftDelay = 1f;
    public bool voiceTurnOn;
    public bool rageModeOn;

    private Template? coin;
    private Template? scoreCanvas;
    private Template? sparks;
    private Template? dust;
    private Template? playerTemplate;
    private MaterialEffects? materialEffects;
    private LevelManager? levelManager;
    private LooseBodies? looseBodies;
    private LevelSelector? levelSelector;
    private AudioManager? audioManager;
    private UIManager? uiManager;
    private ScenesController? scenesManager;
    private SceneObject? mobileControlCanvas;
    private TouchJoystick? joystick;
    private SceneObject? interactButtton;
    private PlayerController? playerController;
    private PlayerInteraction? playerInteraction;
    private PlayerAttack? playerAttack;
    private int levelIndex;
    private bool isCursorLocked;

    public float CoinSpeed => coinSpeed;
    public float CloseLiftDelay => closeLiftDelay;
    public Template? Coin => coin;
    public Template? ScoreCanvas => scoreCanvas;
    public Template? Sparks => sparks;
    public Template? Dust => dust;
    public MaterialEffects? MaterialEffects => materialEffects;
    public bool VoiceTurnOn => voiceTurnOn;
    public SceneObject? MobileControlCanvas => mobileControlCanvas;
    public PlayerController? PlayerController => playerController;
    public PlayerInteraction? PlayerInteraction => playerInteraction;
    public PlayerAttack? PlayerAttack => playerAttack;
    public int LevelIndex => levelIndex;
    public bool RageModeOn => rageModeOn;

    /// <summary>The count of the scene's loose pieces and ragdoll parts; the scene's own, or one without walls.</summary>
    public LooseBodies? LooseBodies => looseBodies;

    internal AudioManager? AudioManagerFound => audioManager;
    internal UIManager? UIManagerFound => uiManager;
    internal ScenesController? ScenesManagerFound => scenesManager;
    internal TouchJoystick? Joystick => joystick;
    internal bool IsCursorLocked => isCursorLocked;

    protected override void OnCreated()
    {
        if (!Runtime.Services.Claim(this))
        {
            Destroy(SceneObject);
            return;
        }
        FindManagers();
        var hasControls = FindControls();
        LoadTemplates();
        EnsureAudioManager();
        levelManager = FindFirst<LevelManager>();
        looseBodies = FindFirst<LooseBodies>() ?? SceneObject.AddComponent<LooseBodies>();
        levelSelector = FindFirst<LevelSelector>();
        levelIndex = Runtime.Scenes.Active.BuildIndex;
        if (hasControls) SpawnPlayer();
    }

    private void FindManagers()
    {
        uiManager = FindFirst<UIManager>();
        scenesManager = FindFirst<ScenesController>();
    }

    // The scene must provide the touch controls: a player who could not be steered is not spawned, but
    // the templates, the sound and the managers are still set up so that the rest of the scene works.
    private bool FindControls()
    {
        var root = FindFirst<TouchControls>();
        if (root != null) mobileControlCanvas = root.SceneObject;
        Log.Info("ANDROID");
        if (mobileControlCanvas == null)
        {
            Log.Error("The scene has no touch controls; the player is not spawned.");
            return false;
        }
        joystick = mobileControlCanvas.FindChild("Joystick")?.GetComponent<TouchJoystick>();
        interactButtton = mobileControlCanvas.FindChild("Interact Btn");
        return true;
    }

    private void LoadTemplates()
    {
        coin = ResourceLoader.GetTemplate(Runtime, "Coin");
        scoreCanvas = ResourceLoader.GetTemplate(Runtime, "Score Canvas");
        sparks = ResourceLoader.GetTemplate(Runtime, "Sparks");
        playerTemplate = ResourceLoader.GetTemplate(Runtime, "Characters/Player");
        dust = ResourceLoader.GetTemplate(Runtime, "Dust");
        var effects = ResourceLoader.GetTemplate(Runtime, "Material Effects");
        if (effects != null)
            materialEffects = Instantiate(effects, Transform.Position, System.Numerics.Quaternion.Identity, Transform).GetComponent<MaterialEffects>();
    }

    private void EnsureAudioManager()
    {
        audioManager = FindFirst<AudioManager>();
        if (audioManager != null) return;
        var template = ResourceLoader.GetTemplate(Runtime, "AudioManager");
        if (template != null) Instantiate(template, Transform.Position, System.Numerics.Quaternion.Identity);
    }

    private void SpawnPlayer()
    {
        if (playerTemplate == null) return;
        if (levelManager != null) TakePlayer(levelManager.SpawnPlayer(playerTemplate));
        if (levelSelector != null)
            TakePlayer(levelSelector.SpawnPlayer(Runtime.Settings.GetInt("Last spawnpoint"), playerTemplate));
    }

    private void TakePlayer(SceneObject? player)
    {
        if (player == null) return;
        playerController = player.GetComponent<PlayerController>();
        playerInteraction = player.Transform.ChildCount > 0
            ? player.Transform.GetChild(0).SceneObject.GetComponent<PlayerInteraction>()
            : null;
        playerAttack = player.GetComponent<PlayerAttack>();
    }

    protected override void OnFrame()
    {
        var input = Runtime.Input;
        if (input.KeyDown(Key.P))
        {
            Runtime.Settings.DeleteAll();
            Log.Info("All stored settings were deleted.");
        }
        if (input.KeyHeld(Key.Escape)) TogglePointerLock(input);
    }

    private void TogglePointerLock(InputState input)
    {
        isCursorLocked = !isCursorLocked;
        input.PointerLocked = isCursorLocked;
        input.PointerVisible = !isCursorLocked;
    }

    public void Pause()
    {
        Time.TimeScale = 0f;
        if (Live(SoundManager.Of(Runtime))) SoundManager.Of(Runtime)!.PasueAllAudio();
        if (Live(AudioManager.Of(Runtime))) AudioManager.Of(Runtime)!.Pause();
    }

    public void UnPause()
    {
        Time.TimeScale = 1f;
        ResumeAudio();
    }

    private void ResumeAudio()
    {
        if (Live(SoundManager.Of(Runtime))) SoundManager.Of(Runtime)!.ResumePauseAudio();
        if (Live(AudioManager.Of(Runtime))) AudioManager.Of(Runtime)!.UnPause();
    }

    // Leaving a paused scene resumes the game: the time scale and the sound. The audio manager outlives
    // the scene, so sound held by the pause would otherwise stay silent in the next one.
    private void LeavePause()
    {
        var paused = Time.TimeScale == 0f;
        Time.TimeScale = 1f;
        if (paused) ResumeAudio();
    }

    public void Restart()
    {
        LeavePause();
        if (Live(ScenesController.Of(Runtime))) ScenesController.Of(Runtime)!.RestartLevel();
        else Log.Error("Scenes Controller is missing...");
    }

    public void Menu()
    {
        LeavePause();
        if (Live(ScenesController.Of(Runtime))) ScenesController.Of(Runtime)!.LoadMenu();
        else Log.Error("Scenes Controller is missing...");
    }

    // A "LevelEnd" volume placed in a scene that is not a level has nothing to complete; it is ignored
    // rather than taking the frame loop down.
    public void LevelCompleted()
    {
        if (!Live(levelManager)) return;
        RampageRecord.Of(Runtime)?.Finish(levelIndex);
        levelManager.LevelCompleted();
        uiManager?.LevelEnd();
    }

    public void ShowIntetactBtn(bool isShow) => interactButtton?.SetActive(isShow);

    public void SetSpawnPoint(SpawnpointType spawnpoint) => Runtime.Settings.SetInt("Last spawnpoint", (int)spawnpoint);

    public void TurnOnRage()
    {
        rageModeOn = true;
        // A scene whose spawn point was missing has no player; rage still switches the music.
        playerController?.RageOn();
        if (Live(AudioManager.Of(Runtime))) AudioManager.Of(Runtime)!.PlayMusic("Rage");
    }

    public void TurnOffRage()
    {
        rageModeOn = false;
        playerController?.RageOff();
        if (Live(AudioManager.Of(Runtime))) AudioManager.Of(Runtime)!.PlayMusic("Level");
    }
}
