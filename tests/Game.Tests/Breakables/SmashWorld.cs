namespace Shatterhouse.Game.Tests.Breakables;

/// <summary>
/// A real runtime with the game's content and a small level built in code: floor, touch controls,
/// level manager, the scene managers, and a player carrying the first-person arms.
/// </summary>
internal sealed class SmashWorld : IDisposable
{
    public const float Frame = WorldSteps.Frame;
    public const string SceneName = "Smash Test";

    /// <param name="seed">The random source's seed.</param>
    /// <param name="realPlayer">Spawn the game's own player (view probe and all) instead of the bare test one.</param>
    public SmashWorld(int seed = 1, bool realPlayer = false)
    {
        DataDirectory = Directory.CreateTempSubdirectory("shatterhouse-smash-").FullName;
        var log = new Log();
        log.AddSink(Sink);
        Runtime = new Runtime(new RuntimeOptions { DataDirectory = DataDirectory, Log = log, Seed = seed });
        ContentRegistry.Register(Runtime);
        if (!realPlayer) Runtime.Resources.RegisterTemplate("Characters/Player", BuildPlayer);
    }

    public Runtime Runtime { get; }

    /// <summary>The loaded scene, where a test adds what it needs once the level stands.</summary>
    public Scene Scene => Runtime.Scenes.Active;
    public MemoryLogSink Sink { get; } = new();
    public string DataDirectory { get; }
    public InputState Input => Runtime.Input;

    public ScoreManager Scores => ScoreManager.Of(Runtime)!;
    public GameController Controller => GameController.Of(Runtime)!;
    public PlayerAttack Attack => Controller.PlayerAttack!;
    public Weapon Weapon => Attack.currentWeapon!;

    /// <summary>
    /// Loads the level. <paramref name="furnish"/> adds what the test needs; <paramref name="targetScore"/>
    /// presets the level's target (breakables then add theirs); without a level manager no player is spawned.
    /// </summary>
    public void Load(Action<Scene>? furnish = null, int targetScore = 0, bool levelManager = true)
    {
        Runtime.Scenes.Register(SceneName, scene => Build(scene, furnish, targetScore, levelManager));
        WorldSteps.LoadNow(Runtime, SceneName);
        Step();
    }

    private void Build(Scene scene, Action<Scene>? furnish, int targetScore, bool levelManager)
    {
        var floor = scene.Create("Floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent(new BoxCollider { Size = new Vector3(40, 1, 40) });
        var touch = scene.Create("Touch Controls");
        touch.AddComponent<TouchControls>();
        touch.CreateChild("Joystick").AddComponent<TouchJoystick>();
        touch.CreateChild("Interact Btn");
        if (levelManager)
        {
            var level = scene.Create("Level Manager").AddComponent<LevelManager>();
            level.location = "Floor_1";
            level.TargetScore = targetScore;
            // As in the real levels, the player appears at a spawn point just above the floor.
            var spawn = scene.Create("Spawn Point");
            spawn.Transform.Position = new Vector3(0, 0.05f, 0);
            level.spawnPoint = spawn.Transform;
        }
        furnish?.Invoke(scene);
        var managers = scene.Create("Managers");
        managers.AddComponent<UIManager>();
        managers.AddComponent<ScenesController>();
        managers.AddComponent<WeaponManager>();
        var canvas = scene.Create("HUD");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UIRect>();
        PickupsHud.Build(canvas, Runtime);
        managers.AddComponent<GameController>();
    }

    // The player as the game's template makes it, with the arms and weapon holder under the camera.
    private static void BuildPlayer(SceneObject root)
    {
        root.Tag = "Player";
        root.Layer = LayerNames.Player;
        root.AddComponent<CharacterBody>();
        var motor = root.AddComponent<PlayerMotor>();
        var eye = root.CreateChild("Camera", new Vector3(0, 1.6f, 0));
        motor.cam = eye.AddComponent<Camera>();
        FirstPersonArms.AddTo(root, eye.Transform, root.Runtime);
        root.AddComponent<PlayerController>();
    }

    public void Step(int frames = 1) => WorldSteps.Advance(Runtime, frames);

    /// <summary>Steps until at least this much game time has passed.</summary>
    public void StepFor(float seconds) => WorldSteps.AdvanceFor(Runtime, seconds);

    /// <summary>Presses a key for one frame (and steps one more, in which it is released).</summary>
    public void Press(Key key) => KeyPress.Press(Runtime, key, Frame);

    /// <summary>A box-shaped breakable split into <paramref name="pieces"/> pieces along x.</summary>
    public static DamageableObject Crate(Scene scene, Vector3 position, float maxHealth = 2f, int score = 100, int pieces = 4) =>
        BreakableFactory.Place(scene, BoxShatter.Crate("Crate", new Vector3(1f, 1f, 0.8f), Color.White, pieces, 1, 1, maxHealth, score, 2f), position, 0);

    /// <summary>A tall box in front of the player that the blade overlaps as soon as it is switched on.</summary>
    public static SceneObject Target(Scene scene, string tag, bool damagable, float z = 1.2f)
    {
        var target = scene.Create("Target");
        target.Tag = tag;
        target.Transform.Position = new Vector3(0.3f, 1.5f, z);
        target.AddComponent(new BoxCollider { Size = new Vector3(1.5f, 3f, 0.6f) });
        if (damagable) target.AddComponent<DamageRecorder>();
        return target;
    }

    public int Count<T>() where T : Component
    {
        var list = new List<T>();
        foreach (var root in Runtime.Scenes.Active.Roots) root.FindAllInDescendants(list);
        return list.Count;
    }

    public void Dispose()
    {
        Runtime.Dispose();
        GameWorld.DeleteFolder(DataDirectory);
    }
}
