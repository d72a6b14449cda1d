using System.Collections.Frozen;

namespace Shatterhouse.Content.Scenes;

/// <summary>
/// Builds a scene from its file: the file's kit builds what every scene of its sort shares and calls
/// back here for the placements, each entry one object, in the order of the file.
/// </summary>
internal static class SceneLoader
{
    private static readonly FrozenDictionary<string, Action<SceneBuild>> Kits = new Dictionary<string, Action<SceneBuild>>
    {
        ["level"] = LevelScene.Build,
        ["floor"] = BuildingFloor.Build,
        ["intro"] = IntroScene.Build,
        ["menu"] = MenuScene.Build,
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>Every kit a file can name.</summary>
    public static IEnumerable<string> KitNames => Kits.Keys;

    /// <summary>Builds <paramref name="scene"/> from the scene file registered as <paramref name="file"/> ("level-1").</summary>
    public static void Build(Runtime runtime, Scene scene, string file)
    {
        var data = SceneFiles.Load(runtime, file);
        if (!Kits.TryGetValue(data.Kit, out var kit)) throw new FormatException($"Scene file {file} names the kit \"{data.Kit}\", which does not exist.");
        kit(new SceneBuild(runtime, scene, data));
    }

    /// <summary>The sun, the ambient light and the fog.</summary>
    public static void Lighting(SceneBuild build)
    {
        var light = build.File.Light ?? throw new FormatException($"{build.File.Name} has no light.");
        SceneKit.Lighting(build.Scene, SceneVectors.Three(light.Sun, "The sun"), SceneColors.Parse(light.Color), light.Intensity,
            SceneColors.Parse(light.Ambient), SceneColors.Parse(light.Fog), light.FogStart, light.FogEnd);
    }

    public static void Triggers(SceneBuild build)
    {
        foreach (var trigger in build.File.Triggers ?? [])
            SceneKit.Trigger(build.Scene, trigger.Name, trigger.Tag, SceneVectors.Three(trigger.At, trigger.Name), SceneVectors.Three(trigger.Size, trigger.Name + "'s size"));
    }

    /// <summary>One object for a spawn point; its type is the entry's.</summary>
    public static (SpawnpointType Type, Transform Point) Spawn(SceneBuild build, SpawnEntry entry)
    {
        var point = build.Scene.Create(entry.Name ?? "Spawn Point");
        point.Transform.Position = SceneVectors.Three(entry.At, "A spawn point");
        if (entry.Yaw != 0) point.Transform.Rotation = MathX.FromEuler(0, entry.Yaw, 0);
        return (Enum.Parse<SpawnpointType>(entry.Type), point.Transform);
    }

    /// <summary>The ways, then the people on them.</summary>
    public static void People(SceneBuild build)
    {
        var ways = new Dictionary<string, Way>(StringComparer.Ordinal);
        foreach (var way in build.File.Ways ?? [])
        {
            var points = new Vector3[way.Points.Count];
            for (var i = 0; i < points.Length; i++) points[i] = SceneVectors.Three(way.Points[i], way.Name);
            ways.Add(way.Name, Crowd.Way(build.Scene, way.Name, points));
        }
        foreach (var person in build.File.People ?? [])
        {
            Way? way = null;
            if (person.Way != null && !ways.TryGetValue(person.Way, out way)) throw new FormatException($"No way named \"{person.Way}\" in {build.File.Name}.");
            Crowd.Place(build.Scene, person.Look, SceneVectors.Three(person.At, person.Look), person.Yaw, Enum.Parse<EntityAI.State>(person.State ?? nameof(EntityAI.State.Idle)),
                way, person.Speed ?? Crowd.StrollSpeed, person.Idle, person.Score ?? Crowd.PersonScore);
        }
    }

    /// <summary>Every prop, by its kind's kit, in the file's order.</summary>
    public static void Props(SceneBuild build)
    {
        foreach (var prop in build.File.Props ?? [])
        {
            if (!PropKinds.TryGet(prop.Kind, out var kind)) throw new FormatException($"No kind \"{prop.Kind}\" for {prop.Name} in {build.File.Name}.");
            kind.Build(build, prop);
        }
    }
}
