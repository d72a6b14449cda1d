/*
 * Switches a scene's panels on and off for other scripts, which reach it through Of. OnCreated
 * registers the instance and finds the filled star; OnStart fetches the touch-control canvas and
 * sets up level-selection scenes. The one-line methods go through Show and Hide, which skip
 * unassigned fields. The weapon panel, the subtitle and the level end run on timed routines, and
 * the first two keep a handle so that a pending hide can be stopped. Pause, UnPause, Restart and
 * Menu forward to the game controller and need one in the runtime.
 */
namespace Shatterhouse.Game.Frontend;

/// <summary>
/// Owns the heads-up display and the panels of a playable scene: shows and hides them, holds the
/// crosshair and the filled-star sprite, times the subtitle line and brings up the level-end panel.
/// </summary>
public sealed class UIManager : Component
{
    /// <summary>The u i manager of a runtime, or null; test it with <see cref="Component.Live"/>.</summary>
    public static UIManager? Of(Runtime runtime) => runtime.Services.Find<UIManager>();

    public SceneObject? levelEndPanel;
    public SceneObject? scorePanel;
    public SceneObject? noInternetPanel;
    public SceneObject? topPanel;
    public SceneObject? pasuePanel;
    public SceneObject? liftPanel;
    public SceneObject? weaponPanel;
    public SceneObject? weaponShopPanel;
    public SceneObject? notEnoughMoneyPanel;
    public SceneObject? coinsPanel;
    public SceneObject? settingsPanel;
    public SceneObject? ragePanel;
    public SceneObject? ratePanel;
    public SceneObject? changeWeaponBtn;
    public UIImage? aim;
    public UIText? dialogueTxt;
    public float showDialogueTxtDelay = 0.1f;

    /// <summary>
    /// Null until OnStart has run, and after it in a scene without a live game controller;
    /// HideMobileCanvas then does nothing.
    /// </summary>
    private SceneObject? mobileControlCanvas;
    private Sprite[] UX = Array.Empty<Sprite>();
    private Sprite? starFilled;
    private RoutineHandle hideTextRoutine;
    private RoutineHandle hideWeaponPanelRoutine;

    public UIImage? Aim => aim;
    public Sprite? StarFilled => starFilled;

    protected override void OnCreated()
    {
        // Claim decides which instance holds the place that Of looks up; one that is refused
        // destroys its own scene object.
        if (!Runtime.Services.Claim(this)) Destroy(SceneObject);
        var sheet = Runtime.Resources.Load<SpriteSheet>("UI/UX");
        // Without the sheet UX stays empty, so the lookup below logs a message and leaves
        // starFilled null.
        if (sheet != null) UX = CopySprites(sheet);
        starFilled = GetSpriteByName(UX, "star_fill");
    }

    private static Sprite[] CopySprites(SpriteSheet sheet)
    {
        var sprites = new Sprite[sheet.Sprites.Count];
        for (var i = 0; i < sprites.Length; i++) sprites[i] = sheet.Sprites[i];
        return sprites;
    }

    protected override void OnStart()
    {
        // The menu holds a UI manager for its notices but no game controller, and so no touch controls.
        mobileControlCanvas = Live(GameController.Of(Runtime)) ? GameController.Of(Runtime)!.MobileControlCanvas : null;
        // Only a scene with a level selector goes on from here: it shows the coins and hides score
        // and rage. Elsewhere the panels stay as they were.
        if (FindFirst<LevelSelector>() == null) return;
        HideScorePanel();
        ShowCoinsPanel();
        HideRagePanel();
    }

    /// <summary>
    /// Returns the first sprite whose name matches exactly, case included; callers must handle null
    /// when none does.
    /// </summary>
    public Sprite? GetSpriteByName(Sprite[] spritesheet, string spriteName)
    {
        foreach (var sprite in spritesheet)
            if (sprite.Name == spriteName) return sprite;
        Log.Info("Wrong name of sprite");
        return null;
    }

    public void ShowLiftPanel(bool stairs = false)
    {
        // The title is set before the panel is shown, so it never appears with the wording of an
        // earlier call.
        liftPanel?.GetComponent<Play.Building.LiftPanel>()?.TitleFor(stairs);
        Show(liftPanel);
    }

    public void HideLiftPanel() => Hide(liftPanel);
    public void ShowScorePanel() => Show(scorePanel);
    public void HideScorePanel() => Hide(scorePanel);
    public void ShowCoinsPanel() => Show(coinsPanel);
    public void HideCoinsPanel() => Hide(coinsPanel);
    public void ShowRagePanel() => Show(ragePanel);
    public void HideRagePanel() => Hide(ragePanel);
    public void HideAim() => Hide(aim?.SceneObject);
    public void HideTopPanel() => Hide(topPanel);
    public void HideMobileCanvas() => Hide(mobileControlCanvas);
    public void ShowChangeWeaponBtn() => Show(changeWeaponBtn);
    public void HideChangeWeaponBtn() => Hide(changeWeaponBtn);
    public void ShowWeaponShopPanel() => Show(weaponShopPanel);
    public void HideWeaponShopPanel() => Hide(weaponShopPanel);
    public void ShowNotEnoughMoneyPanel() => Show(notEnoughMoneyPanel);
    public void HideNotEnoughMoneyPanel() => Hide(notEnoughMoneyPanel);
    public void ShowNoIntenetPanel() => Show(noInternetPanel);
    public void HideNoIntenetPanel() => Hide(noInternetPanel);
    public void ShowSettingsPanel() => Show(settingsPanel);
    public void HideSettingsPanel() => Hide(settingsPanel);
    public void ShowRatePanel() => Show(ratePanel);
    public void HideRatePanel() => Hide(ratePanel);

    public void ShowWeaponPanel()
    {
        Show(weaponPanel);
        Hide(changeWeaponBtn);
        // Closes the panel by itself after five seconds through HideWeaponPanel, which also brings
        // the change-weapon button back.
        hideWeaponPanelRoutine = StartRoutine(HideWeaponPanelRoutine());
    }

    public void HideWeaponPanel()
    {
        Hide(weaponPanel);
        Show(changeWeaponBtn);
        // An early close has to cancel the pending timer; otherwise a panel reopened three seconds
        // into the wait would be closed again after only two. When the timer itself makes this
        // call, its work is already done.
        StopRoutine(hideWeaponPanelRoutine);
    }

    public void Pause()
    {
        Show(pasuePanel);
        GameController.Of(Runtime)!.Pause();
    }

    public void UnPause()
    {
        Hide(pasuePanel);
        GameController.Of(Runtime)!.UnPause();
    }

    public void Restart() => GameController.Of(Runtime)!.Restart();

    public void Menu()
    {
        GameController.Of(Runtime)!.Menu();
        Hide(levelEndPanel);
    }

    /// <summary>Clears the heads-up display and brings up the level-end panel 3.5 s of game time later.</summary>
    public void LevelEnd()
    {
        HideScorePanel();
        HideCoinsPanel();
        HideAim();
        HideTopPanel();
        HideMobileCanvas();
        HideRagePanel();
        HideChangeWeaponBtn();
        // Without a level-end panel the display is still cleared, but nothing is scheduled.
        if (levelEndPanel != null) StartRoutine(ShowObjectWithDelay(levelEndPanel, 3.5f));
    }

    public void HideLevelEndPanel()
    {
        levelEndPanel?.GetComponent<Animator>()?.SetTrigger("Close");
        Hide(levelEndPanel);
    }

    /// <summary>Shows a subtitle for <see cref="showDialogueTxtDelay"/> seconds per character, replacing any shown one.</summary>
    public void ShowDialogueText(string txt)
    {
        // The old timer must go first, or it would hide the new line. At 0.1 s per character a
        // 20-character line lasts 2 s; a line replacing it after 1.5 s would vanish 0.5 s later.
        StopRoutine(hideTextRoutine);
        if (dialogueTxt == null) return;
        dialogueTxt.SceneObject.SetActive(true);
        dialogueTxt.Text = txt;
        hideTextRoutine = StartRoutine(HideText(txt.Length));
    }

    public IEnumerator<Wait> ShowObjectWithDelay(SceneObject go, float delay)
    {
        yield return Wait.For(delay);
        go.SetActive(true);
    }

    public IEnumerator<Wait> HideWeaponPanelRoutine()
    {
        yield return Wait.For(5f);
        HideWeaponPanel();
    }

    public IEnumerator<Wait> HideText(int textLength)
    {
        yield return Wait.For(showDialogueTxtDelay * textLength);
        dialogueTxt?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// A panel left unassigned is skipped, so a scene can omit those it does not use.
    /// </summary>
    private static void Show(SceneObject? panel) => panel?.SetActive(true);

    private static void Hide(SceneObject? panel) => panel?.SetActive(false);
}
