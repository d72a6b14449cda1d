using System.Runtime.CompilerServices;

namespace Shatterhouse.Game.Frontend;

/// <summary>
/// Which language each runtime's current scene uses: read from the settings store the first time a
/// scene asks, then fixed for that scene, so a choice made in a panel waits for the next load.
/// </summary>
internal static class SceneLanguages
{
    private sealed class Snapshot
    {
        public Scene? Scene;
        public int Language;
    }

    private static readonly ConditionalWeakTable<Runtime, Snapshot> Snapshots = new();

    public static int Of(Runtime runtime)
    {
        var snapshot = Snapshots.GetOrCreateValue(runtime);
        var scene = runtime.Scenes.Current;
        if (snapshot.Scene != scene)
        {
            snapshot.Scene = scene;
            snapshot.Language = GameLanguage.Stored(runtime.Settings);
        }
        return snapshot.Language;
    }
}
