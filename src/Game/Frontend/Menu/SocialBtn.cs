using Shatterhouse.Engine;
using Shatterhouse.Game.Progress;
using Shatterhouse.Game.Shared;

namespace Shatterhouse.Game.Frontend;

/// <summary>A button that opens one of the game's social pages once and pays coins for the visit.</summary>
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

    public void Tap()
    {
        UIManager.Of(Runtime)!.HideNotEnoughMoneyPanel();
        if (!Utility.IsInternetAvailable(Runtime))
        {
            UIManager.Of(Runtime)!.ShowNoIntenetPanel();
            return;
        }
        Data.Of(Runtime).SetUrlAsVisited(name);
        Runtime.Links.Open(url);
        ScoreManager.Of(Runtime)!.StartRoutine(ScoreManager.Of(Runtime)!.AddDoubleCoinsRoutine(coinsAmount));
    }
}
