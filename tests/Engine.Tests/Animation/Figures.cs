using Shatterhouse.Tests;

namespace Shatterhouse.Engine.Tests.Animation;

/// <summary>
/// A real runtime (settings in a temporary folder, a loaded empty scene) and a small jointed figure
/// run by a shared controller: states Idle, Walk, Panic and Attack, with an "Arm" and a "Head".
/// </summary>
internal sealed class Figures : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("shatterhouse-anim-").FullName;

    public Figures()
    {
        Runtime = new Runtime(new RuntimeOptions { DataDirectory = dataDir });
        Runtime.Scenes.Register("Test", _ => { });
        WorldSteps.LoadNow(Runtime, "Test");
        Controller = BuildController();
    }

    public Runtime Runtime { get; }

    public AnimatorController Controller { get; }

    /// <summary>Idle swings the arm from 0 to 40 degrees of pitch over 2 seconds and back.</summary>
    public static AnimationClip Idle(string name = "HumanoidIdle", float peak = 40f) =>
        new AnimationClip(name, 4f).Rotation("Arm", 0, Vector3.Zero).Rotation("Arm", 2, new Vector3(peak, 0, 0)).Rotation("Arm", 4, Vector3.Zero);

    /// <summary>Walk raises the head from y 1 to y 2 over one second.</summary>
    public static AnimationClip Walk() =>
        new AnimationClip("Walk", 1f).Position("Head", 0, Vector3.UnitY).Position("Head", 1, new Vector3(0, 2, 0));

    public Animator Figure(string name = "Figure", AnimatorAsset? controller = null)
    {
        var root = Runtime.Scenes.Active.Create(name);
        root.CreateChild("Arm");
        root.CreateChild("Head", Vector3.UnitY);
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller ?? Controller;
        return animator;
    }

    public static Transform Arm(Animator a) => a.SceneObject.FindChild("Arm")!.Transform;

    public static Transform Head(Animator a) => a.SceneObject.FindChild("Head")!.Transform;

    public static float ArmPitch(Animator a) => MathX.Wrap180(MathX.ToEuler(Arm(a).LocalRotation).X);

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    private static AnimatorController BuildController()
    {
        var controller = new AnimatorController("NPC");
        var layer = controller.AddLayer();
        var idle = layer.AddState("Idle", Idle());
        var walk = layer.AddState("Walk", Walk());
        var panic = layer.AddState("Panic", new AnimationClip("Panic", 0.5f).Position("Head", 0, new Vector3(0, 3, 0)));
        var attack = layer.AddState("Attack", new AnimationClip("Swing", 0.5f, loop: false).Rotation("Arm", 0, new Vector3(-80, 0, 0)));
        layer.AddAnyStateTransition(idle, "Idle");
        layer.AddAnyStateTransition(panic, "Panic");
        idle.AddTransition(walk, "Walk");
        walk.AddTransition(idle, "Stop");
        idle.AddTransition(attack, "Attack");
        attack.AddExitTransition(idle);
        return controller;
    }
}
