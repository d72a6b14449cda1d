namespace Shatterhouse.Engine;

/// <summary>Keeps log lines in memory so that tests and overlays can read them.</summary>
public sealed class MemoryLogSink : ILogSink
{
    public List<(LogLevel Level, string Line)> Lines { get; } = new();

    public void Write(LogLevel level, string line) => Lines.Add((level, line));

    public bool Contains(string line) => Lines.Exists(l => l.Line == line);

    public int Count(string line) => Lines.FindAll(l => l.Line == line).Count;

    public List<string> Errors => Lines.FindAll(l => l.Level == LogLevel.Error).ConvertAll(l => l.Line);

    public List<string> Infos => Lines.FindAll(l => l.Level == LogLevel.Info).ConvertAll(l => l.Line);
}
