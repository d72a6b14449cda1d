namespace Shatterhouse.Game.Play;

/// <summary>
/// Casts a short ray along the view every frame: tracks whether something usable is aimed at, swaps
/// the crosshair, and uses the aimed object on the frame after the interact button went down.
/// </summary>
public sealed class PlayerInteraction : Component
{
    public float rayLength = 2f;
    public int interactableLayer = ~0;
    public UIImage? aim;
    public Sprite? aimDefault;
    public Sprite? aimInteract;

    private bool lookAtInteractiveObject;
    private Camera? cam;

    public bool LookAtInteractiveObject => lookAtInteractiveObject;

    /// <summary>An interact press waiting for the next aim step.</summary>
    public bool IsInteract { get; set; }

    protected override void OnCreated() => cam = GetComponent<Camera>();

    protected override void OnStart()
    {
        if (!Live(UIManager.Of(Runtime))) return;
        aim = UIManager.Of(Runtime)!.Aim;
        aim?.SceneObject.SetActive(true);
    }

    protected override void OnFrame()
    {
        AimStep(IsInteract);
        IsInteract = false;
    }

    private void AimStep(bool pressPending)
    {
        var origin = cam != null ? cam.Transform.Position : Transform.Position;
        if (!Runtime.Physics().Raycast(origin, Transform.Forward, out var hit, rayLength, interactableLayer))
        {
            lookAtInteractiveObject = false;
            if (aim != null) aim.Sprite = aimDefault;
            return;
        }
        if (MouseRestsOnUI()) return;
        lookAtInteractiveObject = true;
        if (aim != null) aim.Sprite = aimInteract;
        if (!pressPending) return;
        var target = hit.SceneObject.GetComponent<InteractableObject>();
        if (target != null) target.Interact();
        else Log.Error("IInteractable component is missing!");
    }

    // A finger on a button is a touch, and touches never count; only a free mouse pointer resting on a widget does.
    private bool MouseRestsOnUI()
    {
        var input = Runtime.Input;
        if (input.PointerLocked || input.ButtonHeld(PointerButton.Left) || input.ButtonUp(PointerButton.Left)) return false;
        var ui = Runtime.FindSystem<UISystem>();
        return ui != null && ui.IsPointerOverUI;
    }
}
