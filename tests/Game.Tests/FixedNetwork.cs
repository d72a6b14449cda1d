namespace Shatterhouse.Game.Tests;

/// <summary>The operating system's answer to "is a network up", fixed for a test.</summary>
internal sealed class FixedNetwork(bool reachable) : INetwork
{
    public bool IsReachable => reachable;
}
