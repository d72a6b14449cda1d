namespace Shatterhouse.Engine.Tests.Core;

/// <summary>A test that watches the program through an outside tool; skipped, with the reason, where the tool is not installed.</summary>
public sealed class ToolFactAttribute : FactAttribute
{
    public ToolFactAttribute(string tool)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
            if (File.Exists(Path.Combine(folder, tool))) return;
        Skip = $"{tool} is not installed";
    }
}
