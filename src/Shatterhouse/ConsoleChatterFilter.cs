using Shatterhouse.Game.Shared;

namespace Shatterhouse;

/// <summary>
/// Keeps the game's per-scene information lines ("ANDROID", the spawn point's type name) off the
/// console unless --verbose asks for them; every other sink of the log still receives them.
/// </summary>
internal sealed class ConsoleChatterFilter : ILogSink
{
    private static readonly HashSet<string> Chatter = new(Enum.GetNames<SpawnpointType>(), StringComparer.Ordinal) { "ANDROID" };

    private readonly ILogSink console;

    public ConsoleChatterFilter(ILogSink console) => this.console = console;

    public static bool IsChatter(LogLevel level, string line) => level == LogLevel.Info && Chatter.Contains(line);

    public void Write(LogLevel level, string line)
    {
        if (!IsChatter(level, line)) console.Write(level, line);
    }
}
