using Shatterhouse.Engine;
using Shatterhouse.Game.Progress;

namespace Shatterhouse.Game.Play.Building;

/// <summary>The floor panel: one button per floor, the button of the floor the player is on greyed out.</summary>
public sealed class LiftPanel : Component
{
    public LiftPanelBtn[] btns = Array.Empty<LiftPanelBtn>();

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
}
