namespace Shatterhouse.Content.People;

/// <summary>
/// Builds a person's jointed figure: a "Body" scaled to the build, under it the eleven parts of
/// <see cref="PeopleCatalog"/>'s layout, each drawn, with a capsule, a kinematic rigid body of a
/// plausible mass and (below the pelvis) a character joint to its parent part.
/// </summary>
public static class PersonFigure
{
    public const string BodyName = "Body";

    /// <summary>A person of about 70 kg, most of it in the trunk and thighs, as a ragdoll needs to fall heavily.</summary>
    private static readonly Dictionary<string, float> Masses = new()
    {
        [PeopleCatalog.Pelvis] = 12f,
        [PeopleCatalog.Chest] = 17f,
        [PeopleCatalog.Head] = 5f,
        [PeopleCatalog.LeftUpperArm] = 2.4f,
        [PeopleCatalog.RightUpperArm] = 2.4f,
        [PeopleCatalog.LeftLowerArm] = 1.7f,
        [PeopleCatalog.RightLowerArm] = 1.7f,
        [PeopleCatalog.LeftUpperLeg] = 8f,
        [PeopleCatalog.RightUpperLeg] = 8f,
        [PeopleCatalog.LeftLowerLeg] = 4.2f,
        [PeopleCatalog.RightLowerLeg] = 4.2f,
    };

    /// <summary>
    /// Swing and twist limits in degrees. Knees and elbows get a narrow cone (they bend one way in
    /// life); the neck and waist stay stiff enough that a fallen person does not fold in half, but the
    /// waist and hips give enough that one who falls across another drapes over them and stays,
    /// rather than balancing there stiffly and sliding off seconds later.
    /// </summary>
    private static readonly Dictionary<string, (float swing, float twist)> Limits = new()
    {
        [PeopleCatalog.Chest] = (40f, 15f),
        [PeopleCatalog.Head] = (35f, 30f),
        [PeopleCatalog.LeftUpperArm] = (75f, 30f),
        [PeopleCatalog.RightUpperArm] = (75f, 30f),
        [PeopleCatalog.LeftLowerArm] = (55f, 10f),
        [PeopleCatalog.RightLowerArm] = (55f, 10f),
        [PeopleCatalog.LeftUpperLeg] = (72f, 15f),
        [PeopleCatalog.RightUpperLeg] = (72f, 15f),
        [PeopleCatalog.LeftLowerLeg] = (40f, 8f),
        [PeopleCatalog.RightLowerLeg] = (40f, 8f),
    };

    private static readonly IReadOnlyList<BodyPart> Skeleton = PeopleCatalog.Get(Outfit.OfficeWorker, 0).Parts;

    /// <summary>Names of the parts from the root down; every part's parent comes before it.</summary>
    public static IEnumerable<string> PartNames
    {
        get
        {
            foreach (var part in Skeleton) yield return part.Name;
        }
    }

    /// <summary>The animation path of a part below the person's object ("Body/Pelvis/Chest").</summary>
    public static string PathOf(string part)
    {
        var path = part;
        for (var p = Find(part).Parent; p != null; p = Find(p).Parent) path = p + "/" + path;
        return BodyName + "/" + path;
    }

    /// <summary>Adds the figure under <paramref name="root"/> in the standing pose, in a look whose meshes are shared.</summary>
    public static SceneObject Build(SceneObject root, OfficeLook look, IReadOnlyDictionary<string, Mesh> meshes)
    {
        var body = root.CreateChild(BodyName);
        body.Transform.LocalScale = new Vector3(look.Body.Height);
        var made = new Dictionary<string, SceneObject>();
        foreach (var part in Skeleton)
        {
            var parent = part.Parent == null ? body : made[part.Parent];
            made[part.Name] = Part(parent, part, look, meshes[part.Name]);
        }
        return body;
    }

    /// <summary>The meshes of every part in a look.</summary>
    public static Dictionary<string, Mesh> Meshes(OfficeLook look)
    {
        var meshes = new Dictionary<string, Mesh>();
        foreach (var part in Skeleton) meshes[part.Name] = OfficeWorkerMeshes.For(part.Name, look);
        return meshes;
    }

    private static SceneObject Part(SceneObject parent, BodyPart part, OfficeLook look, Mesh mesh)
    {
        var girth = look.Body.Girth;
        var position = part.LocalPosition;
        // The shoulders sit at the edge of the chest, which is as wide as the build.
        if (part.Parent == PeopleCatalog.Chest && part.Name != PeopleCatalog.Head) position.X *= girth;
        var obj = parent.CreateChild(part.Name, position);
        obj.Transform.LocalRotation = part.LocalRotation;
        // The limbs, like every piece of something broken, never block the player: a body on the
        // floor is not a wall.
        obj.Layer = LayerNames.Pieces;
        obj.AddComponent(new MeshRenderer { Mesh = mesh });
        var trunk = part.Parent == null || part.Name == PeopleCatalog.Chest;
        obj.AddComponent(new CapsuleCollider
        {
            Center = part.CapsuleCenter,
            Radius = part.CapsuleRadius * (trunk ? girth : 1f),
            Height = part.CapsuleHeight,
        });
        // While the person lives the hit capsule is its body in the world; the limbs only follow the
        // animation and join the simulation when the ragdoll is let go.
        // A fallen body grips the floor instead of skating on it, and its parts are swept: the rage push
        // throws one part at tens of metres a second. A limb lying on the floor still rolls and twists
        // about its own length, at speeds that hardly show, and a part pressed between its limit and a
        // neighbour flickers for a step at a time: the spin bound and the drift let such a part count as
        // still, so that a heap of bodies comes to rest soon after it has landed.
        obj.AddComponent(new RigidBody
        {
            Mass = Masses[part.Name] * look.Body.MassScale,
            IsKinematic = true,
            SimulatedWhileKinematic = false,
            Friction = 0.8f,
            AngularDrag = IsArm(part.Name) ? 0.3f : 0.15f,
            ContinuousCollision = true,
            SleepDelay = 0.3f,
            SleepThreshold = (0.4f, 180f),
            SleepDrift = (0.03f, 10f),
        });
        if (part.Parent != null)
        {
            var (swing, twist) = Limits[part.Name];
            obj.AddComponent(new CharacterJoint
            {
                ConnectedBody = parent.GetComponent<RigidBody>(),
                Anchor = part.JointAnchor,
                SwingLimit = swing,
                TwistLimit = twist,
                // A limp limb still swings and rocks against its neighbours long after it has landed.
                Damping = 0.5f,
            });
        }
        return obj;
    }

    // The arms are the lightest parts and swing longest against their limits.
    private static bool IsArm(string part) =>
        part is PeopleCatalog.LeftUpperArm or PeopleCatalog.RightUpperArm or PeopleCatalog.LeftLowerArm or PeopleCatalog.RightLowerArm;

    private static BodyPart Find(string name)
    {
        foreach (var part in Skeleton)
            if (part.Name == name) return part;
        throw new KeyNotFoundException($"No body part named '{name}'.");
    }
}
