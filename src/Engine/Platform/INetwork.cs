namespace Shatterhouse.Engine;

/// <summary>The platform's report of whether a network is reachable; replaceable in tests.</summary>
public interface INetwork
{
    bool IsReachable { get; }
}
