/*
 * Frees the ragdoll it sits on, then samples the joint gaps in a timed routine and logs the
 * widest.
 */
namespace Shatterhouse.Content;

/// <summary>Lets its ragdoll go half a second in, and reports three seconds later how it held together.</summary>
public sealed class PhysicsDemoRagdollDrop : Component
{
    private readonly List<CharacterJoint> joints = new();

    protected override void OnStart() => StartRoutine(Drop());

    private IEnumerator<Wait> Drop()
    {
        yield return Wait.For(0.5f);
        PhysicsDemoRagdoll.SetKinematic(SceneObject, kinematic: false);
        SceneObject.FindAllInDescendants(joints);
        var widest = 0f;
        for (var t = 0f; t < 3f; t += 0.1f)
        {
            yield return Wait.For(0.1f);
            // Keeps the maximum over roughly thirty samples; a stretch between two samples goes
            // unseen.
            foreach (var joint in joints) widest = MathF.Max(widest, joint.Separation);
        }
        // The root carries no rigid body, so the fall shows in the hips child, found by its built
        // name.
        var hips = Transform.Find("Hips");
        var y = hips != null ? hips.Position.Y : Transform.Position.Y;
        Log.Info($"Physics Demo: ragdoll fell to hips y={y:0.00}; its {joints.Count} joints stayed within {widest:0.000} m.");
    }
}
