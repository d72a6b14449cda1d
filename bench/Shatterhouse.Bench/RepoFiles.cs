namespace Shatterhouse.Bench;

/// <summary>Finds files of the repository from wherever the bench was built.</summary>
internal static class RepoFiles
{
    /// <summary>The repository's root folder: the one that holds the solution.</summary>
    public static string Root => Path.GetDirectoryName(Find("Shatterhouse.slnx"))!;

    /// <summary>The full path of a file given relative to the repository root.</summary>
    public static string Find(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, relative);
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException($"{relative} is not under any folder above {AppContext.BaseDirectory}.");
    }
}
