using Shatterhouse.Game.Play.Building;

namespace Shatterhouse.Content.Scenes;

/// <summary>
/// The stairwell behind an east wall: a landing whose volume brings up the floor panel, a flight up to
/// a half-landing and back, a flight down into its well, rails on their posts, and the floor's number
/// painted on the wall.
/// </summary>
internal static class BuildingStairs
{
    public const float OpeningWidth = 3f;
    public const float OpeningHeight = 3.2f;
    private const float Depth = 4.4f;
    private const float Height = 4f;
    private const int Steps = 8;
    private const float Rise = Height / (2 * Steps);
    private const float Run = 0.2f;
    private const float FlightsLength = 2.2f;

    // How far the flight down goes below the floor, to its half-landing.
    private const float Well = Height / 2;

    /// <summary>Builds the stairwell whose opening (on the floor, in the wall's inner face) is centred at <paramref name="opening"/>; it lies towards +X.</summary>
    public static void Build(Scene scene, Vector3 opening, int floor, Color walls)
    {
        var root = scene.Create("Stairwell").Transform;
        var x0 = opening.X + BuildingShell.Thickness;
        var x1 = x0 + Depth;
        var z0 = opening.Z - OpeningWidth / 2 - 0.6f;
        var z1 = opening.Z + OpeningWidth / 2 + 0.6f;
        var mid = (z0 + z1) / 2;
        var foot = x1 - FlightsLength;
        // The floor is whole under the landing and the flight up; on the south half the flight down leaves a well.
        BuildingShell.Slab(scene, root, "Stair Floor", new Vector2(x0, z0 - 0.3f), new Vector2(foot, z1 + 0.3f), 0, false, Palette.Graphite);
        BuildingShell.Slab(scene, root, "Stair Floor North", new Vector2(foot, mid), new Vector2(x1 + 0.3f, z1 + 0.3f), 0, false, Palette.Graphite);
        BuildingShell.Slab(scene, root, "Stair Ceiling", new Vector2(x0, z0 - 0.3f), new Vector2(x1 + 0.3f, z1 + 0.3f), Height, true, Palette.CeilingWhite);
        SceneKit.Solid(scene, root, "Stair Back", new Vector3(x1 + 0.15f, Height / 2 - Well / 2, opening.Z), new Vector3(0.3f, Height + Well, z1 - z0 + 0.6f), walls);
        SceneKit.Solid(scene, root, "Stair South", new Vector3((x0 + x1) / 2, Height / 2 - Well / 2, z0 - 0.15f), new Vector3(Depth, Height + Well, 0.3f), walls);
        SceneKit.Solid(scene, root, "Stair North", new Vector3((x0 + x1) / 2, Height / 2, z1 + 0.15f), new Vector3(Depth, Height, 0.3f), walls);
        Flights(scene, root, foot, x1, z0, z1, walls);
        // The flights are drawn step by step; one box keeps the player (and anything thrown) on the landing.
        BuildingShell.Blocker(scene, root, "Flights", new Vector3(x1 - FlightsLength / 2, 1.5f, opening.Z), new Vector3(FlightsLength, 3f, z1 - z0));
        var landing = SceneKit.Trigger(scene, "Stairs Volume", "Untagged", new Vector3(x0 + 1f, 1.1f, opening.Z), new Vector3(2f, 2.2f, OpeningWidth));
        landing.Transform.SetParent(root);
        landing.AddComponent<StaisTrigger>();
        Number(scene, new Vector3(x0 + 0.02f, 2.4f, z1 - 0.02f), floor);
    }

    // On the north half the flight up to the half-landing at the back wall, and from there the flight
    // back over the south half to the next floor; under it, on the south half, the flight down into
    // the well. Rails stand on posts on the flights' open sides and across the well.
    private static void Flights(Scene scene, Transform root, float foot, float x1, float z0, float z1, Color walls)
    {
        var m = new MeshBuilder();
        var mid = (z0 + z1) / 2;
        var turn = foot + Steps * Run;
        var north = new Vector2(mid + 0.04f, z1);
        var south = new Vector2(z0, mid - 0.04f);
        for (var i = 0; i < Steps; i++)
        {
            var x = foot + (i + 0.5f) * Run;
            Step(m, new Vector3(x, 0, 0), (i + 1) * Rise, (i + 1) * Rise, north, +1);
            Step(m, new Vector3(x, 0, 0), -(i + 1) * Rise, Well, south, +1);
            Step(m, new Vector3(turn - (i + 0.5f) * Run, 0, 0), Steps * Rise + (i + 1) * Rise, 0.35f, south, -1);
        }
        var top = Steps * Rise;
        m.Box(new Vector3((turn + x1) / 2, top - 0.15f, (z0 + z1) / 2), new Vector3(x1 - turn, 0.3f, z1 - z0), Palette.Marble);
        m.Box(new Vector3((turn + x1) / 2, -top - 0.15f, (z0 + mid) / 2), new Vector3(x1 - turn, 0.3f, mid - z0), Palette.Marble);
        // The well's floor, and the wall under the flight up that closes the well on the north.
        m.Box(new Vector3((foot + x1) / 2, -Well - 0.05f, (z0 + mid) / 2), new Vector3(x1 - foot, 0.1f, mid - z0), Palette.Graphite);
        m.Box(new Vector3((foot + x1) / 2, -Well / 2, mid + 0.02f), new Vector3(x1 - foot, Well, 0.04f), walls);
        m.Box(new Vector3(foot - 0.02f, -Well / 2, (z0 + mid) / 2), new Vector3(0.04f, Well, mid - z0), walls);
        // The flight back's side: a stringer along its soffit.
        Sloped(m, new Vector3(turn, top - 0.3f, mid - 0.03f), new Vector3(foot, 2 * top - 0.3f, mid - 0.03f), new Vector3(0.05f, 0.4f, 0.05f), walls);
        var railHeight = 0.9f;
        RailOnPosts(m, new Vector3(foot + 0.5f * Run, Rise + railHeight, mid), new Vector3(turn - 0.5f * Run, top + railHeight, mid), Rise, -railHeight);
        RailOnPosts(m, new Vector3(foot + 0.5f * Run, -Rise + railHeight, mid - 0.08f), new Vector3(turn - 0.5f * Run, -top + railHeight, mid - 0.08f), Rise, -railHeight);
        RailOnPosts(m, new Vector3(foot - 0.05f, railHeight + 0.1f, z0 + 0.08f), new Vector3(foot - 0.05f, railHeight + 0.1f, mid - 0.1f), 0, -railHeight - 0.1f);
        // On the north wall, the flight up's wall rail on its brackets.
        var wall = z1 - 0.07f;
        var a = new Vector3(foot + 0.5f * Run, Rise + railHeight, wall);
        var b = new Vector3(turn - 0.5f * Run, top + railHeight, wall);
        Sloped(m, a, b, new Vector3(0.05f, 0.05f, 0.05f), Palette.Orange);
        foreach (var at in new[] { Vector3.Lerp(a, b, 0.15f), Vector3.Lerp(a, b, 0.85f) })
            m.Box(at + new Vector3(0, -0.04f, 0.04f), new Vector3(0.03f, 0.03f, 0.08f), Palette.Steel);
        SceneKit.Visual(scene, root, "Flights", Vector3.Zero, m.Build("Flights"));
    }

    // A step whose tread is at `tread`, its block `depth` deep below that, across `span` (Z), its nosing facing -X·`facing`.
    private static void Step(MeshBuilder m, Vector3 at, float tread, float depth, Vector2 span, float facing)
    {
        var width = span.Y - span.X;
        var z = (span.X + span.Y) / 2;
        m.Box(new Vector3(at.X, tread - depth / 2, z), new Vector3(Run, depth, width), Palette.Marble);
        m.Box(new Vector3(at.X - facing * (Run / 2 - 0.025f), tread + 0.004f, z), new Vector3(0.05f, 0.01f, width), Palette.Charcoal);
    }

    // A box stretched from one point to another in the X/Y plane (a rail across Z takes a plain box), its size along the line the distance between them.
    private static void Sloped(MeshBuilder m, Vector3 from, Vector3 to, Vector3 section, Color color)
    {
        var d = to - from;
        var length = new Vector2(d.X, d.Y).Length();
        var angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        m.Box((from + to) / 2, new Vector3(length + section.X, section.Y, section.Z), color, MathX.FromEuler(0, 0, angle));
    }

    // A rail from one post to another with posts between, each post reaching `down` to the tread under it
    // (the treads rising `rise` from post to post), so the rail rests on its posts.
    private static void RailOnPosts(MeshBuilder m, Vector3 from, Vector3 to, float rise, float down)
    {
        if (from.X == to.X) m.Box((from + to) / 2, new Vector3(0.06f, 0.05f, MathF.Abs(to.Z - from.Z) + 0.06f), Palette.Orange);
        else Sloped(m, from, to, new Vector3(0.06f, 0.05f, 0.06f), Palette.Orange);
        // One post a step on a flight, so each stands on its tread's middle.
        var posts = rise == 0 ? 4 : Steps;
        for (var i = 0; i < posts; i++)
        {
            var at = Vector3.Lerp(from, to, i / (float)(posts - 1));
            m.Box(at + new Vector3(0, down / 2, 0), new Vector3(0.04f, -down, 0.04f), Palette.Steel);
        }
    }

    private static void Number(Scene scene, Vector3 at, int floor)
    {
        var sign = BuildingFloor.WorldCanvas(scene, "Stair Number", at, new Vector2(200, 120));
        UIKit.Text(sign, "Number", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 120), floor.ToString(System.Globalization.CultureInfo.InvariantCulture), 110).Color = Palette.Orange;
    }
}
