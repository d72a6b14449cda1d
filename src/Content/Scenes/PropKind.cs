namespace Shatterhouse.Content.Scenes;

/// <summary>
/// A kind of thing a scene file can place: its name, what its entry must give besides a position
/// (how many numbers of size, how many colours, a track, a text), and the code that builds one.
/// </summary>
internal sealed record PropKind(string Name, int SizeLength, int ColorCount, bool TakesTrack, Action<SceneBuild, PropEntry> Build, bool Breakable = false, bool TakesText = false);
