namespace Shatterhouse.Game.Frontend;

/// <summary>A button that opens one of the game's social pages once and pays coins for the visit, once.</summary>
public sealed class SocialBtn : Component
{
    public string url = "";
    public int coinsAmount = 100;
    public string name = "";
    public UIButton? btn;

    protected override void OnCreated()
    {
        btn = GetComponent<UIButton>();
        btn?.AddListener(Tap);
    }

    protected override void OnEnabled()
    {
        if (Data.Of(Runtime).IsUrlVisited(name)) SceneObject.SetActive(false);
    }

    // The visit and the reward owed for it are stored in one frame, and the button goes at once: a
    // second tap, or a quit before the coins have flown, can neither pay twice nor lose the reward.
    public void Tap()
    {
        UIManager.Of(Runtime)!.HideNotEnoughMoneyPanel();
        if (Data.Of(Runtime).IsUrlVisited(name)) return;
        if (!Utility.IsInternetAvailable(Runtime))
        {
            UIManager.Of(Runtime)!.ShowNoIntenetPanel();
            return;
        }
        Data.Of(Runtime).SetUrlAsVisited(name);
        Runtime.Links.Open(url);
        if (Live(ScoreManager.Of(Runtime))) ScoreManager.Of(Runtime)!.AddOwedCoins(coinsAmount);
        else Data.Of(Runtime).DoubleCoinsToAdd += coinsAmount;
        SceneObject.SetActive(false);
    }
}
