/*
 * Checks that scene files load, name only things that exist and are written back unchanged.
 * SceneJson.Read turns text into data and throws on malformed input, while SceneChecks.Problems
 * lists bad references in data that did load. The tests use the built-in files and the small
 * Fixture level, usually replacing one snippet of text and looking for the resulting message.
 */
using System.Text;
using System.Text.Json;
using Shatterhouse.Content.Scenes;
using Shatterhouse.Content.Scenes.Files;

namespace Shatterhouse.Content.Tests.Scenes;

public sealed class SceneFileTests
{
    /// <summary>
    /// Taking the keys from BuiltIn puts a newly added scene file through both file theories
    /// without an edit here.
    /// </summary>
    public static TheoryData<string> Files => new(SceneFiles.BuiltIn().Keys);

    // A small level that names only what exists; each case below breaks one thing in it.
    private const string Fixture = """
        {
          "name": "Level 1",
          "kit": "level",
          "palette": "open-plan",
          "room": { "size": [14, 3.2, 20] },
          "light": { "sun": [55, -35, 0], "color": "#FFF4E0", "intensity": 1, "ambient": "navy", "fog": "#DCE8F0", "fogStart": 18, "fogEnd": 60 },
          "exit": { "corner": "filing-cabinet", "stripe": "leaf" },
          "spawns": [
            { "type": "Level1", "at": [0, 0.05, -8.4] }
          ],
          "ways": [
            { "name": "Aisle", "points": [[1.3, 0, -6.5], [1.3, 0, 6.2]] }
          ],
          "people": [
            { "look": "Clerk", "at": [1.3, 0, -4], "state": "Patrolling", "way": "Aisle", "speed": 0.65 },
            { "look": "Lawyer", "at": [-0.9, 0, -5.6], "yaw": 160, "way": "Aisle", "idle": "Idle Phone" }
          ],
          "props": [
            { "kind": "workstation", "name": "Desk", "at": [-4.3, 0, -6], "yaw": 90 },
            { "kind": "rug", "name": "Rug", "at": [0, 0, 0], "size": [2.6, 15], "colors": ["navy-light", "gold"] },
            { "kind": "radio", "name": "Radio", "at": [6, 0.95, -6.6], "yaw": 90, "track": "Entrance" }
          ]
        }

        """;

    [Theory]
    [MemberData(nameof(Files))]
    public void SceneFile_NamesOnlyWhatExists(string file)
    {
        var data = SceneJson.Read(SceneFiles.BuiltIn()[file]);
        Assert.Empty(SceneChecks.Problems(data));
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void SceneFile_SavedAfterLoading_IsTheSameFileByteForByte(string file)
    {
        var text = SceneFiles.BuiltIn()[file];
        // A file has to be stored in exactly the layout SceneJson.Write produces, so a hand edit
        // that changes only spacing or number format fails here.
        Assert.Equal(Encoding.UTF8.GetBytes(text), Encoding.UTF8.GetBytes(SceneJson.Write(SceneJson.Read(text))));
    }

    [Fact]
    public void Fixture_HasNoProblemsAndKeepsItsLayout()
    {
        // A raw string takes its line endings from the source file, so a checkout with CRLF would
        // otherwise differ from the written text. The blank line before the closing quotes gives
        // the fixture its final newline.
        var text = Fixture.Replace("\r\n", "\n");
        Assert.Empty(SceneChecks.Problems(SceneJson.Read(text)));
        Assert.Equal(text, SceneJson.Write(SceneJson.Read(text)));
    }

    /// <summary>
    /// Each row holds the text to find, its replacement and a fragment of the expected message.
    /// Some snippets are longer than the value they change in order to hit one place: "way" is
    /// followed by "idle" so that only the Lawyer's way changes, not the Clerk's. The spawn type
    /// "4" covers a number given for a name, which Enum.TryParse alone would accept.
    /// </summary>
    [Theory]
    [InlineData("\"kit\": \"level\"", "\"kit\": \"castle\"", "kit \"castle\"")]
    [InlineData("\"open-plan\"", "\"open-plain\"", "palette \"open-plain\"")]
    [InlineData("\"kind\": \"rug\"", "\"kind\": \"carpet\"", "kind \"carpet\"")]
    [InlineData("\"corner\": \"filing-cabinet\"", "\"corner\": \"window\"", "corner \"window\"")]
    [InlineData("\"look\": \"Clerk\"", "\"look\": \"Janitor\"", "look \"Janitor\"")]
    [InlineData("\"idle\": \"Idle Phone\"", "\"idle\": \"Idle Dance\"", "idle clip \"Idle Dance\"")]
    [InlineData("\"way\": \"Aisle\", \"idle\"", "\"way\": \"Lobby\", \"idle\"", "way \"Lobby\"")]
    [InlineData("\"state\": \"Patrolling\"", "\"state\": \"Dancing\"", "state \"Dancing\"")]
    [InlineData("\"type\": \"Level1\"", "\"type\": \"4\"", "spawn point type \"4\"")]
    [InlineData("\"track\": \"Entrance\"", "\"track\": \"Lobby\"", "track \"Lobby\"")]
    [InlineData("\"navy-light\"", "\"navy-lite\"", "colour \"navy-lite\"")]
    [InlineData("\"ambient\": \"navy\"", "\"ambient\": \"#12345\"", "colour \"#12345\"")]
    [InlineData("\"name\": \"Rug\"", "\"name\": \"Desk\"", "\"Desk\": the name is used twice")]
    [InlineData("\"name\": \"Aisle\"", "\"name\": \"Radio\"", "\"Radio\": the name is used twice")]
    [InlineData("[-4.3, 0, -6]", "[-4.3, 0]", "\"Desk\"'s at takes 3 numbers")]
    [InlineData("\"size\": [2.6, 15]", "\"size\": [2.6, 15, 1]", "\"Rug\"'s size takes 2 numbers")]
    [InlineData("\"colors\": [\"navy-light\", \"gold\"]", "\"colors\": [\"gold\"]", "a rug takes 2 colours")]
    [InlineData(", \"track\": \"Entrance\"", "", "a radio needs track")]
    public void BrokenReference_IsReportedByName(string original, string broken, string expected)
    {
        // Replace does nothing when the snippet is absent, so this makes a row that no longer fits
        // the fixture fail with a clear cause.
        Assert.Contains(original, Fixture);
        var problems = SceneChecks.Problems(SceneJson.Read(Fixture.Replace(original, broken)));
        // Other problems may appear beside the expected one: renaming the way "Aisle" to "Radio"
        // also leaves the people who walk it without a way.
        Assert.Contains(problems, p => p.Contains(expected, StringComparison.Ordinal));
    }

    // The menu's own file, each case breaking one piece of its screen or backdrop.
    [Theory]
    [InlineData("\"kind\": \"coins\"", "\"kind\": \"wallet\"", "kind \"wallet\"")]
    [InlineData("\"anchor\": \"top-left\"", "\"anchor\": \"upper-left\"", "anchor \"upper-left\"")]
    [InlineData("\"text\": \"menu_title\"", "\"text\": \"menu_titel\"", "text slug \"menu_titel\"")]
    [InlineData("\"action\": \"intro\"", "\"action\": \"outro\"", "action \"outro\"")]
    [InlineData("\"name\": \"Channel Btn\"", "\"name\": \"Forum Btn\"", "no social page has this button")]
    [InlineData("\"name\": \"Subtitle\"", "\"name\": \"Title\"", "\"Title\": the name is used twice")]
    [InlineData("\"color\": \"#8E4FA8\"", "\"color\": \"purplish\"", "colour \"purplish\"")]
    [InlineData(", \"fontSize\": 40", "", "a text needs font size")]
    [InlineData("\"size\": [1100, 560]", "\"size\": [1100]", "size takes 2 numbers")]
    [InlineData("{ \"kind\": \"settings-panel\" }", "{ \"kind\": \"settings-panel\", \"name\": \"Settings\" }", "a settings-panel takes no name or place")]
    [InlineData("\"turn\": [12, 0, 0]", "\"turn\": [12, 0]", "the camera's turn takes 3 numbers")]
    [InlineData(", \"#4A505A\"]", "]", "a menu's room takes four colours")]
    public void BrokenMenuPiece_IsReportedByName(string original, string broken, string expected)
    {
        // These rows edit the real built-in menu, so changing its wording or spacing means
        // updating the snippets above.
        var menu = SceneFiles.BuiltIn()["menu"];
        Assert.Contains(original, menu);
        var problems = SceneChecks.Problems(SceneJson.Read(menu.Replace(original, broken)));
        Assert.Contains(problems, p => p.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void RateButtonPlacedBeforeItsPanel_IsReported()
    {
        var menu = SceneJson.Read(SceneFiles.BuiltIn()["menu"]);
        var ui = menu.Ui!;
        // FindIndex gives -1 when nothing matches, and the swap below would then throw, so the
        // menu must contain both a rate panel and a button with the "rate" action.
        var panel = ui.FindIndex(e => e.Kind == "rate-panel");
        var button = ui.FindIndex(e => e.Action == "rate");
        (ui[panel], ui[button]) = (ui[button], ui[panel]);
        // After the swap the button comes first in the list. The edit is made on the loaded data,
        // since moving whole elements as text would be clumsy.
        Assert.Contains(SceneChecks.Problems(menu), p => p.Contains("opens the rate panel, which must come before it", StringComparison.Ordinal));
    }

    /// <summary>
    /// The rows cover an unknown property, text where a number belongs, and a missing comma. These
    /// fail while reading, unlike the bad references above, which load and are reported afterwards.
    /// </summary>
    [Theory]
    [InlineData("\"yaw\": 90 }", "\"yaw\": 90, \"colour\": \"red\" }")]
    [InlineData("\"yaw\": 90 }", "\"yaw\": \"ninety\" }")]
    [InlineData("\"kit\": \"level\",", "\"kit\": \"level\"")]
    public void MalformedFile_DoesNotLoad(string original, string broken)
    {
        Assert.Contains(original, Fixture);
        // ThrowsAny also accepts subclasses, which matters because the JSON reader throws a type
        // derived from JsonException for broken syntax.
        Assert.ThrowsAny<JsonException>(() => SceneJson.Read(Fixture.Replace(original, broken)));
    }
}
