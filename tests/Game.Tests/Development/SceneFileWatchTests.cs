/*
 * Checks that a level is rebuilt when its scene file changes, by key or by saving, and that a
 * broken file leaves the running scene alone. WatchedLevel copies the built-in level into a
 * temporary folder, watches it and loads the level. Tests change the copy through Edit, let the
 * world step, and judge the result by one plant's position or by whether the old plant object is
 * still alive.
 */
using System.Diagnostics;
using Shatterhouse.Content.Scenes.Files;

namespace Shatterhouse.Game.Tests.Development;

public sealed class SceneFileWatchTests
{
    /// <summary>
    /// Both texts must match the level file character by character; they differ only in x, from
    /// -6.5 to -5.
    /// </summary>
    private const string PlantBefore = "\"name\": \"Plant SW\", \"at\": [-6.5, 0, -8.4]";
    private const string PlantAfter = "\"name\": \"Plant SW\", \"at\": [-5, 0, -8.4]";

    [Fact]
    public void F5_BuildsTheSceneAgainFromItsChangedFile()
    {
        using var watched = new WatchedLevel();
        watched.Edit(PlantBefore, PlantAfter);
        // No step has run since the edit, so the loaded scene still shows the old place.
        Assert.Equal(-6.5f, watched.Plant().Transform.Position.X);

        KeyPress.Press(watched.World.Runtime, SceneFileWatch.ReloadKey, GameWorld.Frame);
        watched.World.Step(2);

        Assert.Equal("Level 1", watched.World.ActiveScene);
        Assert.Equal(-5f, watched.Plant().Transform.Position.X);
        Assert.Empty(watched.World.Sink.Errors);
    }

    [Fact]
    public void SavedFile_IsReloadedWithoutAKey()
    {
        using var watched = new WatchedLevel();
        var before = watched.Plant();
        watched.Edit(PlantBefore, PlantAfter);

        // The folder's change notice comes from the system on a thread of its own: wait for it, boundedly.
        var clock = Stopwatch.StartNew();
        // The old plant dies when its scene is replaced, which marks the reload. The loop steps
        // the world and sleeps in turn so that the notice can arrive and be acted on.
        while (before.IsAlive && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            watched.World.Step();
            Thread.Sleep(5);
        }
        watched.World.Step(2);

        Assert.Equal(-5f, watched.Plant().Transform.Position.X);
    }

    /// <summary>
    /// The first case is valid JSON with an unknown kind; the second drops a comma, so the file
    /// cannot be parsed and the error has to name it.
    /// </summary>
    [Theory]
    [InlineData("\"kind\": \"rug\"", "\"kind\": \"carpet\"", "kind \"carpet\" does not exist")]
    [InlineData("\"kit\": \"level\",", "\"kit\": \"level\"", "level-1.json")]
    public void BrokenFile_IsReportedAndTheSceneStaysAsItWas(string original, string broken, string reported)
    {
        using var watched = new WatchedLevel();
        var before = watched.Plant();
        // This valid change goes in too, so the file differs from the scene even apart from the
        // broken part.
        watched.Edit(PlantBefore, PlantAfter);
        watched.Edit(original, broken);

        Assert.False(watched.Watch.Reload());
        watched.World.Step(2);

        Assert.True(before.IsAlive);
        Assert.Contains(watched.World.Sink.Errors, e => e.Contains(reported, StringComparison.Ordinal));
    }

    // Level 1 loaded in a runtime watching a folder that holds a copy of its file.
    private sealed class WatchedLevel : IDisposable
    {
        private readonly string folder = Directory.CreateTempSubdirectory("shatterhouse-scenes-").FullName;

        public WatchedLevel()
        {
            // The copy has to exist before the watch starts, and the watch before the level loads,
            // so that the level comes from this folder.
            File.WriteAllText(FilePath, SceneFiles.BuiltIn()["level-1"]);
            Watch = SceneFileWatch.Start(World.Runtime, folder);
            World.Load("Level 1");
        }

        public GameWorld World { get; } = new();

        public SceneFileWatch Watch { get; }

        private string FilePath => Path.Combine(folder, "level-1.json");

        public void Edit(string original, string replacement)
        {
            var text = File.ReadAllText(FilePath);
            // Replace leaves the text as it is when nothing matches, so without this check a test
            // could go on with an unchanged file.
            Assert.Contains(original, text);
            File.WriteAllText(FilePath, text.Replace(original, replacement));
        }

        /// <summary>
        /// Looks only among the scene's roots and must be called again after a reload, which
        /// creates a new object.
        /// </summary>
        public SceneObject Plant()
        {
            foreach (var root in World.Runtime.Scenes.Active.Roots)
                if (root.Name == "Plant SW") return root;
            throw new InvalidOperationException("Level 1 has no south-west plant.");
        }

        public void Dispose()
        {
            World.Dispose();
            GameWorld.DeleteFolder(folder);
        }
    }
}
