namespace Shatterhouse.Content;

/// <summary>
/// Places breakables: the intact object with its renderer, convex mesh collider and
/// <see cref="DamageableObject"/>, and as its first child the inactive container of the pieces,
/// each with a renderer, a mesh collider and a rigid body.
/// </summary>
public static class BreakableFactory
{
    public const string PiecesName = "Pieces";
    public const string ExtrasName = "Extras";

    private static readonly Dictionary<(Vector3, Vector3), Mesh> colliderMeshes = new();

    public static DamageableObject Place(Scene scene, BreakableKind kind, Vector3 position, float yaw, Transform? parent = null, string? name = null)
    {
        var root = scene.Create(name ?? kind.Name);
        if (parent != null) root.Transform.SetParent(parent, keepWorldPose: false);
        root.Transform.Position = position;
        root.Transform.Rotation = MathX.FromEuler(new Vector3(0, yaw, 0));
        AddPieces(root, kind);
        root.AddComponent(new MeshRenderer { Mesh = kind.Intact });
        root.AddComponent(new MeshCollider { Mesh = ColliderMesh(kind.ColliderCenter, kind.ColliderSize), Convex = true });
        var damageable = new DamageableObject { maxHealth = kind.MaxHealth, score = kind.Score, material = kind.Material, papersFly = kind.PapersFly };
        root.AddComponent(damageable);
        if (kind.Blast is { } blast) root.AddComponent(Blast(scene.Runtime, blast));
        return damageable;
    }

    private static ChainBlast Blast(Runtime runtime, BlastKind blast) => new()
    {
        radius = blast.Radius,
        damage = blast.Damage,
        force = blast.Force,
        effect = runtime.Resources.GetTemplate(blast.Effect),
        sound = blast.Sound,
    };

    // The container must be child 0: the breakable takes its first child as the broken version.
    private static void AddPieces(SceneObject root, BreakableKind kind)
    {
        var container = root.CreateChild(PiecesName);
        container.SetActive(false);
        for (var i = 0; i < kind.Pieces.Count; i++)
        {
            var piece = kind.Pieces[i];
            var obj = container.CreateChild("Piece " + i, piece.LocalPosition);
            obj.Transform.LocalRotation = piece.LocalRotation;
            obj.AddComponent(new MeshRenderer { Mesh = piece.Mesh });
            var shape = piece.ColliderSize is { } size ? ColliderMesh(Vector3.Zero, size) : piece.Mesh;
            obj.AddComponent(new MeshCollider { Mesh = shape });
            obj.AddComponent(PieceBody(kind.PieceMass));
        }
    }

    /// <summary>
    /// A piece's body: rough enough to stop within a stride of where it lands, with a drag on its spin
    /// so that a round piece stops rolling, a little bounce so a landing reads, swept so that a small
    /// fast piece cannot pass a wall between two steps, and quick to rest, so a floor of broken things
    /// costs nothing once it lies still. Pieces are debris: they land on the floor, the furniture and
    /// the fallen, and pass through each other, so a heap of them is as cheap as the same pieces apart.
    /// </summary>
    public static RigidBody PieceBody(float mass) => new()
    {
        Mass = mass,
        Friction = 0.7f,
        AngularDrag = 0.08f,
        Bounciness = 0.15f,
        ContinuousCollision = true,
        SleepDelay = 0.4f,
        IsDebris = true,
    };

    /// <summary>
    /// Puts loose things on a breakable (papers, a mug...) under an <see cref="ExtraObjects"/> marker:
    /// they vanish with the object when it breaks.
    /// </summary>
    public static SceneObject AddExtras(DamageableObject breakable, Vector3 localPosition, params Mesh[] meshes)
    {
        var marker = breakable.SceneObject.CreateChild(ExtrasName, localPosition);
        marker.AddComponent<ExtraObjects>();
        for (var i = 0; i < meshes.Length; i++)
            marker.CreateChild(meshes[i].Name).AddComponent(new MeshRenderer { Mesh = meshes[i] });
        return marker;
    }

    private static Mesh ColliderMesh(Vector3 center, Vector3 size)
    {
        lock (colliderMeshes)
        {
            if (colliderMeshes.TryGetValue((center, size), out var mesh)) return mesh;
            mesh = new MeshBuilder().Box(center, size, Color.White).Build("Collider");
            colliderMeshes[(center, size)] = mesh;
            return mesh;
        }
    }
}
