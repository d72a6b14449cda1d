namespace Shatterhouse.Engine;

/// <summary>
/// Something agents keep away from: no moving agent comes nearer than <see cref="Radius"/> (centre to
/// centre, over the floor) to its object. An agent it comes at steps back and aside, over walkable
/// floor, and one whose path runs by slips round it. Stopped agents are left where they are.
/// </summary>
public sealed class NavigationObstacle : Component
{
    /// <summary>Distance kept between the object and every moving agent.</summary>
    public float Radius = 0.8f;

    /// <inheritdoc />
    protected override void OnEnabled() => Runtime.System<NavigationSystem>().AddObstacle(this);

    /// <inheritdoc />
    protected override void OnDisabled() => Runtime.System<NavigationSystem>().RemoveObstacle(this);
}
