using Shatterhouse.Engine.Desktop;

namespace Shatterhouse.Desktop.Tests;

/// <summary>A table of window cases; skipped, with the reason, where no X display can be had.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (VirtualDisplay.Get(out var reason) == null) Skip = reason;
    }
}
