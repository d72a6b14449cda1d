namespace Shatterhouse.Game.Play.Building;

/// <summary>A floor button: after the lift's delay it loads that floor and records where the player is to appear.</summary>
public sealed class LiftPanelBtn : Component
{
    public const string FloorScenePrefix = "Floor_";

    public UIButton? btn;
    public int floor;
    public SpawnpointType spawnpoint;

    /// <summary>Shown on the button once its floor is chosen.</summary>
    public SceneObject? chosenMark;

    public int Floor => floor;

    protected override void OnCreated()
    {
        btn = GetComponent<UIButton>();
        btn?.AddListener(Tap);
    }

    public void Tap()
    {
        var panel = FindInAncestors<LiftPanel>();
        if (panel != null && !panel.Choose(this)) return;
        StartRoutine(LiftRoutine());
    }

    public void MarkChosen() => chosenMark?.SetActive(true);

    public void Deactivate()
    {
        if (btn != null) btn.Interactable = false;
    }

    public IEnumerator<Wait> LiftRoutine()
    {
        yield return Wait.For(GameController.Of(Runtime)!.CloseLiftDelay);
        ScenesController.Of(Runtime)!.LoadLevelByName(FloorScenePrefix + floor.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Stored after the load is asked for but in the same frame: the new floor reads it when it builds.
        GameController.Of(Runtime)!.SetSpawnPoint(spawnpoint);
    }
}
