namespace Shatterhouse.Content.Scenes;

/// <summary>
/// The game's own advertisements for the local provider: a weapon, a level and rage mode. Their words
/// are taken again at each scene load, since a language chosen in the settings applies from the next scene.
/// </summary>
internal static class HouseAds
{
    public static void Register(Runtime runtime)
    {
        var provider = runtime.System<HouseAdProvider>();
        runtime.Scenes.Loaded += _ => Write(runtime, provider);
    }

    private static void Write(Runtime runtime, HouseAdProvider provider)
    {
        string T(string slug) => Texts.Get(runtime, slug);
        provider.Wording = new HouseAdWording(T("menu_ad_reward_in"), T("menu_ad_close_in"), T("menu_ad_close"), T("menu_ad_skip"), T("menu_ad_sponsor"));
        provider.Cards.Clear();
        provider.Cards.Add(new HouseAdCard(T("menu_ad_hammer_title"), T("menu_ad_hammer_line"), "weapon_7", Color.FromHex(0x2B3F73), Color.FromHex(0xF2862E)));
        provider.Cards.Add(new HouseAdCard(T("menu_ad_archive_title"), T("menu_ad_archive_line"), "star_fill", Color.FromHex(0x1F6B62), Color.FromHex(0xFFD34D)));
        provider.Cards.Add(new HouseAdCard(T("menu_ad_rage_title"), T("menu_ad_rage_line"), "coin", Color.FromHex(0x7A2338), Color.FromHex(0xFF5A3C)));
    }
}
