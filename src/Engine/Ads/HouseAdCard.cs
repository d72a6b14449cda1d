namespace Shatterhouse.Engine;

/// <summary>What one house advertisement shows: a headline, a line under it, an icon from "UI/UX" and its colours.</summary>
public sealed record HouseAdCard(string Title, string Tagline, string Icon, Color Background, Color Accent);
