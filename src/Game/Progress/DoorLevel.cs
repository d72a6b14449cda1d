namespace Shatterhouse.Game.Progress;

/// <summary>
/// The door of a level in the building: open for every level up to one beyond "Last Level", showing
/// the level's best stars; using an open door loads the level straight away.
/// </summary>
public sealed class DoorLevel : InteractableObject
{
    public int levelNum;
    public UIImage[] stars = Array.Empty<UIImage>();
    public SceneObject? starsPanel;
    public SceneObject? lockImg;

    private bool isLocked;

    internal bool IsLocked => isLocked;

    protected override void OnStart()
    {
        isLocked = Data.Of(Runtime).LastLevelUnlocked + 1 < levelNum;
        lockImg?.SetActive(isLocked);
        starsPanel?.SetActive(!isLocked);
        if (!isLocked) FillStars();
    }

    private void FillStars()
    {
        var earned = Math.Min(Data.Of(Runtime).GetStarsInLevel(levelNum), stars.Length);
        var filled = UIManager.Of(Runtime)!.StarFilled;
        for (var i = 0; i < earned; i++) stars[i].Sprite = filled;
    }

    public override void Interact()
    {
        if (isLocked)
        {
            PlayDialogue();
            return;
        }
        Runtime.Scenes.Load(levelNum);
    }
}
