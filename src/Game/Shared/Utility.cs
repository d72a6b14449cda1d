namespace Shatterhouse.Game.Shared;

/// <summary>Platform checks the game asks before it offers network features.</summary>
public static class Utility
{
    /// <summary>True when a network is reachable; otherwise shows the no-internet notice and returns false.</summary>
    public static bool IsInternetAvailable(Runtime runtime)
    {
        if (runtime.Network.IsReachable) return true;
        UIManager.Of(runtime)!.ShowNoIntenetPanel();
        return false;
    }
}
