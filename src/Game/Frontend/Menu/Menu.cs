namespace Shatterhouse.Game.Frontend;

/// <summary>
/// The main menu: the coin total, the "Entrance" music, pages of level buttons turned with a left and
/// a right button, the settings panel, and the privacy notice until it has been accepted.
/// </summary>
public sealed class Menu : Component
{
    /// <summary>Settings key of the privacy notice: 1 once accepted.</summary>
    public const string PrivacyKey = "Privacy Policy Accepted";

    public UIText? totalCoinsTxt;
    public SceneObject?[] pages = Array.Empty<SceneObject?>();
    public SceneObject? leftBtn;
    public SceneObject? rightBtn;
    public SceneObject? settingsPanel;
    public SceneObject? privacyPanel;
    public int currentPageIndex;

    protected override void OnCreated()
    {
        if (Data.Of(Runtime).LastLevelUnlocked == 0) Data.Of(Runtime).LastLevelUnlocked = 1;
        Log.Info("Last level unlocked: " + Data.Of(Runtime).LastLevelUnlocked);
    }

    protected override void OnEnabled()
    {
        CloseAllPages();
        if (pages.Length > 0) pages[0]?.SetActive(true);
        leftBtn?.SetActive(false);
    }

    protected override void OnStart()
    {
        if (totalCoinsTxt != null) totalCoinsTxt.Text = NumberText.Of(Data.Of(Runtime).Coins);
        if (Live(AudioManager.Of(Runtime))) AudioManager.Of(Runtime)!.PlayMusic("Entrance");
        if (Runtime.Settings.GetInt(PrivacyKey) == 0) ShowPrivacyPanel();
    }

    // Paging past either end does nothing: the button that would do it is hidden there.
    public void NextPage()
    {
        if (currentPageIndex >= pages.Length - 1) return;
        pages[currentPageIndex]?.SetActive(false);
        currentPageIndex++;
        pages[currentPageIndex]?.SetActive(true);
        if (currentPageIndex < pages.Length - 1) return;
        rightBtn?.SetActive(false);
        leftBtn?.SetActive(true);
    }

    public void PreviousPage()
    {
        if (currentPageIndex <= 0) return;
        pages[currentPageIndex]?.SetActive(false);
        currentPageIndex--;
        pages[currentPageIndex]?.SetActive(true);
        if (currentPageIndex > 0) return;
        leftBtn?.SetActive(false);
        rightBtn?.SetActive(true);
    }

    public void CloseAllPages()
    {
        foreach (var page in pages) page?.SetActive(false);
    }

    public void ShowPrivacyPanel() => privacyPanel?.SetActive(true);

    public void HidePrivacePanel() => privacyPanel?.SetActive(false);

    public void Accept()
    {
        Runtime.Settings.SetInt(PrivacyKey, 1);
        HidePrivacePanel();
    }

    public void OpenSettings() => settingsPanel?.SetActive(true);

    public void HideSettings() => settingsPanel?.SetActive(false);
}
