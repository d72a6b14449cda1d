/*
 * Assembles a person from the shared demo meshes and swings its limbs each frame. Create lays out
 * the parts under a hips object and attaches this component; OnStart then finds the four limbs by
 * path, and OnFrame turns them. The part names in Create and the paths in OnStart must therefore
 * stay the same.
 */
namespace Shatterhouse.Content;

/// <summary>A jointed person of the render demo: limbs on child joints that swing as if walking on the spot.</summary>
public sealed class RenderDemoFigure : Component
{
    public float phase;
    public float swing = 35f;

    private Transform? leftArm, rightArm, leftLeg, rightLeg;

    /// <summary>Builds the figure under a new object at a position, wearing a shirt colour.</summary>
    public static SceneObject Create(Scene scene, Vector3 position, float yaw, Color shirt, float phase)
    {
        var parts = RenderDemoMeshes.Figure;
        var root = scene.Create("Figure");
        root.Transform.Position = position;
        root.Transform.Rotation = MathX.FromEuler(0, yaw, 0);
        var hips = root.CreateChild("Hips", new Vector3(0, 0.9f, 0));
        Part(hips, "Torso", parts.Torso, Vector3.Zero, shirt);
        Part(hips, "Head", parts.Head, new Vector3(0, 0.62f, 0), Color.White);
        Part(hips, "Arm L", parts.Limb, new Vector3(-0.31f, 0.56f, 0), shirt);
        Part(hips, "Arm R", parts.Limb, new Vector3(0.31f, 0.56f, 0), shirt);
        // Legs and head carry their colours in the mesh, so they get a white tint; torso and arms
        // are white meshes that take the shirt colour.
        Part(hips, "Leg L", parts.Foot, new Vector3(-0.12f, 0.02f, 0), Color.White);
        Part(hips, "Leg R", parts.Foot, new Vector3(0.12f, 0.02f, 0), Color.White);
        var figure = root.AddComponent<RenderDemoFigure>();
        figure.phase = phase;
        return root;
    }

    private static void Part(SceneObject parent, string name, Mesh mesh, Vector3 at, Color tint)
    {
        var part = parent.CreateChild(name, at);
        var r = part.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Color = tint;
    }

    protected override void OnStart()
    {
        // A path that finds nothing leaves null, and OnFrame then skips that limb.
        leftArm = SceneObject.FindChild("Hips/Arm L")?.Transform;
        rightArm = SceneObject.FindChild("Hips/Arm R")?.Transform;
        leftLeg = SceneObject.FindChild("Hips/Leg L")?.Transform;
        rightLeg = SceneObject.FindChild("Hips/Leg R")?.Transform;
    }

    protected override void OnFrame()
    {
        // One full swing takes 2π/5, about 1.26 s. With swing at 35 the arms reach 35 degrees and
        // the legs 28; phase keeps figures out of step.
        var a = MathF.Sin(Time.TimeSinceStart * 5f + phase) * swing;
        if (leftArm != null) leftArm.LocalEulerAngles = new Vector3(a, 0, 0);
        if (rightArm != null) rightArm.LocalEulerAngles = new Vector3(-a, 0, 0);
        if (leftLeg != null) leftLeg.LocalEulerAngles = new Vector3(-a * 0.8f, 0, 0);
        if (rightLeg != null) rightLeg.LocalEulerAngles = new Vector3(a * 0.8f, 0, 0);
    }
}
