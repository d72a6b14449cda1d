using Shatterhouse.Engine.Desktop;

namespace Shatterhouse.Desktop.Tests;

/// <summary>
/// The one X display the window tests of a run share: starting a server per test would cost a second
/// each, and it is stopped when the test process ends.
/// </summary>
internal static class TestDisplay
{
    private static readonly VirtualDisplay Shared = new();

    /// <inheritdoc cref="VirtualDisplay.Get"/>
    public static string? Get(out string reason) => Shared.Get(out reason);

    /// <inheritdoc cref="VirtualDisplay.UseInThisProcess"/>
    public static bool UseInThisProcess(out string reason) => Shared.UseInThisProcess(out reason);
}
