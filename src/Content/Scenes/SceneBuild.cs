namespace Shatterhouse.Content.Scenes;

/// <summary>A scene being built from its file: the runtime, the scene given to the build, the file and what its kit worked out.</summary>
internal sealed class SceneBuild
{
    public SceneBuild(Runtime runtime, Scene scene, SceneFile file)
    {
        Runtime = runtime;
        Scene = scene;
        File = file;
    }

    public Runtime Runtime { get; }

    public Scene Scene { get; }

    public SceneFile File { get; }

    /// <summary>The room's width, height and depth; zero for a scene without one.</summary>
    public Vector3 Room { get; set; }

    /// <summary>Whether catalogue props stand here as a set dressing, whole and unbreakable (a cutscene's set).</summary>
    public bool Still { get; set; }

    /// <summary>The factor on every breakable's score here.</summary>
    public float Worth { get; set; } = 1f;

    /// <summary>A breakable of a catalogue prop, paying its kind's score times the scene's worth (in tens).</summary>
    public Game.Population.DamageableObject Place(BreakableKind kind, Vector3 position, float yaw, string? name)
    {
        var breakable = BreakableFactory.Place(Scene, kind, position, yaw, name: name);
        breakable.score = (int)MathF.Round(breakable.score * Worth / 10f) * 10;
        return breakable;
    }
}
