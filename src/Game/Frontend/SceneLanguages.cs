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

    public static int Of(Runtime runtime)
    {
        var snapshot = runtime.Services.Get(static _ => new Snapshot());
        var scene = runtime.Scenes.Current;
        if (snapshot.Scene != scene)
        {
            snapshot.Scene = scene;
            snapshot.Language = GameLanguage.Stored(runtime.Settings);
        }
        return snapshot.Language;
    }
}
