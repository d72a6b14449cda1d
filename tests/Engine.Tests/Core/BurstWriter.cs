namespace Shatterhouse.Engine.Tests.Core;

/// <summary>
/// Entry point of this assembly when a test starts it as a child process: writes the settings store
/// as fast as it can, with keys that must always agree, until it is killed; or, with the other verb,
/// writes it once and ends, for a tracer to watch.
/// </summary>
public static class BurstWriter
{
    public const string Verb = "settings-burst";
    public const string OnceVerb = "settings-once";

    public static int Main(string[] args)
    {
        if (args.Length != 2 || args[0] is not (Verb or OnceVerb)) return 2;
        if (args[0] == OnceVerb) return WriteOnce(args[1]);
        var store = new SettingsStore(args[1], new Log());
        for (var i = 0; ; i++)
        {
            store.SetInt("a", i);
            store.SetInt("b", i);
            store.SetFloat("half", i * 0.5f);
            // The first file is complete before the first line; after that the kill lands among background writes.
            if (i == 0) store.Flush();
            else store.WriteInBackground();
            Console.Out.WriteLine(i);
            Console.Out.Flush();
        }
    }

    private static int WriteOnce(string directory)
    {
        var store = new SettingsStore(directory, new Log());
        store.SetInt("Coins", 150);
        store.Flush();
        return store.IsDirty ? 1 : 0;
    }
}
