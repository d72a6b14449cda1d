using Shatterhouse.Engine;

namespace Shatterhouse.Content.Scenes;

/// <summary>The game's own advertisements for the local provider: a weapon, a level and rage mode, in the player's words.</summary>
internal static class HouseAds
{
    public static void Register(Runtime runtime)
    {
        var provider = runtime.System<HouseAdProvider>();
        provider.Wording = new HouseAdWording(
            MenuTexts.Of("menu_ad_reward_in"), MenuTexts.Of("menu_ad_close_in"), MenuTexts.Of("menu_ad_close"),
            MenuTexts.Of("menu_ad_skip"), MenuTexts.Of("menu_ad_sponsor"));
        provider.Cards.Add(Card("menu_ad_hammer", "weapon_7", 0x2B3F73, 0xF2862E));
        provider.Cards.Add(Card("menu_ad_archive", "star_fill", 0x1F6B62, 0xFFD34D));
        provider.Cards.Add(Card("menu_ad_rage", "coin", 0x7A2338, 0xFF5A3C));
    }

    private static HouseAdCard Card(string slug, string icon, uint background, uint accent) =>
        new(MenuTexts.Of(slug + "_title"), MenuTexts.Of(slug + "_line"), icon, Color.FromHex(background), Color.FromHex(accent));
}
