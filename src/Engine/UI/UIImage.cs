namespace Shatterhouse.Engine;

/// <summary>
/// A sprite (or a plain colour without one) stretched over its object's rectangle, optionally only
/// partly filled. Images that are raycast targets catch the pointer.
/// </summary>
public sealed class UIImage : Component
{
    public Sprite? Sprite;

    /// <summary>Tint multiplied with the sprite.</summary>
    public Color Color = Color.White;

    /// <summary>Portion shown, 0 to 1, when <see cref="Fill"/> is not <see cref="FillMethod.None"/>.</summary>
    public float FillAmount = 1f;

    public FillMethod Fill = FillMethod.None;

    /// <summary>Whether the image catches the pointer (and hides what lies under it from the pointer).</summary>
    public bool RaycastTarget = true;

    /// <summary>Keeps the sprite's aspect ratio inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect;
}
