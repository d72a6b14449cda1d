namespace Shatterhouse.Game.Frontend;

/// <summary>The rate-the-game prompt: rate now, ask later or never; the answer is stored.</summary>
public sealed class RatePanel : Component
{
    public SceneObject? questionPanel;
    public SceneObject? ratePanel;
    public string url = "";
    public AskRateType askRateType;

    public void ShowRatePanel() => ratePanel?.SetActive(true);

    public void HideRatePanel() => ratePanel?.SetActive(false);

    public void Rate()
    {
        Runtime.Links.Open(url);
        Answer(AskRateType.Asked);
    }

    public void AskLater() => Answer(AskRateType.AskLater);

    public void DontAskAgain() => Answer(AskRateType.DontAskAgain);

    // The answer closes the prompt the scene's UI manager holds; a scene without one (the menu) has
    // nobody else to close it, so the prompt closes its own panel there.
    private void Answer(AskRateType answer)
    {
        askRateType = answer;
        Data.Of(Runtime).AskRateStatus = (int)answer;
        if (Live(UIManager.Of(Runtime))) UIManager.Of(Runtime)!.HideRatePanel();
        else HideRatePanel();
    }
}
