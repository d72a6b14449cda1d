namespace Shatterhouse.Game.Play.Building;

/// <summary>
/// The floor panel: one button per floor, the button of the floor the player is on greyed out. It is
/// titled for what brought it up (the lift or the stairs); once a floor is chosen it says where the
/// ride goes, marks that floor's button, lets no other be pressed, and every floor display in the
/// scene shows the choice.
/// </summary>
public sealed class LiftPanel : Component
{
    public LiftPanelBtn[] btns = Array.Empty<LiftPanelBtn>();
    public UIText? title;
    public UIText? hint;
    public string liftTitle = "";
    public string stairsTitle = "";

    /// <summary>The hint once a floor is chosen, by floor (index 0 is floor 1).</summary>
    public string[] goingTo = Array.Empty<string>();

    private LiftPanelBtn? chosen;
    private readonly List<FloorDisplay> displays = new();

    public LiftPanelBtn? Chosen => chosen;

    protected override void OnStart()
    {
        var found = new List<LiftPanelBtn>();
        SceneObject.FindAllInDescendants(found);
        btns = found.ToArray();
        var selector = FindFirst<LevelSelector>();
        if (selector == null)
        {
            Log.Error($"Lift panel \"{Name}\" is in a scene without a level selector; no floor is greyed out.");
            return;
        }
        foreach (var btn in btns)
            if (btn.Floor == selector.Floor) btn.Deactivate();
    }

    /// <summary>Titles the panel for the stairs or for the lift.</summary>
    public void TitleFor(bool stairs)
    {
        if (title != null) title.Text = stairs ? stairsTitle : liftTitle;
    }

    /// <summary>Takes the choice of a floor; false when one was already chosen, so a second tap rides nowhere.</summary>
    public bool Choose(LiftPanelBtn btn)
    {
        if (chosen != null) return false;
        chosen = btn;
        foreach (var b in btns)
            if (b != btn) b.Deactivate();
        btn.MarkChosen();
        if (hint != null && btn.Floor >= 1 && btn.Floor <= goingTo.Length) hint.Text = goingTo[btn.Floor - 1];
        displays.Clear();
        Runtime.Scenes.FindAll(displays);
        foreach (var display in displays) display.Show(btn.Floor);
        return true;
    }
}
