namespace Shatterhouse.Content;

/// <summary>
/// The game's synthesised sounds and music, built once at start-up. Sounds live in the resource
/// store under "Sounds/" and music under "Music/", by the names the game plays them by; the sound
/// event hub's names that differ from those get their own entries.
/// </summary>
public static class SoundLibrary
{
    /// <summary>Folder of the short sounds in the resource store.</summary>
    public const string SoundFolder = "Sounds/";

    /// <summary>Folder of the music loops in the resource store.</summary>
    public const string MusicFolder = "Music/";

    /// <summary>Every sound name, named-player names first, then the hub's own.</summary>
    public static readonly string[] SoundNames =
    {
        "Swing", "Hit", "Break", "Punch", "Fatal Punch", "Coin Collected", "Applause", "Roulette Spin", "Roulette", "Win Get Item",
        "Combo Step", "Extinguisher Burst", "Gas Blast", "Short Circuit", "WoodenBreak", "CollectCoin", "Punch2", "RouletteSpin", "WinGetItem",
        "Wood Blow", "Wood Break", "Metal Blow", "Metal Break", "Plastic Blow", "Plastic Break", "Glass Blow", "Glass Break",
        "Electronics Blow", "Electronics Break", "Ceramic Blow", "Ceramic Break", "Paper Blow", "Paper Break", "Fabric Blow", "Fabric Break",
    };

    /// <summary>The name of a material's blow or break sound ("Glass Break").</summary>
    public static string MaterialSound(Game.Population.Material material, bool broke) => material + (broke ? " Break" : " Blow");

    /// <summary>Every music track name.</summary>
    public static readonly string[] MusicNames = { "Level", "Rage", "Entrance", "Win" };

    /// <summary>Synthesises every sound, keyed by name.</summary>
    public static Dictionary<string, AudioClip> BuildSounds() => BuildSounds(parallel: true);

    internal static Dictionary<string, AudioClip> BuildSounds(bool parallel) => Named(Generate(SoundRecipes, parallel));

    private static readonly (string Name, Func<float[]> Make)[] SoundRecipes =
    {
        ("Swing", SoundEffects.Swing),
        ("Hit", SoundEffects.Hit),
        ("Break", SoundEffects.Break),
        ("Punch", SoundEffects.Punch),
        ("Fatal Punch", SoundEffects.FatalPunch),
        ("Coin Collected", SoundEffects.CoinCollected),
        ("Applause", SoundEffects.Applause),
        ("Roulette Spin", SoundEffects.RouletteSpin),
        ("Roulette", SoundEffects.RouletteTick),
        ("Win Get Item", SoundEffects.WinGetItem),
        ("Combo Step", SoundEffects.ComboStep),
        ("Extinguisher Burst", SoundEffects.ExtinguisherBurst),
        ("Gas Blast", SoundEffects.GasBlast),
        ("Short Circuit", SoundEffects.ShortCircuit),
        ("WoodenBreak", SoundEffects.WoodenBreak),
        ("CollectCoin", SoundEffects.CollectCoin),
        ("Punch2", SoundEffects.Punch2),
        ("Wood Blow", SoundEffects.WoodBlow),
        ("Wood Break", SoundEffects.WoodBreak),
        ("Metal Blow", SoundEffects.MetalBlow),
        ("Metal Break", SoundEffects.MetalBreak),
        ("Plastic Blow", SoundEffects.PlasticBlow),
        ("Plastic Break", SoundEffects.PlasticBreak),
        ("Glass Blow", SoundEffects.GlassBlow),
        ("Glass Break", SoundEffects.GlassBreak),
        ("Electronics Blow", SoundEffects.ElectronicsBlow),
        ("Electronics Break", SoundEffects.ElectronicsBreak),
        ("Ceramic Blow", SoundEffects.CeramicBlow),
        ("Ceramic Break", SoundEffects.CeramicBreak),
        ("Paper Blow", SoundEffects.PaperBlow),
        ("Paper Break", SoundEffects.PaperBreak),
        ("Fabric Blow", SoundEffects.FabricBlow),
        ("Fabric Break", SoundEffects.FabricBreak),
    };

    // The hub's names for two of the sounds.
    private static Dictionary<string, AudioClip> Named(Dictionary<string, AudioClip> clips)
    {
        clips["RouletteSpin"] = clips["Roulette Spin"].WithName("RouletteSpin");
        clips["WinGetItem"] = clips["Win Get Item"].WithName("WinGetItem");
        return clips;
    }

    /// <summary>Synthesises every music loop, keyed by name.</summary>
    public static Dictionary<string, AudioClip> BuildMusic() => BuildMusic(parallel: true);

    internal static Dictionary<string, AudioClip> BuildMusic(bool parallel) => Generate(MusicRecipes, parallel);

    private static readonly (string Name, Func<float[]> Make)[] MusicRecipes =
    {
        ("Level", MusicTracks.Level),
        ("Rage", MusicTracks.Rage),
        ("Entrance", MusicTracks.Entrance),
        ("Win", MusicTracks.Win),
    };

    /// <summary>Sounds and music together, keyed by name (no name is both).</summary>
    public static Dictionary<string, AudioClip> Build()
    {
        var all = BuildSounds();
        foreach (var (name, clip) in BuildMusic()) all[name] = clip;
        return all;
    }

    // Built once per process: every runtime (each test, each scene reload) shares the same clips,
    // which nothing writes to after synthesis. Synthesis runs on workers while the first scene
    // builds; a clip played before its samples are done waits for them. The music goes first: a
    // loop takes a hundred times as long as a sound, and a level's first frame plays one.
    private static readonly Lazy<(Dictionary<string, AudioClip> Sounds, Dictionary<string, AudioClip> Music)> Shared = new(() =>
    {
        var music = InBackground(MusicRecipes);
        return (Named(InBackground(SoundRecipes)), music);
    });

    /// <summary>Starts making the shared clips, if nothing has yet.</summary>
    internal static void StartSynthesis() => _ = Shared.Value;

    /// <summary>The music loops shared by every runtime of the process.</summary>
    internal static Dictionary<string, AudioClip> SharedMusic => Shared.Value.Music;

    /// <summary>Registers every clip as "Sounds/NAME" and "Music/NAME", starting their synthesis on first use in the process.</summary>
    public static void Register(Runtime runtime)
    {
        var (sounds, music) = Shared.Value;
        foreach (var (name, clip) in sounds) runtime.Resources.Register(SoundFolder + name, clip);
        foreach (var (name, clip) in music) runtime.Resources.Register(MusicFolder + name, clip);
    }

    private static Dictionary<string, AudioClip> InBackground((string Name, Func<float[]> Make)[] recipes)
    {
        var clips = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        foreach (var (name, make) in recipes) clips[name] = new AudioClip(name, Dsp.Rate, Task.Run(make));
        return clips;
    }

    // The recipes are independent and seeded, so building them side by side gives the same clips as in turn.
    private static Dictionary<string, AudioClip> Generate((string Name, Func<float[]> Make)[] recipes, bool parallel)
    {
        var made = new AudioClip[recipes.Length];
        if (parallel) Parallel.For(0, recipes.Length, i => made[i] = new AudioClip(recipes[i].Name, Dsp.Rate, recipes[i].Make()));
        else for (var i = 0; i < recipes.Length; i++) made[i] = new AudioClip(recipes[i].Name, Dsp.Rate, recipes[i].Make());
        var clips = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        foreach (var clip in made) clips[clip.Name] = clip;
        return clips;
    }
}
