namespace Shatterhouse.Game.Tests;

/// <summary>Stands in for the operating system's link opener and keeps what it was handed.</summary>
internal sealed class LinkRecorder : ILinkOpener
{
    public List<string> Opened { get; } = new();

    public void Open(string url) => Opened.Add(url);
}
