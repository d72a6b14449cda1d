using Shatterhouse.Engine;

namespace Shatterhouse.Content;

/// <summary>Registers everything the game is made of with a runtime: assets, templates and the scenes in build order.</summary>
public static class ContentRegistry
{
    /// <summary>The scene the program opens when none is named.</summary>
    public const string FirstScene = "Demo";

    public static void Register(Runtime runtime)
    {
        AudioContent.Register(runtime);
        DemoScene.Register(runtime);
    }
}
