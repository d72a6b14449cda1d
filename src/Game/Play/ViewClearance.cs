using System.Text.Json.Nodes;

namespace Shatterhouse.Game.Play;

/// <summary>
/// Watches the view for the whole run: the least distance, over every frame after a scene's first,
/// from the main camera to any solid collider the player would bump into (other than people and
/// pieces) and to a living person. Both go into the state dump under "camera".
/// </summary>
public sealed class ViewClearance : EngineSystem
{
    /// <summary>Distances beyond this are not looked at; a run that never came nearer reports it.</summary>
    public const float Reach = 5f;

    private readonly Runtime runtime;
    private bool sceneJustLoaded = true;

    public ViewClearance(Runtime runtime)
    {
        this.runtime = runtime;
        runtime.StateReporters.Add(Write);
    }

    /// <inheritdoc />
    public override void SceneLoaded(Scene scene) => sceneJustLoaded = true;

    /// <summary>The layer living people's colliders are on; -1 when the game has none.</summary>
    public int PeopleLayer { get; set; } = -1;

    /// <summary>Least distance so far from the view to a solid surface.</summary>
    public float MinClearance { get; private set; } = Reach;

    /// <summary>Least distance so far from the view to a living person.</summary>
    public float MinPersonDistance { get; private set; } = Reach;

    // Measured after the frame hooks and the animators, where the frame's camera pose is final; a scene's first frame is
    // left out, as its camera may not have been placed at its start yet.
    public override Type[] RunsAfter => [typeof(AnimationSystem), typeof(RenderWorld)];

    /// <inheritdoc />
    public override void AfterFrame()
    {
        if (sceneJustLoaded)
        {
            sceneJustLoaded = false;
            return;
        }
        var camera = runtime.System<RenderWorld>().MainCamera;
        if (camera == null) return;
        var physics = runtime.Physics();
        var eye = camera.ViewPosition;
        MinClearance = MathF.Min(MinClearance, physics.Clearance(eye, Reach, SurfaceMask(physics)));
        if (PeopleLayer >= 0) MinPersonDistance = MathF.Min(MinPersonDistance, physics.Clearance(eye, Reach, 1 << PeopleLayer));
    }

    // What stops the player, less what moves about the room: people, and the pieces of what broke.
    private int SurfaceMask(PhysicsWorld physics)
    {
        var mask = 0;
        for (var layer = 0; layer < 32; layer++)
            if (physics.LayersCollide(LayerNames.Player, layer)) mask |= 1 << layer;
        mask &= ~(1 << LayerNames.Player | 1 << LayerNames.Pieces);
        if (PeopleLayer >= 0) mask &= ~(1 << PeopleLayer);
        return mask;
    }

    private void Write(JsonObject state) => state["camera"] = new JsonObject
    {
        ["minClearance"] = MathF.Round(MinClearance, 3),
        ["minPersonDistance"] = MathF.Round(MinPersonDistance, 3),
    };
}
