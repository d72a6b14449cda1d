using static Shatterhouse.Content.People.ClipMaker;

namespace Shatterhouse.Content.People;

/// <summary>
/// The people's shared controller "Animations/NPC" and its clips: idle ("HumanoidIdle", which a person
/// may replace with one of <see cref="IdleClips"/>), an unhurried walk, a run, and panic: a flinch at
/// the blow and then a flailing run that reads from across the room.
/// </summary>
public static class PeopleAnimations
{
    public const string ControllerPath = "Animations/NPC";
    public const string IdleClipName = "HumanoidIdle";

    private static readonly Lazy<AnimatorController> controller = new(BuildController);
    private static readonly Lazy<IReadOnlyList<AnimationClip>> idles = new(BuildIdles);

    /// <summary>The shared controller: states Idle, Walk, Run, Panic and Panic Run, on triggers "Idle", "Walk", "Run", "Panic".</summary>
    public static AnimatorController Controller => controller.Value;

    /// <summary>
    /// Idle motions a person can bring instead of the shared one: on the phone, with a coffee, arms
    /// crossed, looking round, typing in a chair at a desk, leaning on a desk with both hands, talking.
    /// </summary>
    public static IReadOnlyList<AnimationClip> IdleClips => idles.Value;

    /// <summary>The idle clip of this name, for a figure whose parts lie at other paths.</summary>
    public static AnimationClip Idle(string name, Func<string, string> pathOf)
    {
        foreach (var (clipName, build) in IdleBuilders)
            if (clipName == name) return build(pathOf);
        throw new KeyNotFoundException($"No idle clip named '{name}'.");
    }

    /// <summary>The idle clip with a name from <see cref="IdleClips"/>.</summary>
    public static AnimationClip Idle(string name)
    {
        foreach (var clip in IdleClips)
            if (clip.Name == name) return clip;
        throw new KeyNotFoundException($"No idle clip named '{name}'.");
    }

    public static void Register(Runtime runtime) => runtime.Resources.Register<AnimatorAsset>(ControllerPath, Controller);

    private static AnimatorController BuildController()
    {
        var c = new AnimatorController("NPC");
        var layer = c.AddLayer();
        var idle = layer.AddState("Idle", StandingIdle());
        var walk = layer.AddState("Walk", Walk());
        var run = layer.AddState("Run", Run());
        var flinch = layer.AddState("Panic", Flinch());
        var panicRun = layer.AddState("Panic Run", PanicRun());
        layer.AddAnyStateTransition(idle, "Idle", 0.3f);
        layer.AddAnyStateTransition(walk, "Walk", 0.25f);
        layer.AddAnyStateTransition(run, "Run", 0.2f);
        // Every survived blow flinches again, even mid-panic.
        layer.AddAnyStateTransition(flinch, "Panic", 0.06f).CanTransitionToSelf = true;
        flinch.AddExitTransition(panicRun, 1f, 0.15f);
        return c;
    }

    private static AnimationClip StandingIdle() => Make(IdleClipName, 3.2f, true, 8, (limb, side, p) =>
    {
        var breath = Wave(p);
        return limb switch
        {
            Limb.Chest => new Vector3(1f + 1.5f * breath, 0, 0),
            Limb.Head => new Vector3(-1f - breath, 3f * Wave(p, 1, 0.25f), 0),
            Limb.UpperArm => new Vector3(2f + 1.5f * breath, 0, side * (6f + 1.5f * breath)),
            Limb.LowerArm => new Vector3(-8f - 2f * breath, 0, 0),
            Limb.LowerLeg => new Vector3(2f, 0, 0),
            _ => Vector3.Zero,
        };
    }, p => -0.004f * (1f + Wave(p)));

    // Strides of about 0.42 m, two a cycle: the pace of the levels' walkers (0.5 to 0.7 m/s) without
    // the feet sliding much.
    private static AnimationClip Walk() => Make("HumanoidWalk", 1.3f, true, 12, (limb, side, p) =>
    {
        var s = Wave(p);
        var c = Wave(p, 1, 0.25f);
        return limb switch
        {
            Limb.Pelvis => new Vector3(0, 5f * s, 0),
            Limb.Chest => new Vector3(3f, -7f * s, 0),
            Limb.Head => new Vector3(-3f, 2f * s, 0),
            Limb.UpperLeg => new Vector3(side * 14f * s, 0, 0),
            Limb.LowerLeg => new Vector3(5f + 28f * MathF.Max(0f, -side * c), 0, 0),
            Limb.UpperArm => new Vector3(-side * 12f * s, 0, ArmRoll(side)),
            _ => new Vector3(-12f - 10f * MathF.Max(0f, side * s), 0, 0),
        };
    }, p => 0.012f * (Wave(p, 2, 0.25f) - 1f));

    private static AnimationClip Run() => Make("HumanoidRun", 0.7f, true, 12, (limb, side, p) =>
    {
        var s = Wave(p);
        var c = Wave(p, 1, 0.25f);
        return limb switch
        {
            Limb.Pelvis => new Vector3(0, 7f * s, 0),
            Limb.Chest => new Vector3(10f, -9f * s, 0),
            Limb.Head => new Vector3(-8f, 3f * s, 0),
            Limb.UpperLeg => new Vector3(side * 32f * s - 6f, 0, 0),
            Limb.LowerLeg => new Vector3(15f + 60f * MathF.Max(0f, -side * c), 0, 0),
            Limb.UpperArm => new Vector3(-side * 30f * s, 0, side * 10f),
            _ => new Vector3(-75f, 0, 0),
        };
    }, p => 0.03f * (Wave(p, 2, 0.25f) - 1f));

    // Ducks and throws the arms up round the head, once.
    private static AnimationClip Flinch() => Make("HumanoidFlinch", 0.4f, false, 4, (limb, side, p) =>
    {
        var k = MathF.Min(1f, p * 2.5f);
        return limb switch
        {
            Limb.Chest => new Vector3(-10f * k, 0, 0),
            Limb.Head => new Vector3(20f * k, 0, 0),
            Limb.UpperArm => new Vector3(-115f * k, 0, side * (6f + 22f * k)),
            Limb.LowerArm => new Vector3(-75f * k, 0, 0),
            Limb.UpperLeg => new Vector3(-10f * k, 0, 0),
            Limb.LowerLeg => new Vector3(18f * k, 0, 0),
            _ => Vector3.Zero,
        };
    }, p => -0.05f * MathF.Min(1f, p * 2.5f));

    // Quick short steps (the panic run is 1 m/s) with both arms flailing above the head and the head shaking.
    private static AnimationClip PanicRun() => Make("HumanoidPanic", 0.8f, true, 12, (limb, side, p) =>
    {
        var s = Wave(p);
        var c = Wave(p, 1, 0.25f);
        var flail = Wave(p, 2, side * 0.25f);
        return limb switch
        {
            Limb.Pelvis => new Vector3(0, 6f * s, 0),
            Limb.Chest => new Vector3(12f, -6f * s, 0),
            Limb.Head => new Vector3(-6f, 18f * Wave(p, 2), 0),
            Limb.UpperLeg => new Vector3(side * 16f * s - 4f, 0, 0),
            Limb.LowerLeg => new Vector3(10f + 40f * MathF.Max(0f, -side * c), 0, 0),
            Limb.UpperArm => new Vector3(-150f + 20f * flail, 0, side * (25f + 10f * flail)),
            _ => new Vector3(-30f - 20f * flail, 0, 0),
        };
    }, p => 0.02f * (Wave(p, 2, 0.25f) - 1f));

    private static readonly (string Name, Func<Func<string, string>, AnimationClip> Build)[] IdleBuilders =
    {
        ("Idle Phone", OnThePhone),
        ("Idle Coffee", WithCoffee),
        ("Idle Arms Crossed", ArmsCrossed),
        ("Idle Look Round", LookingRound),
        ("Idle Typing", Typing),
        ("Idle Lean Desk", LeaningOnDesk),
        ("Idle Talking", Talking),
    };

    private static IReadOnlyList<AnimationClip> BuildIdles()
    {
        var clips = new AnimationClip[IdleBuilders.Length];
        for (var i = 0; i < clips.Length; i++) clips[i] = IdleBuilders[i].Build(PersonFigure.PathOf);
        return clips;
    }

    private static AnimationClip OnThePhone(Func<string, string> pathOf) => Make("Idle Phone", 4f, true, 8, (limb, side, p) =>
    {
        var nod = Wave(p, 2);
        return (limb, side) switch
        {
            (Limb.Pelvis, _) => new Vector3(0, 4f * Wave(p), 0),
            (Limb.Chest, _) => new Vector3(2f, -3f * Wave(p), 0),
            (Limb.Head, _) => new Vector3(4f + 4f * nod, 10f * Wave(p), -8f),
            (Limb.UpperArm, > 0) => new Vector3(-40f, 0, 38f),
            (Limb.LowerArm, > 0) => new Vector3(-128f, 0, 0),
            (Limb.UpperArm, _) => new Vector3(-6f * nod, 0, side * 8f),
            (Limb.LowerArm, _) => new Vector3(-20f - 10f * nod, 0, 0),
            (Limb.LowerLeg, _) => new Vector3(3f, 0, 0),
            _ => Vector3.Zero,
        };
    }, null, pathOf);

    // Holds a cup at the chest and lifts it for a sip once a cycle.
    private static AnimationClip WithCoffee(Func<string, string> pathOf) => Make("Idle Coffee", 3.6f, true, 12, (limb, side, p) =>
    {
        var sip = MathF.Max(0f, Wave(p, 1, -0.25f) * 1.6f - 0.6f);
        return (limb, side) switch
        {
            (Limb.Chest, _) => new Vector3(1f + Wave(p), 0, 0),
            (Limb.Head, _) => new Vector3(6f - 14f * sip, 0, 0),
            (Limb.UpperArm, > 0) => new Vector3(-22f - 25f * sip, 0, 10f),
            (Limb.LowerArm, > 0) => new Vector3(-95f - 40f * sip, 0, 0),
            (Limb.UpperArm, _) => new Vector3(1f, 0, ArmRoll(side)),
            (Limb.LowerArm, _) => new Vector3(-10f, 0, 0),
            (Limb.LowerLeg, _) => new Vector3(2f, 0, 0),
            _ => Vector3.Zero,
        };
    }, null, pathOf);

    private static AnimationClip ArmsCrossed(Func<string, string> pathOf) => Make("Idle Arms Crossed", 3f, true, 8, (limb, side, p) =>
    {
        var sway = Wave(p);
        return limb switch
        {
            Limb.Pelvis => new Vector3(0, 0, 2f * sway),
            Limb.Chest => new Vector3(-2f, 0, -2f * sway),
            Limb.Head => new Vector3(-2f, 6f * Wave(p, 1, 0.3f), 0),
            Limb.UpperArm => new Vector3(-50f, 0, side * 12f),
            Limb.LowerArm => new Vector3(-95f, -side * 55f, 0),
            Limb.UpperLeg => new Vector3(0, 0, side * 3f),
            Limb.LowerLeg => new Vector3(2f, 0, 0),
            _ => Vector3.Zero,
        };
    }, null, pathOf);

    // Turns the head slowly one way and the other, with the shoulders following a little.
    private static AnimationClip LookingRound(Func<string, string> pathOf) => Make("Idle Look Round", 5f, true, 10, (limb, side, p) =>
    {
        var look = Wave(p);
        return limb switch
        {
            Limb.Pelvis => new Vector3(0, 6f * look, 0),
            Limb.Chest => new Vector3(1f, 10f * look, 0),
            Limb.Head => new Vector3(-2f, 35f * look, 0),
            Limb.UpperArm => new Vector3(8f, 0, side * 10f),
            Limb.LowerArm => new Vector3(-35f, -side * 20f, 0),
            Limb.LowerLeg => new Vector3(2f, 0, 0),
            _ => Vector3.Zero,
        };
    }, null, pathOf);

    // In a chair at a desk: thighs level on the seat, forearms out to the keyboard, the fingers'
    // tapping in the forearms, one hand a beat behind the other, eyes on the screen.
    private static AnimationClip Typing(Func<string, string> pathOf) => Make("Idle Typing", 2f, true, 16, (limb, side, p) =>
    {
        var tap = Wave(p, 4, side * 0.125f);
        return limb switch
        {
            Limb.Chest => new Vector3(8f + Wave(p), 0, 0),
            Limb.Head => new Vector3(10f + 2f * Wave(p, 1, 0.3f), 4f * Wave(p, 1, 0.1f), 0),
            Limb.UpperArm => new Vector3(-30f, 0, side * 8f),
            Limb.LowerArm => new Vector3(-58f - 4f * tap, -side * 12f, 0),
            Limb.UpperLeg => new Vector3(-86f, 0, side * 4f),
            Limb.LowerLeg => new Vector3(84f, 0, 0),
            _ => Vector3.Zero,
        };
    }, _ => SeatDrop, pathOf);

    /// <summary>How far a seated pose lowers the hips: from standing height to a chair's seat.</summary>
    public const float SeatDrop = -0.44f;

    // Bent over a desk with both hands flat on its top, about half a metre ahead, shifting the weight
    // from foot to foot while reading what lies there.
    private static AnimationClip LeaningOnDesk(Func<string, string> pathOf) => Make("Idle Lean Desk", 4.4f, true, 12, (limb, side, p) =>
    {
        var shift = Wave(p);
        return limb switch
        {
            Limb.Pelvis => new Vector3(0, 0, 2.5f * shift),
            Limb.Chest => new Vector3(38f, 0, -2.5f * shift),
            Limb.Head => new Vector3(-10f + 4f * Wave(p, 2), 6f * Wave(p, 1, 0.2f), 0),
            Limb.UpperArm => new Vector3(18f, 0, side * 10f),
            Limb.LowerArm => new Vector3(-14f, 0, 0),
            Limb.UpperLeg => new Vector3(-4f, 0, side * 2f),
            Limb.LowerLeg => new Vector3(4f + 3f * MathF.Max(0f, side * shift), 0, 0),
            _ => Vector3.Zero,
        };
    }, p => -0.02f, pathOf);

    // Face to face with someone: one hand opens and turns as the point is made, the head nods and tilts.
    private static AnimationClip Talking(Func<string, string> pathOf) => Make("Idle Talking", 3.4f, true, 14, (limb, side, p) =>
    {
        var point = Wave(p, 2);
        var nod = Wave(p, 3, 0.1f);
        return (limb, side) switch
        {
            (Limb.Pelvis, _) => new Vector3(0, 3f * Wave(p), 1.5f * Wave(p)),
            (Limb.Chest, _) => new Vector3(2f, -4f * Wave(p), 0),
            (Limb.Head, _) => new Vector3(-2f + 4f * nod, 5f * Wave(p, 1, 0.3f), 5f * Wave(p, 1, 0.6f)),
            (Limb.UpperArm, > 0) => new Vector3(-28f - 12f * point, 0, 14f + 4f * point),
            (Limb.LowerArm, > 0) => new Vector3(-70f - 18f * point, 20f * point, 0),
            (Limb.UpperArm, _) => new Vector3(2f, 0, ArmRoll(side)),
            (Limb.LowerArm, _) => new Vector3(-14f, 0, 0),
            (Limb.LowerLeg, _) => new Vector3(2f, 0, 0),
            _ => Vector3.Zero,
        };
    }, null, pathOf);
}
