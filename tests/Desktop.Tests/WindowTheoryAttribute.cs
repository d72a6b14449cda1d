using Shatterhouse.Engine.Desktop;

namespace Shatterhouse.Desktop.Tests;

/// <summary>A table of cases that need an X display; skipped, with the reason, where none can be had.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (TestDisplay.Get(out var reason) == null) Skip = reason;
    }
}
