namespace Shatterhouse.Game.Frontend;

/// <summary>A plain link button.</summary>
public sealed class OpenURL : Component
{
    public string url = "";

    public void Open() => Runtime.Links.Open(url);
}
