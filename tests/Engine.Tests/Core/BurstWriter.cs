using Shatterhouse.Engine;

namespace Shatterhouse.Engine.Tests.Core;

/// <summary>
/// Entry point of this assembly when a test starts it as a child process: writes the settings store
/// as fast as it can, with keys that must always agree, until it is killed.
/// </summary>
public static class BurstWriter
{
    public const string Verb = "settings-burst";

    public static int Main(string[] args)
    {
        if (args.Length != 2 || args[0] != Verb) return 2;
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
}
