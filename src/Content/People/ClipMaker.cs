namespace Shatterhouse.Content.People;

/// <summary>
/// Writes people's clips from a pose function: every part of the figure is keyed at every sample, so a
/// clip never leaves a limb where the previous one put it.
/// </summary>
internal static class ClipMaker
{
    /// <summary>Euler degrees of a part at a phase in [0, 1]; side is −1 for the left limbs, +1 for the right and 0 for the trunk.</summary>
    public delegate Vector3 Pose(Limb limb, float side, float phase);

    /// <summary>The pelvis's lift above its standing height at a phase, in metres.</summary>
    public delegate float Lift(float phase);

    private static readonly (string name, Limb limb, float side)[] Parts =
    {
        (PeopleCatalog.Pelvis, Limb.Pelvis, 0f),
        (PeopleCatalog.Chest, Limb.Chest, 0f),
        (PeopleCatalog.Head, Limb.Head, 0f),
        (PeopleCatalog.LeftUpperArm, Limb.UpperArm, -1f),
        (PeopleCatalog.RightUpperArm, Limb.UpperArm, 1f),
        (PeopleCatalog.LeftLowerArm, Limb.LowerArm, -1f),
        (PeopleCatalog.RightLowerArm, Limb.LowerArm, 1f),
        (PeopleCatalog.LeftUpperLeg, Limb.UpperLeg, -1f),
        (PeopleCatalog.RightUpperLeg, Limb.UpperLeg, 1f),
        (PeopleCatalog.LeftLowerLeg, Limb.LowerLeg, -1f),
        (PeopleCatalog.RightLowerLeg, Limb.LowerLeg, 1f),
    };

    /// <summary>A clip for the levels' people, whose parts hang under their figure's body.</summary>
    public static AnimationClip Make(string name, float length, bool loop, int samples, Pose pose, Lift? lift = null) =>
        Make(name, length, loop, samples, pose, lift, PersonFigure.PathOf);

    /// <summary>The same clip for a figure whose parts lie at other paths (the cutscenes' figures).</summary>
    public static AnimationClip Make(string name, float length, bool loop, int samples, Pose pose, Lift? lift, Func<string, string> pathOf)
    {
        var clip = new AnimationClip(name, length, loop);
        var pelvis = pathOf(PeopleCatalog.Pelvis);
        for (var i = 0; i <= samples; i++)
        {
            var phase = (float)i / samples;
            var time = phase * length;
            foreach (var (part, limb, side) in Parts)
                clip.Rotation(pathOf(part), time, pose(limb, side, phase));
            clip.Position(pelvis, time, new Vector3(0, PeopleCatalog.HipHeight + (lift?.Invoke(phase) ?? 0f), 0));
        }
        return clip;
    }

    /// <summary>sin(2π · cycles · phase): one swing per cycle.</summary>
    public static float Wave(float phase, float cycles = 1f, float offset = 0f) => MathF.Sin(2f * MathF.PI * (cycles * phase + offset));

    /// <summary>The resting arm's small outward roll, so hands clear the hips.</summary>
    public static float ArmRoll(float side) => side * 6f;
}
