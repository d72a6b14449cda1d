/*
 * Walks the real player into a surface for three seconds and checks how near the camera's view
 * comes to it. Place builds the chosen surface while the scene loads, the loop keeps the smallest
 * clearance seen in any frame, and the checks after it compare that with the limits and with the
 * ViewClearance system's own figure.
 */
using Shatterhouse.Content.Templates;
using Shatterhouse.Game.Tests.People;

namespace Shatterhouse.Game.Tests.Play;

public sealed class ViewClearanceTests
{
    // Each surface stands across the player's way, 2.5 m ahead of the spawn point (the lift's doorway
    // faces +X, so the player is turned to walk at it).
    public static TheoryData<string> Surfaces => new() { "wall", "cabinet", "door", "lift doors", "person" };

    /// <summary>
    /// The names must match those in Surfaces: an unknown one places nothing, and the player would
    /// walk on through an empty scene.
    /// </summary>
    private static void Place(Scene scene, string surface)
    {
        switch (surface)
        {
            case "wall": SceneKit.Solid(scene, null, "Wall", new Vector3(0, 1.5f, 2.5f), new Vector3(8, 3, 0.2f), Color.White); break;
            case "cabinet": BreakableFactory.Place(scene, BreakableKinds.Get(PropCatalog.FilingCabinet), new Vector3(0, 0, 2.5f), 180f); break;
            case "door": DoorTemplates.Place(scene, null, new Vector3(0, 0, 2.5f), 0f, locked: true); break;
            case "lift doors": BuildingLift.Build(scene, new Vector3(-2.5f, 0, 0), Color.White, 1); break;
            case "person": Folk.Person(scene, new Vector3(0, 0, 2.5f)); break;
        }
    }

    [Theory]
    [MemberData(nameof(Surfaces))]
    public void WalkingIntoASurface_KeepsTheViewClearOfIt_AndBacksTheViewAway(string surface)
    {
        using var world = new SmashWorld(realPlayer: true);
        world.Load(scene => Place(scene, surface));
        var player = world.Controller.PlayerController!;
        // The lift stands at X -2.5, so a turn of -90 degrees makes forward on the stick lead to
        // it.
        if (surface == "lift doors") player.Transform.Rotation = MathX.FromEuler(0, -90f, 0);
        var camera = world.Runtime.System<RenderWorld>().MainCamera!;
        var physics = world.Runtime.Physics();
        // People are left out here and measured with their own mask, because they have a wider
        // limit: 0.5 m against 0.25 m.
        var solids = ~(1 << LayerNames.Player | 1 << LayerNames.Pieces | 1 << PersonTemplate.PeopleLayer | 1 << LayerNames.UI);
        var people = 1 << PersonTemplate.PeopleLayer;
        float leastClearance = float.MaxValue, leastToPerson = float.MaxValue;

        world.Input.SetAxis("Joystick", new Vector2(0, 1));
        // Sampling each frame also catches a view that comes too close on the way and has backed
        // off by the end.
        for (var t = 0f; t < 3f; t += SmashWorld.Frame)
        {
            world.Step();
            leastClearance = MathF.Min(leastClearance, physics.Clearance(camera.ViewPosition, 5f, solids));
            leastToPerson = MathF.Min(leastToPerson, physics.Clearance(camera.ViewPosition, 5f, people));
        }

        Assert.InRange(leastClearance, surface == "cabinet" ? 0.55f : 0.25f, 5f);
        Assert.InRange(leastToPerson, 0.5f, 5f);
        var clearance = world.Runtime.System<ViewClearance>();
        // The system's minimum may not exceed what was measured here, with a millimetre for
        // rounding.
        Assert.InRange(clearance.MinClearance, 0.25f, leastClearance + 1e-3f);
        if (surface is "person" or "cabinet") return;
        // Pressed against it, the player still sees it from a readable distance, not filling the view.
        var player3 = player.Transform.Position;
        Assert.True(physics.Raycast(camera.ViewPosition, camera.Transform.Forward, out var ahead, 5f, solids));
        Assert.InRange(ahead.Distance, 0.7f, 1f);
        // Measured from the eye, not the camera: an eye 0.4 m from the wall with the view 0.8 m
        // from it means that the view has moved back by about 0.4 m.
        Assert.InRange(physics.Clearance(player3 + new Vector3(0, PlayerTemplate.EyeHeight, 0), 5f, solids), 0.3f, 0.45f);
    }
}
