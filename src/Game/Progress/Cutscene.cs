using Shatterhouse.Engine;

namespace Shatterhouse.Game.Progress;

/// <summary>Placeholder of the level-end cutscene until the cutscene issue; levels leave it unset and complete without one.</summary>
public sealed class Cutscene : Component
{
    public void Play() => Log.Info("Cutscene placeholder: no cutscene is played yet.");
}
