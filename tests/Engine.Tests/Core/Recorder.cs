namespace Shatterhouse.Engine.Tests.Core;

/// <summary>Writes every hook it receives, with its object's name, into a shared journal.</summary>
internal sealed class Recorder : Component
{
    public List<string> Journal = new();

    private void Note(string hook) => Journal.Add($"{Name}.{hook}");

    protected override void OnCreated() => Note("created");
    protected override void OnEnabled() => Note("enabled");
    protected override void OnStart() => Note("start");
    protected override void OnFrame() => Note("frame");
    protected override void OnDisabled() => Note("disabled");
    protected override void OnDestroyed() => Note("destroyed");
}
