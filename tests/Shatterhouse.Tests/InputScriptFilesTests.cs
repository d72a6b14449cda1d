using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Shatterhouse.Tests;

/// <summary>
/// Every input script in the repository's scripts folder opens with the exact command that plays it,
/// and that command, run as a player would paste it, plays it from an empty data directory cleanly.
/// </summary>
public class InputScriptFilesTests
{
    private const string Command = "# Run: dotnet run --project src/Shatterhouse -- ";
    private const string FreshDataDirectory = "\"$(mktemp -d)\"";

    public static TheoryData<string> Scripts()
    {
        var data = new TheoryData<string>();
        foreach (var path in Directory.GetFiles(ScriptsFolder(), "*.txt").Order(StringComparer.Ordinal)) data.Add(Path.GetFileName(path));
        return data;
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Script_StartsWithItsRunLine_AndPassesWithIt_FromAnEmptyDataDirectory(string name)
    {
        var path = Path.Combine(ScriptsFolder(), name);
        var first = File.ReadLines(path).First();
        Assert.StartsWith(Command, first, StringComparison.Ordinal);
        var arguments = Words(first[Command.Length..]);
        Assert.Equal("scripts/" + name, ValueOf(arguments, "--input-script"));
        Assert.Equal(FreshDataDirectory, ValueOf(arguments, "--data-dir"));
        Assert.Matches(@"^[1-9]\d*$", ValueOf(arguments, "--frames"));

        // The command's own paths, made absolute: the program runs from the test folder.
        var dataDirectory = Directory.CreateTempSubdirectory("shatterhouse-script-").FullName;
        Replace(arguments, "--input-script", path);
        Replace(arguments, "--data-dir", dataDirectory);
        ProgramRun run;
        try
        {
            run = ProgramRun.Start(arguments.Select(Unquote), null, TimeSpan.FromMinutes(5));
        }
        finally
        {
            Directory.Delete(dataDirectory, recursive: true);
        }

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.Equal("", run.Errors);
        if (!arguments.Contains("--dump-state")) return;
        var dump = JsonNode.Parse(run.Output.TrimEnd().Split('\n')[^1])!;
        Assert.False(string.IsNullOrEmpty((string?)dump["scene"]));
    }

    private static string ScriptsFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var scripts = Path.Combine(dir.FullName, "scripts");
            if (Directory.Exists(scripts) && File.Exists(Path.Combine(dir.FullName, "Shatterhouse.slnx"))) return scripts;
        }
        throw new DirectoryNotFoundException("no scripts folder above " + AppContext.BaseDirectory);
    }

    // Shell words as the run lines write them: separated by spaces, a double-quoted word kept whole.
    private static List<string> Words(string line) =>
        Regex.Matches(line, "\"[^\"]*\"|\\S+").Select(m => m.Value).ToList();

    private static string Unquote(string word) => word.Length > 1 && word[0] == '"' && word[^1] == '"' ? word[1..^1] : word;

    private static string ValueOf(List<string> words, string option)
    {
        var at = words.IndexOf(option);
        Assert.True(at >= 0 && at + 1 < words.Count, $"the run line gives no {option}");
        return words[at + 1];
    }

    private static void Replace(List<string> words, string option, string value) => words[words.IndexOf(option) + 1] = value;
}
