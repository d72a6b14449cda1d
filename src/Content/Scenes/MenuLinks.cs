namespace Shatterhouse.Content.Scenes;

/// <summary>
/// Every link the game can hand to the operating system, with the social pages' visit keys and
/// rewards. The game's code holds none of these; the scenes set them from here.
/// </summary>
internal static class MenuLinks
{
    public const string RatePage = "https://store.shatterhouse.example/rate";
    public const string PrivacyPolicy = "https://shatterhouse.example/privacy";

    public static readonly SocialPage Channel = new("Channel Btn", "menu_social_channel", "https://video.shatterhouse.example/channel", "Social Channel Visited", 100);
    public static readonly SocialPage Community = new("Community Btn", "menu_social_community", "https://community.shatterhouse.example/", "Social Community Visited", 100);

    public static readonly SocialPage[] Social = { Channel, Community };

    /// <summary>A social page: its button's object name and label slug, its link, the settings key of the visit and the coins it pays.</summary>
    public sealed record SocialPage(string Button, string Label, string Url, string Key, int Coins);
}
