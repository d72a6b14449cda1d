using Shatterhouse.Engine.Desktop;

namespace Shatterhouse.Desktop.Tests;

/// <summary>A test that needs an X display; skipped, with the reason, where none can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (TestDisplay.Get(out var reason) == null) Skip = reason;
    }
}
