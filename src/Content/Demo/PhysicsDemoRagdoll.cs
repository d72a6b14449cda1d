namespace Shatterhouse.Content;

/// <summary>
/// A ten-part ragdoll of capsules and a sphere (hips, head, two-part arms and legs) joined by
/// character joints, as the physics demo and the physics checks use it.
/// </summary>
public static class PhysicsDemoRagdoll
{
    /// <summary>Number of rigid parts in one ragdoll.</summary>
    public const int PartCount = 10;

    /// <summary>Builds a standing ragdoll with its feet at <paramref name="feet"/>; every part starts kinematic.</summary>
    public static SceneObject Build(Scene scene, string name, Vector3 feet, Transform? parent = null)
    {
        var root = scene.Create(name, parent);
        root.Transform.Position = feet;
        var hips = Part(root.Transform, "Hips", new Vector3(0f, 0.9f, 0f), 12f, capsule: (0.16f, 0.65f, new Vector3(0f, 0.3f, 0f)));
        Joint(Part(hips, "Head", new Vector3(0f, 0.65f, 0f), 4f, sphere: 0.13f), hips, 30f, 20f);
        foreach (var side in new[] { -1f, 1f })
        {
            var label = side < 0 ? "L" : "R";
            var arm = Joint(Part(hips, "UpperArm" + label, new Vector3(0.24f * side, 0.55f, 0f), 2f, capsule: (0.06f, 0.32f, new Vector3(0f, -0.15f, 0f))), hips, 80f, 40f);
            Joint(Part(arm, "Forearm" + label, new Vector3(0f, -0.3f, 0f), 1.5f, capsule: (0.05f, 0.3f, new Vector3(0f, -0.14f, 0f))), arm, 60f, 20f);
            var thigh = Joint(Part(hips, "Thigh" + label, new Vector3(0.1f * side, -0.02f, 0f), 5f, capsule: (0.08f, 0.44f, new Vector3(0f, -0.21f, 0f))), hips, 60f, 20f);
            Joint(Part(thigh, "Shin" + label, new Vector3(0f, -0.42f, 0f), 3f, capsule: (0.065f, 0.44f, new Vector3(0f, -0.21f, 0f))), thigh, 50f, 10f);
        }
        return root;
    }

    /// <summary>Every rigid body of the ragdoll becomes physical (or kinematic again); joints get projection.</summary>
    public static void SetKinematic(SceneObject ragdoll, bool kinematic)
    {
        var joints = new List<CharacterJoint>();
        ragdoll.FindAllInDescendants(joints);
        foreach (var joint in joints) joint.EnableProjection = true;
        var bodies = new List<RigidBody>();
        ragdoll.FindAllInDescendants(bodies);
        foreach (var body in bodies) body.IsKinematic = kinematic;
    }

    private static Transform Part(Transform parent, string name, Vector3 localPosition, float mass,
        (float radius, float height, Vector3 centre)? capsule = null, float sphere = 0f)
    {
        var part = parent.SceneObject.CreateChild(name);
        part.Transform.LocalPosition = localPosition;
        if (capsule is { } c)
        {
            var collider = part.AddComponent<CapsuleCollider>();
            collider.Radius = c.radius;
            collider.Height = c.height;
            collider.Center = c.centre;
        }
        else
        {
            var collider = part.AddComponent<SphereCollider>();
            collider.Radius = sphere;
            collider.Center = new Vector3(0f, sphere, 0f);
        }
        var body = part.AddComponent<RigidBody>();
        body.Mass = mass;
        body.IsKinematic = true;
        return part.Transform;
    }

    private static Transform Joint(Transform part, Transform parent, float swing, float twist)
    {
        var joint = part.SceneObject.AddComponent<CharacterJoint>();
        joint.ConnectedBody = parent.SceneObject.GetComponent<RigidBody>();
        joint.SwingLimit = swing;
        joint.TwistLimit = twist;
        return part;
    }
}
