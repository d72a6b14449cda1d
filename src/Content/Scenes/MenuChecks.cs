/*
 * Checks a menu's scene file and reports each fault through the problem callback instead of
 * throwing, so one run can list many. Problems looks at the backdrop first, then walks the screen
 * pieces in file order, holding each against the flags of its kind in MenuUi.Kinds. Names go to
 * the named callback, and number and colour formats to SceneChecks.
 */
namespace Shatterhouse.Content.Scenes;

/// <summary>What a menu's file can get wrong: its backdrop's room, light and camera, and each piece of its screen against what its kind takes.</summary>
internal static class MenuChecks
{
    public static void Problems(SceneFile file, HashSet<string> slugs, Action<string> problem, Action<string?, string> named)
    {
        // A missing room, missing colours and a wrong count all end here, so the else branch can
        // read the colours without a null check.
        if (file.Room?.Colors?.Length != 4) problem("a menu's room takes four colours (floor, walls, ceiling, skirting)");
        else foreach (var color in file.Room.Colors) Color(color, "the room", problem);
        if (file.Light == null) problem("a menu needs a light");
        if (file.Camera is not { } camera) problem("a menu needs a camera");
        else
        {
            Numbers(camera.At, 3, "the camera's at", problem);
            Numbers(camera.Turn, 3, "the camera's turn", problem);
        }
        var ratePanel = false;
        foreach (var entry in file.Ui ?? [])
        {
            var what = $"screen piece \"{entry.Name ?? entry.Kind}\"";
            if (!MenuUi.Kinds.TryGetValue(entry.Kind, out var kind))
            {
                problem($"{what}: kind \"{entry.Kind}\" does not exist");
                // Without a known kind there are no rules to hold the piece to.
                continue;
            }
            // Stays true from the first rate panel on, so the order of pieces in the file matters
            // to the check below.
            ratePanel |= kind.Name == "rate-panel";
            if (kind.Placed) Placed(entry, what, problem, named);
            else if (entry.Name != null || entry.Anchor != null || entry.At != null) problem($"{what}: a {kind.Name} takes no name or place");
            if (kind.Sized) Numbers(entry.Size, 2, what + "'s size", problem);
            else if (entry.Size != null) problem($"{what}: a {kind.Name} takes no size");
            // Catches both mismatches, a missing text and an unwanted one; the slug is looked up
            // only when text is present and allowed.
            if (kind.TakesText != (entry.Text != null)) problem($"{what}: a {kind.Name} {(kind.TakesText ? "needs" : "takes no")} text");
            else if (entry.Text != null && !slugs.Contains(entry.Text)) problem($"{what}: text slug \"{entry.Text}\" is in no language file");
            // A size of zero or less counts as none given.
            if (kind.TakesFont != (entry.FontSize > 0)) problem($"{what}: a {kind.Name} {(kind.TakesFont ? "needs" : "takes no")} font size");
            if (kind.TakesColor) Color(entry.Color, what, problem);
            else if (entry.Color != null) problem($"{what}: a {kind.Name} takes no colour");
            // A kind without actions must have none. For the others a missing action is looked up
            // like any other value, so it is a problem unless the kind's list holds null.
            if (kind.Actions.Length == 0 ? entry.Action != null : !kind.Actions.Contains(entry.Action)) problem($"{what}: action \"{entry.Action}\" does not exist");
            if (entry.Action == "rate" && !ratePanel) problem($"{what} opens the rate panel, which must come before it");
            if (kind.Name == "social" && !MenuLinks.Social.Any(p => p.Button == entry.Name)) problem($"{what}: no social page has this button");
        }
    }

    private static void Placed(UiEntry entry, string what, Action<string> problem, Action<string?, string> named)
    {
        if (entry.Name == null) problem($"{what}: a {entry.Kind} needs a name");
        named(entry.Name, "screen piece");
        // The null test comes first because ContainsKey throws on a null key.
        if (entry.Anchor == null || !MenuUi.Anchors.ContainsKey(entry.Anchor)) problem($"{what}: anchor \"{entry.Anchor}\" does not exist");
        Numbers(entry.At, 2, what + "'s at", problem);
    }

    private static void Numbers(float[]? values, int count, string what, Action<string> problem) => SceneChecks.Numbers(values, count, what, problem);

    private static void Color(string? text, string what, Action<string> problem) => SceneChecks.Color(text, what, problem);
}
