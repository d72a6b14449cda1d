namespace Shatterhouse.Game.Frontend;

/// <summary>A level's button on the menu: its lock or its stars, and a tap that loads the level behind the loading screen.</summary>
public sealed class LevelBtn : Component
{
    public int levelNum;
    public UIButton? btn;
    public bool isLocked;
    public UIImage?[] stars = Array.Empty<UIImage?>();
    public Sprite? starFilled;
    public SceneObject? starsPanel;
    public SceneObject? lockPanel;

    // The lock is decided where the tap is registered: a page opened by a tap shows its buttons in
    // that same frame, a frame before their start, and a second tap may land on one of them then.
    protected override void OnCreated()
    {
        isLocked = Data.Of(Runtime).LastLevelUnlocked < levelNum;
        btn = GetComponent<UIButton>();
        btn?.AddListener(Tap);
    }

    protected override void OnStart()
    {
        isLocked = Data.Of(Runtime).LastLevelUnlocked < levelNum;
        starsPanel?.SetActive(!isLocked);
        lockPanel?.SetActive(isLocked);
        if (isLocked) return;
        var earned = Math.Min(Data.Of(Runtime).GetStarsInLevel(levelNum), stars.Length);
        for (var i = 0; i < earned; i++)
            if (stars[i] != null) stars[i]!.Sprite = starFilled;
    }

    public void Tap()
    {
        if (isLocked || !Live(ScenesController.Of(Runtime))) return;
        var controller = ScenesController.Of(Runtime)!;
        controller.StartRoutine(controller.LoadAsynchronouslyByIdndexRoutine(levelNum));
    }
}
