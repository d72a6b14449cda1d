using Shatterhouse.Content.Art;
using Shatterhouse.Content.People;
using Shatterhouse.Content.Scenes;
using Shatterhouse.Content.Scenes.Files;

namespace Shatterhouse.Bench;

/// <summary>
/// The people benchmark's level, furnished as the real levels are: a walled floor, a grid of
/// breakable desks (each with its screen and keyboard) and chairs for the ways to turn round, the
/// level's set-up, the managers and HUD, and eight looping ways through the desks. With people, five
/// walk each way; without, the level is the same in every other respect.
/// </summary>
internal static class PeopleLevel
{
    public const int Ways = 8;
    public const int PerWay = 5;

    public static void Build(Runtime runtime, Scene scene, bool withPeople, List<EntityAI> into)
    {
        BenchLevelKit.WalledFloor(scene);
        Furnish(new SceneBuild(runtime, scene, new SceneFile()) { Worth = 10f });
        BenchLevelKit.LevelSetup(scene, new Vector3(0, 0.05f, -18));
        Populate(scene, withPeople, into);
        BenchLevelKit.Managers(scene);
    }

    // Desks in a grid, a chair at each; the ways run round them, so paths turn corners.
    private static void Furnish(SceneBuild site)
    {
        var chair = BreakableKinds.Get(PropCatalog.OfficeChair);
        for (var x = -4; x <= 3; x++)
        {
            for (var z = -4; z <= 3; z++)
            {
                var at = new Vector3(x * 5f + 2.5f, 0, z * 5f + 2.5f);
                Fittings.Workstation(site, new PropEntry { Kind = "workstation", Name = $"Desk {x},{z}", At = SceneVectors.Of(at) });
                site.Place(chair, at + new Vector3(0, 0, -0.8f), 180, $"Chair {x},{z}");
            }
        }
    }

    // Each way is a loop of four corners round a desk, walked briskly so that arrivals (and so
    // new paths) come every couple of seconds.
    private static void Populate(Scene scene, bool withPeople, List<EntityAI> into)
    {
        var looks = OfficeLooks.All;
        for (var w = 0; w < Ways; w++)
        {
            var cx = -12.5f + (w % 4) * 7.5f;
            var cz = w < 4 ? -7.5f : 7.5f;
            var way = Crowd.Way(scene, "Way " + w,
                new Vector3(cx - 2.5f, 0, cz - 2.5f), new Vector3(cx + 2.5f, 0, cz - 2.5f),
                new Vector3(cx + 2.5f, 0, cz + 2.5f), new Vector3(cx - 2.5f, 0, cz + 2.5f));
            if (!withPeople) continue;
            for (var p = 0; p < PerWay; p++)
            {
                var start = new Vector3(cx - 2.5f + p * 1.2f, 0, cz - 2.5f);
                var look = looks[(w * PerWay + p) % looks.Count].Name;
                into.Add(Crowd.Place(scene, look, start, 90f, EntityAI.State.Patrolling, way, 1.4f, null));
            }
        }
    }
}
