/*
 * Collects everything wrong with a scene file as a list of messages, where SceneLoader would throw
 * at the first fault it meets. Problems drives the checks and hands its local Problem function to
 * the helpers, so they all append to one list. Two lookups must be filled before they are used:
 * the way names before the people who walk them, and the caption slugs before props, shots and the
 * menu. Named shares a single set of names across the different sorts of entry.
 */
using System.Text.Json.Nodes;
using Shatterhouse.Content.Cutscenes;

namespace Shatterhouse.Content.Scenes;

/// <summary>
/// Finds what a scene file names that does not exist: kits, palettes, kinds, looks, idle clips,
/// ways, spawn types, tracks, colours, caption and text slugs, a menu's screen pieces (see
/// <see cref="MenuChecks"/>); and names used twice, and points or sizes
/// of the wrong length. A designer's slip shows up as one line each, before the scene is built.
/// </summary>
internal static class SceneChecks
{
    public static List<string> Problems(SceneFile file)
    {
        var problems = new List<string>();
        void Problem(string text) => problems.Add(text);
        // An unknown kit is only reported; the kit's own checks below then don't apply, but the
        // shared ones still run.
        if (!SceneLoader.KitNames.Contains(file.Kit)) Problem($"kit \"{file.Kit}\" does not exist");
        if (file.Kit == "level") Level(file, Problem);
        if (file.Kit == "floor" && !BuildingFloor.PaletteNames.Contains(file.Palette)) Problem($"floor palette \"{file.Palette}\" does not exist");
        if (file.Light is { } light)
        {
            Numbers(light.Sun, 3, "the sun", Problem);
            foreach (var color in new[] { light.Color, light.Ambient, light.Fog }) Color(color, "the light", Problem);
        }
        // One set serves the whole file, so a trigger and a prop with the same name clash too. The
        // comparison is ordinal: names differing only in case count as different.
        var names = new HashSet<string>(StringComparer.Ordinal);
        void Named(string? name, string what)
        {
            // Add returns false for a name already present, so three uses of one name give two
            // messages. Entries without a name are skipped.
            if (name != null && !names.Add(name)) Problem($"{what} \"{name}\": the name is used twice");
        }
        foreach (var spawn in file.Spawns ?? [])
        {
            Named(spawn.Name, "spawn point");
            // Comparing with the names is stricter than the Enum.Parse used when the scene is
            // built, which would also take a number written as text.
            if (!Enum.GetNames<SpawnpointType>().Contains(spawn.Type)) Problem($"spawn point type \"{spawn.Type}\" does not exist");
            Numbers(spawn.At, 3, "a spawn point's at", Problem);
        }
        foreach (var trigger in file.Triggers ?? [])
        {
            Named(trigger.Name, "trigger");
            if (trigger.Tag.Length == 0) Problem($"trigger \"{trigger.Name}\" has no tag");
            Numbers(trigger.At, 3, $"trigger \"{trigger.Name}\"'s at", Problem);
            Numbers(trigger.Size, 3, $"trigger \"{trigger.Name}\"'s size", Problem);
        }
        // Kept apart from the shared names so that a person's way must be a way and not, say, a
        // trigger. A way with faulty points is still added, which spares its walkers a second
        // message.
        var ways = new HashSet<string>(StringComparer.Ordinal);
        foreach (var way in file.Ways ?? [])
        {
            Named(way.Name, "way");
            ways.Add(way.Name);
            if (way.Points.Count == 0) Problem($"way \"{way.Name}\" has no points");
            foreach (var point in way.Points) Numbers(point, 3, $"a point of way \"{way.Name}\"", Problem);
        }
        foreach (var person in file.People ?? []) Person(person, ways, file.Kit == "intro", Problem);
        // Read once here and passed on, since it parses the language files.
        var slugs = CaptionSlugs();
        foreach (var prop in file.Props ?? [])
        {
            Named(prop.Name, "prop");
            Prop(prop, slugs, Problem);
        }
        foreach (var shot in file.Shots ?? [])
        {
            Numbers(shot.From, 3, "a shot's from", Problem);
            Numbers(shot.To, 3, "a shot's to", Problem);
            Numbers(shot.Look, 3, "a shot's look", Problem);
            if (shot.Caption != null && !slugs.Contains(shot.Caption)) Problem($"caption slug \"{shot.Caption}\" is in no language file");
        }
        // Named goes along so that names the menu check passes to it are compared with those
        // already seen above.
        if (file.Kit == "menu") MenuChecks.Problems(file, slugs, Problem, Named);
        else if (file.Ui != null || file.Camera != null) Problem("only a menu has a screen and a fixed camera");
        return problems;
    }

    private static void Level(SceneFile file, Action<string> problem)
    {
        // Room, light and exit are optional in the file format but required by this kit; each
        // missing one gives a single message and its inner values are then not looked at.
        if (!LevelPalettes.TryGet(file.Palette, out _)) problem($"palette \"{file.Palette}\" does not exist");
        if (file.Room == null) problem("a level needs a room");
        else Numbers(file.Room.Size, 3, "the room's size", problem);
        if (file.Light == null) problem("a level needs a light");
        if (file.Exit == null) problem("a level needs an exit");
        else
        {
            if (PropKinds.CatalogueName(file.Exit.Corner) == null) problem($"the exit hall's corner \"{file.Exit.Corner}\" is not a breakable kind");
            Color(file.Exit.Stripe, "the exit hall's stripe", problem);
        }
    }

    // A cutscene's figures are looks of the catalogue by outfit and tone, and the boss rants.
    private static void Person(PersonEntry person, HashSet<string> ways, bool figure, Action<string> problem)
    {
        // Only the intro kit sets the figure flag, and its looks are parsed from their text;
        // elsewhere the look must equal the name of an office look.
        var known = figure ? IntroLooks.TryParse(person.Look, out _, out _) : OfficeLooks.All.Any(l => l.Name == person.Look);
        if (!known) problem($"look \"{person.Look}\" does not exist");
        Numbers(person.At, 3, $"{person.Look}'s at", problem);
        if (person.State != null && !Enum.GetNames<EntityAI.State>().Contains(person.State)) problem($"{person.Look}'s state \"{person.State}\" does not exist");
        if (person.Way != null && !ways.Contains(person.Way)) problem($"{person.Look}'s way \"{person.Way}\" does not exist");
        // A missing state needs no way, because the loader reads it as Idle.
        if (person.State == nameof(EntityAI.State.Patrolling) && person.Way == null) problem($"{person.Look} patrols no way");
        // The rant is accepted for intro figures only; other idle clips must be in the shared
        // list.
        if (person.Idle != null && !(figure && person.Idle == IntroLooks.Rant) && !PeopleAnimations.IdleClips.Any(c => c.Name == person.Idle)) problem($"{person.Look}'s idle clip \"{person.Idle}\" does not exist");
    }

    private static void Prop(PropEntry prop, HashSet<string> slugs, Action<string> problem)
    {
        var what = $"prop \"{prop.Name ?? prop.Kind}\"";
        // What a prop may carry depends on its kind, so an unknown kind ends the check after one
        // message.
        if (!PropKinds.TryGet(prop.Kind, out var kind))
        {
            problem($"{what}: kind \"{prop.Kind}\" does not exist");
            return;
        }
        // A breakable must have a position, and a null one fails in Numbers; other kinds may leave
        // it out, but one that is given must still be three finite numbers.
        if (kind.Breakable) Numbers(prop.At, 3, what + "'s at", problem);
        else if (prop.At != null) Numbers(prop.At, 3, what + "'s at", problem);
        if (kind.SizeLength > 0) Numbers(prop.Size, kind.SizeLength, what + "'s size", problem);
        else if (prop.Size != null) problem($"{what}: a {prop.Kind} takes no size");
        if (kind.ColorCount > 0)
        {
            // Missing colours have a null length, which differs from the count, so they are
            // reported here and the loop only meets an array of the right length.
            if (prop.Colors?.Length != kind.ColorCount) problem($"{what}: a {prop.Kind} takes {kind.ColorCount} colours");
            else foreach (var color in prop.Colors) Color(color, what, problem);
        }
        else if (prop.Colors != null) problem($"{what}: a {prop.Kind} takes no colours");
        // Comparing the two truths catches both slips: a track that is needed but absent, and one
        // given to a kind that takes none. The text check below works alike.
        if (kind.TakesTrack != (prop.Track != null)) problem($"{what}: a {prop.Kind} {(kind.TakesTrack ? "needs" : "takes no")} track");
        else if (prop.Track != null && !Enum.GetNames<SoundManager.MusicName>().Contains(prop.Track)) problem($"{what}: track \"{prop.Track}\" does not exist");
        if (kind.TakesText != (prop.Text != null)) problem($"{what}: a {prop.Kind} {(kind.TakesText ? "needs" : "takes no")} text");
        else if (prop.Text != null && !slugs.Contains(prop.Text)) problem($"{what}: text slug \"{prop.Text}\" is in no language file");
    }

    internal static void Numbers(float[]? values, int count, string what, Action<string> problem)
    {
        // A null array has a null length, which never equals the count, so it is reported here and
        // the next branch can rely on an array. NaN and the infinities have the right length but
        // fail there.
        if (values?.Length != count) problem($"{what} takes {count} numbers");
        else if (values.Any(v => !float.IsFinite(v))) problem($"{what} is not a finite point");
    }

    internal static void Color(string? text, string what, Action<string> problem)
    {
        if (!SceneColors.TryParse(text, out _)) problem($"{what}: colour \"{text}\" is neither a palette name nor #RRGGBB");
    }

    // The keys every built-in language has: a caption must have a text in each.
    private static HashSet<string> CaptionSlugs()
    {
        // Null means no language has been read yet, which an empty set couldn't tell apart from no
        // common keys. The first language seeds the set and later ones narrow it: {a, b} then {b,
        // c} leaves {b}.
        HashSet<string>? common = null;
        foreach (var (_, areas) in LanguageFiles.ReadFragments())
        {
            // Keys of all areas are pooled per language before narrowing, so a key may sit in
            // different areas in different languages. Areas without an items array and items
            // without a key add nothing.
            var keys = new HashSet<string>(StringComparer.Ordinal);
            foreach (var (_, text) in areas)
                if (JsonNode.Parse(text)?["items"] is JsonArray items)
                    foreach (var item in items)
                        if (item?["key"]?.GetValue<string>() is { } key) keys.Add(key);
            if (common == null) common = keys;
            else common.IntersectWith(keys);
        }
        // With no language at all the set is empty, and each slug a scene uses is reported.
        return common ?? [];
    }
}
