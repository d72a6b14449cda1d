namespace Shatterhouse.Bench;

/// <summary>
/// Forty people on one floor, all killed at the same moment: forty ragdolls fall at once among the
/// desks and onto each other. Timed from the blows until the bodies have had three seconds to fall;
/// then, after ten seconds in all, how many of the dead lost a part through the floor or a wall.
/// </summary>
public sealed class DeathsBenchmark : IBenchmark
{
    private const float Frame = 1f / 60f;
    private const int Timed = 3 * 60;
    private const int Untimed = 7 * 60;
    private const string SceneName = "Deaths Bench";

    public string Name => "deaths";

    public void Run(BenchContext context)
    {
        var data = Directory.CreateTempSubdirectory("shatterhouse-bench-").FullName;
        // One fall on a level of its own first, so the one measured runs on optimised code.
        var (warm, dummies) = Level(data + "/warm");
        Fall(warm, dummies, Timed);
        var (runtime, people) = Level(data + "/measured");
        var times = Fall(runtime, people, Timed);
        context.Report("deaths-40-max-ms", times.MaxMs, "ms");
        context.Report("deaths-40-max-cpu-ms", times.MaxCpuMs, "ms");
        context.Report("deaths-40-median-ms", times.MedianMs, "ms");
        for (var i = 0; i < Untimed; i++) runtime.Frame(Frame);
        context.Report("deaths-40-dead", people.Count(p => p.DamageController!.IsDead), "");
        context.Report("ragdolls-lost", Game.Play.GameController.Of(runtime)!.LooseBodies!.LostPeople, "");
        try
        {
            Directory.Delete(data, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }

    private static (Runtime, List<EntityAI>) Level(string data)
    {
        Directory.CreateDirectory(data);
        var people = new List<EntityAI>();
        var runtime = new Runtime(new RuntimeOptions { Log = new Log(), DataDirectory = data, Seed = 1 });
        Content.ContentRegistry.Register(runtime);
        runtime.Scenes.Register(SceneName, scene => PeopleLevel.Build(runtime, scene, withPeople: true, people));
        runtime.Scenes.LoadNow(SceneName);
        for (var i = 0; i < 60; i++) runtime.Frame(Frame);
        return (runtime, people);
    }

    // Every person takes a fatal blow in the first frame.
    private static FrameTimes Fall(Runtime runtime, List<EntityAI> people, int frames)
    {
        var times = new FrameTimes(frames);
        for (var f = 0; f < frames; f++)
        {
            times.Begin();
            if (f == 0)
                foreach (var person in people) person.DamageController!.TakeDamage(1000f, person.Transform.Position);
            runtime.Frame(Frame);
            times.End(runtime);
        }
        return times;
    }
}
