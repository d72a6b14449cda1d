namespace Shatterhouse.Engine;

/// <summary>The debug log: information and error lines, written to every sink.</summary>
public sealed class Log
{
    private readonly List<ILogSink> sinks = new();

    public void AddSink(ILogSink sink) => sinks.Add(sink);

    public void RemoveSink(ILogSink sink) => sinks.Remove(sink);

    public void Info(string line)
    {
        foreach (var sink in sinks) sink.Write(LogLevel.Info, line);
    }

    public void Error(string line)
    {
        foreach (var sink in sinks) sink.Write(LogLevel.Error, line);
    }
}
