namespace Shatterhouse.Game.Tests;

/// <summary>The repository's input scripts, found by walking up from the test folder.</summary>
internal static class ScriptFiles
{
    public static string Find(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "scripts", name);
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException($"scripts/{name} not found above the test folder.");
    }

    /// <summary>The script as the headless program plays it.</summary>
    public static ScriptedInput Input(string name) => new(InputScript.Parse(File.ReadAllText(Find(name))));
}
