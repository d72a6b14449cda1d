namespace Shatterhouse.Content.People;

/// <summary>A kind of body part, the same on both sides: what a clip's pose is written for.</summary>
public enum Limb
{
    Pelvis,
    Chest,
    Head,
    UpperArm,
    LowerArm,
    UpperLeg,
    LowerLeg,
}
