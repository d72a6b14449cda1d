namespace Shatterhouse.Content;

/// <summary>
/// The player's first-person arms: a rig under the camera whose animator answers "Attack", "Idle" and
/// "Change Weapon", with the hand that holds the weapon. The player template calls <see cref="AddTo"/>.
/// </summary>
public static class FirstPersonArms
{
    public const string ControllerPath = "Animations/Arms";
    public const string RigName = "Arms";
    public const string PivotPath = "Pivot";
    public const string HandName = "Hand";

    private static readonly Color Skin = Color.FromHex(0xE8B48F);
    private static readonly Color Sleeve = Color.FromHex(0x3A6EA5);

    /// <summary>
    /// Builds the arms under <paramref name="camera"/>, adds a configured <see cref="PlayerAttack"/> to
    /// <paramref name="playerRoot"/> and puts weapon 0 in the hand as the template's initial weapon.
    /// </summary>
    public static PlayerAttack AddTo(SceneObject playerRoot, Transform camera, Runtime runtime)
    {
        var rig = camera.SceneObject.CreateChild(RigName, new Vector3(0.4f, -0.46f, 0.5f));
        var animator = rig.AddComponent<Animator>();
        animator.Controller = Controller(runtime);
        var pivot = rig.CreateChild(PivotPath);
        pivot.AddComponent(new MeshRenderer { Mesh = ArmMesh() });
        var hand = pivot.CreateChild(HandName, new Vector3(0, 0.02f, 0.18f));
        hand.Transform.LocalEulerAngles = new Vector3(50, 0, -35);
        var initial = hand.CreateChild("Weapon");
        WeaponCatalog.Build(initial, WeaponCatalog.All[0]);
        var attack = new PlayerAttack { anim = animator, weaponHolder = hand.Transform, strikeDelay = StrikeTime };
        playerRoot.AddComponent(attack);
        return attack;
    }

    private static Mesh ArmMesh() => new MeshBuilder()
        .Box(new Vector3(0, -0.03f, -0.12f), new Vector3(0.1f, 0.1f, 0.34f), Sleeve)
        .Box(new Vector3(0, 0, 0.12f), new Vector3(0.085f, 0.08f, 0.16f), Skin)
        .Sphere(new Vector3(0, 0.01f, 0.19f), 0.055f, Skin, 4, 8)
        .Build("Arm");

    /// <summary>The arms' controller, registered once per runtime.</summary>
    public static AnimatorController Controller(Runtime runtime)
    {
        var existing = runtime.Resources.Load<AnimatorController>(ControllerPath);
        if (existing != null) return existing;
        var controller = BuildController();
        runtime.Resources.Register(ControllerPath, controller);
        return controller;
    }

    // Pitch is positive downwards: the weapon rests leaning forward at the lower right, is raised back
    // over the shoulder, then chops forward and down across the crosshair.
    private static AnimatorController BuildController()
    {
        var controller = new AnimatorController("Arms");
        var layer = controller.AddLayer();
        var idle = layer.AddState("Idle", IdleClip());
        var attack = layer.AddState("Attack", AttackClip());
        var change = layer.AddState("Change Weapon", ChangeClip());
        layer.DefaultState = idle;
        layer.AddAnyStateTransition(attack, PlayerAttack.AttackTrigger, 0.03f);
        layer.AddAnyStateTransition(idle, PlayerAttack.IdleTrigger, 0.12f);
        layer.AddAnyStateTransition(change, PlayerAttack.ChangeWeaponTrigger, 0.05f);
        attack.AddExitTransition(idle, 1f, 0.1f);
        change.AddExitTransition(idle, 1f, 0.1f);
        return controller;
    }

    private static AnimationClip IdleClip() => new AnimationClip("Idle", 2f, loop: true)
        .Rotation(PivotPath, 0f, new Vector3(0, 0, 0))
        .Rotation(PivotPath, 1f, new Vector3(3, 0, 0))
        .Rotation(PivotPath, 2f, new Vector3(0, 0, 0))
        .Position(PivotPath, 0f, Vector3.Zero)
        .Position(PivotPath, 1f, new Vector3(0, -0.015f, 0))
        .Position(PivotPath, 2f, Vector3.Zero);

    /// <summary>Seconds into the swing at which the weapon comes down across the middle of the view: its blow lands then.</summary>
    public const float StrikeTime = 0.2f;

    // A swing that reads from the player's seat: raised up over the right shoulder and leaning in, so
    // that even a long weapon's head stays in the narrowest view, then a fast diagonal sweep across
    // the middle of the view to the lower left, where it carries on a little before it recovers.
    private static AnimationClip AttackClip() => new AnimationClip("Attack", 0.6f, loop: false)
        .Rotation(PivotPath, 0f, new Vector3(0, 0, 0))
        .Rotation(PivotPath, 0.12f, new Vector3(-48, -30, 24))
        .Rotation(PivotPath, StrikeTime, new Vector3(5, -20, 5))
        .Rotation(PivotPath, 0.3f, new Vector3(32, -38, 18))
        .Rotation(PivotPath, 0.6f, new Vector3(0, 0, 0))
        .Position(PivotPath, 0f, Vector3.Zero)
        .Position(PivotPath, 0.12f, new Vector3(-0.14f, 0.16f, 0f))
        .Position(PivotPath, StrikeTime, new Vector3(-0.22f, 0.06f, 0.18f))
        .Position(PivotPath, 0.3f, new Vector3(-0.32f, -0.06f, 0.17f))
        .Position(PivotPath, 0.6f, Vector3.Zero);

    private static AnimationClip ChangeClip() => new AnimationClip("Change Weapon", 1f, loop: false)
        .Position(PivotPath, 0f, Vector3.Zero)
        .Position(PivotPath, 0.45f, new Vector3(0, -0.45f, -0.1f))
        .Position(PivotPath, 0.55f, new Vector3(0, -0.45f, -0.1f))
        .Position(PivotPath, 1f, Vector3.Zero)
        .Rotation(PivotPath, 0f, Vector3.Zero)
        .Rotation(PivotPath, 0.45f, new Vector3(50, 0, 0))
        .Rotation(PivotPath, 0.55f, new Vector3(50, 0, 0))
        .Rotation(PivotPath, 1f, Vector3.Zero);
}
