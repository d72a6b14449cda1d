namespace Shatterhouse.Engine;

/// <summary>What became of one snapshot handed to a <see cref="SettingsWriter"/>: null failure means it is on disk.</summary>
internal readonly record struct WriteOutcome(string Snapshot, string? Failure);
