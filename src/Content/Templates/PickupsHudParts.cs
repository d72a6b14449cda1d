namespace Shatterhouse.Content;

/// <summary>What <see cref="PickupsHud.Build"/> made: the score manager and the three panels the UI manager shows and hides.</summary>
public sealed record PickupsHudParts(ScoreManager Manager, SceneObject ScorePanel, SceneObject CoinsPanel, SceneObject RagePanel);
