/*
 * Builds the building's three panels in code and hands them to the UIManager, which keeps them in
 * its liftPanel, weaponShopPanel and notEnoughMoneyPanel fields. Build creates the canvas, then
 * the panels, then the key bindings. Each panel method creates its objects, fills the fields of
 * the game component on them (LiftPanel, LiftPanelBtn, WeaponShopPanel, LaunchBtn) and connects
 * the buttons to methods of that component or of the manager. Buttons and bindings are linked only
 * by name, through the constants and FloorButton. Objects created later lie over earlier siblings,
 * so creation order matters.
 */
using Shatterhouse.Game.Play.Building;
using Key = Shatterhouse.Engine.Key;

namespace Shatterhouse.Content.Scenes;

/// <summary>
/// The building's panels on a canvas above the HUD: the floor panel (beside the view, so the rider can
/// still walk out), the weapon roulette and the not-enough-coins notice, wired to the UI manager, and
/// their keys and gamepad buttons.
/// </summary>
internal static class BuildingPanels
{
    /// <summary>
    /// Used both as the object's name and as the Control of its binding, so the two cannot drift
    /// apart. All three panels name their closing button this way, and one binding covers them.
    /// </summary>
    public const string CloseButton = "Close Btn";
    public const string LaunchButton = "Launch Btn";
    public const string TakeButton = "Take Btn";

    /// <summary>The name of the floor button that goes to a floor.</summary>
    public static string FloorButton(int floor) => "Floor " + floor + " Btn";

    /// <summary>
    /// Anchors are fractions of the parent with y pointing up: (0, 1) is the top left corner and
    /// this is the middle.
    /// </summary>
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>
    /// Floors count from 1, and floor is the one the player is on. ui.topPanel must be set before
    /// this call, because Bind finds the HUD's controls through it.
    /// </summary>
    public static void Build(Scene scene, UIManager ui, int floor, int floorCount)
    {
        var canvas = UIKit.Canvas(scene, "Building UI", 20);
        ui.liftPanel = LiftPanel(canvas, ui, floor, floorCount);
        ui.weaponShopPanel = Roulette(canvas, ui);
        ui.notEnoughMoneyPanel = NotEnoughMoney(canvas, ui);
        Bind(ui, floorCount);
    }

    /// <summary>
    /// The panel's height grows by 115 per floor, the same step as the button rows below, so both
    /// numbers must change together. Three floors give 250 + 345 = 595.
    /// </summary>
    private static SceneObject LiftPanel(SceneObject canvas, UIManager ui, int floor, int floorCount)
    {
        // Top left: clear of the stick below it and of the coins, pause and settings on the right.
        var panel = UIKit.Image(canvas, "Lift Panel", new Vector2(0, 1), new Vector2(40, -40), new Vector2(500, 250 + floorCount * 115), "panel", UIKit.PanelTint, catchesPointer: true).SceneObject;
        var lift = panel.AddComponent<LiftPanel>();
        lift.liftTitle = Texts.Get(panel.Runtime, "building_lift_title");
        lift.stairsTitle = Texts.Get(panel.Runtime, "building_stairs_title");
        lift.title = UIKit.Text(panel, "Title", new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(440, 80), lift.liftTitle, 60);
        lift.hint = UIKit.Text(panel, "Hint", new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(440, 50), Texts.Get(panel.Runtime, "building_lift_choose"), 32);
        lift.hint.Color = Palette.SteelLight;
        var going = Texts.Get(panel.Runtime, "building_lift_going");
        // Indexed from 0 while floors count from 1: goingTo[0] holds the text for floor 1.
        lift.goingTo = new string[floorCount];
        for (var f = 1; f <= floorCount; f++) lift.goingTo[f - 1] = going + " " + f.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Runs from the highest floor down, so the buttons are stacked like the building. With
        // three floors, floor 3 is at y = -160, floor 2 at -275 and floor 1 at -390; a button is
        // 100 high, which leaves 15 between rows.
        for (var f = floorCount; f >= 1; f--)
        {
            var y = -160 - (floorCount - f) * 115;
            var button = UIKit.Button(panel, FloorButton(f), new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(440, 100), "", f == floor ? UIKit.ButtonTint : UIKit.AccentTint, () => { });
            // Drops the empty handler passed above. The button's target is held by the
            // LiftPanelBtn added next, as a floor and a spawnpoint.
            button.RemoveAllListeners();
            var btn = button.SceneObject.AddComponent<LiftPanelBtn>();
            btn.floor = f;
            // Relies on the enum listing the lift's floors one after another from LiftFloor1;
            // floor 3 becomes LiftFloor1 + 2. Enum arithmetic is not range-checked, so a floor
            // without a member would give an undefined value and no error.
            btn.spawnpoint = SpawnpointType.LiftFloor1 + (f - 1);
            FloorLabel(button.SceneObject, f, f == floor);
            btn.chosenMark = ChosenMark(button.SceneObject);
        }
        UIKit.Button(panel, CloseButton, new Vector2(0.5f, 0), new Vector2(0, 25), new Vector2(280, 80), Texts.Get(panel.Runtime, "building_close"), Palette.Plum, ui.HideLiftPanel);
        // Hidden once it is complete; the manager holds the returned reference, through which it
        // can be shown.
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Puts the number at the left and the name beside it. On the current floor the name moves up
    /// by 16 to make room for the "here" note at -30; elsewhere it stays centred and the method
    /// returns early. Each floor needs its own text, building_lift_floor_1 and so on.
    /// </summary>
    private static void FloorLabel(SceneObject button, int f, bool here)
    {
        // Depends on UIKit.Button creating a child called "Label" with a UIText. The "!" only
        // quiets the compiler, so a different name there would throw here.
        var label = button.FindChild("Label")!.GetComponent<UIText>()!;
        label.Text = "";
        UIKit.Text(button, "Number", new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(90, 90), f.ToString(System.Globalization.CultureInfo.InvariantCulture), 64);
        var name = UIKit.Text(button, "Name", new Vector2(0, 0.5f), new Vector2(120, here ? 16 : 0), new Vector2(300, 56), Texts.Get(button.Runtime, "building_lift_floor_" + f), 40, TextAlign.Left);
        // With the pivot on the left edge, x = 120 is where the text begins. A centred pivot would
        // start the 300 wide box at -30, over the number.
        name.SceneObject.GetComponent<UIRect>()!.Pivot = new Vector2(0, 0.5f);
        if (!here) return;
        var note = UIKit.Text(button, "Here", new Vector2(0, 0.5f), new Vector2(120, -30), new Vector2(300, 40), Texts.Get(button.Runtime, "building_lift_here"), 28, TextAlign.Left);
        note.SceneObject.GetComponent<UIRect>()!.Pivot = new Vector2(0, 0.5f);
        note.Color = Palette.GoldLight;
    }

    // A gold frame round the chosen floor's button, and a note where "You are here" sits on the current one.
    private static SceneObject ChosenMark(SceneObject button)
    {
        var mark = UIKit.Node(button, "Chosen", Center, Vector2.Zero, new Vector2(440, 100));
        // Four thin bars make the frame. Each is 16 longer than the button's side (456 against
        // 440, 116 against 100), so they overlap at the corners. They ignore the pointer, so that
        // they do not take clicks from the button beneath.
        foreach (var (anchor, size) in new[]
        {
            (new Vector2(0.5f, 1), new Vector2(456, 8)),
            (new Vector2(0.5f, 0), new Vector2(456, 8)),
            (new Vector2(0, 0.5f), new Vector2(8, 116)),
            (new Vector2(1, 0.5f), new Vector2(8, 116)),
        })
            UIKit.Image(mark, "Edge", anchor, Vector2.Zero, size, null, Palette.GoldLight).RaycastTarget = false;
        var note = UIKit.Text(mark, "Note", new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(150, 40), Texts.Get(button.Runtime, "building_lift_chosen"), 28, TextAlign.Right);
        note.SceneObject.GetComponent<UIRect>()!.Pivot = new Vector2(1, 0.5f);
        note.Color = Palette.GoldLight;
        // Stays off until this floor is chosen; LiftPanelBtn keeps the reference in chosenMark.
        mark.SetActive(false);
        return mark;
    }

    /// <summary>
    /// The WeaponShopPanel component is added before the parts, because Strip, LaunchLabel and
    /// Prize write into its fields and the buttons bind to its methods. Prize comes last so that it
    /// lies over the strip and both buttons.
    /// </summary>
    private static SceneObject Roulette(SceneObject canvas, UIManager ui)
    {
        var panel = UIKit.Panel(canvas, "Weapon Shop Panel", new Vector2(1360, 800), Texts.Get(canvas.Runtime, "building_shop_title"));
        panel.GetComponent<UIImage>()!.Color = new Color(0, 0, 0, 0.7f);
        var body = UIKit.BodyOf(panel);
        body.GetComponent<UIImage>()!.Color = Palette.Navy;
        body.FindChild("Title")!.GetComponent<UIText>()!.Color = Palette.GoldLight;
        var shop = panel.AddComponent<WeaponShopPanel>();
        shop.slotTemplates = SlotTemplates.Weighted(canvas.Runtime);
        Strip(body, shop);
        var launch = UIKit.Button(body, LaunchButton, Center, new Vector2(-200, -250), new Vector2(440, 130), "", UIKit.AccentTint, shop.Launch);
        LaunchLabel(launch.SceneObject, shop);
        shop.launchBtn = launch.SceneObject;
        shop.closeBtn = UIKit.Button(body, CloseButton, Center, new Vector2(240, -250), new Vector2(300, 110), Texts.Get(body.Runtime, "building_close"), Palette.Plum, ui.HideWeaponShopPanel).SceneObject;
        Prize(body, shop);
        return panel;
    }

    // The window onto the strip clips it; the strip and the marker follow their transforms, so the
    // marker's position is where the slots' 2D boxes are probed.
    private static void Strip(SceneObject body, WeaponShopPanel shop)
    {
        var window = UIKit.Image(body, "Strip Window", Center, new Vector2(0, 60), new Vector2(1200, 300), "panel", Palette.Black.WithAlpha(0.85f)).SceneObject;
        // Cuts off whatever part of the strip or the marker reaches outside the 1200 by 300
        // window.
        window.GetComponent<UIRect>()!.ClipChildren = true;
        var strip = window.CreateChild("Scroll Panel");
        var rect = strip.AddComponent<UIRect>();
        rect.FollowTransform = true;
        rect.Size = Vector2.Zero;
        var row = strip.AddComponent<HorizontalLayout>();
        // The cell width and spacing come from SlotTemplates, the class that also supplies the
        // slots, so the row keeps in step with their size.
        row.CellWidth = SlotTemplates.CellSize.X;
        row.Spacing = SlotTemplates.Spacing;
        strip.SetActive(false);
        shop.scrollPanel = strip;
        UIKit.Text(body, "Odds", Center, new Vector2(0, -130), new Vector2(1100, 60), Texts.Get(body.Runtime, "building_shop_odds"), 34).Color = Palette.SteelLight;
        var line = window.CreateChild("Line");
        var lineRect = line.AddComponent<UIRect>();
        lineRect.FollowTransform = true;
        // Slightly shorter than the window's 300, so the bar itself is not clipped at its ends.
        lineRect.Size = new Vector2(10, 290);
        line.AddComponent<UIImage>().Color = Palette.Gold;
        line.GetComponent<UIImage>()!.RaycastTarget = false;
        UIKit.Image(line, "Top", new Vector2(0.5f, 1), new Vector2(0, 10), new Vector2(44, 30), "circle", Palette.Red);
        UIKit.Image(line, "Bottom", new Vector2(0.5f, 0), new Vector2(0, -10), new Vector2(44, 30), "circle", Palette.Red);
        shop.line = line.Transform;
        // The prompt lies over the marker, which would otherwise cross it out.
        var insert = UIKit.Text(window, "Insert Coins Panel", Center, Vector2.Zero, new Vector2(960, 110), Texts.Get(window.Runtime, "building_shop_insert"), 52);
        insert.Color = Palette.GoldLight;
        // The backing plate is on the text's own object, so switching insertCoinsPanel on or off
        // affects both together.
        var plate = insert.SceneObject.AddComponent<UIImage>();
        plate.Sprite = UIKit.Sprite(window.Runtime, "button");
        plate.Color = Palette.NavyLight;
        plate.RaycastTarget = false;
        shop.insertCoinsPanel = insert.SceneObject;
    }

    /// <summary>
    /// Lays a word, a coin and the price side by side, measured from the button's middle: -195 to
    /// 45, 55 to 105 and 110 to 190, all within the button's half width of 220. LaunchBtn receives
    /// the price text and the shop.
    /// </summary>
    private static void LaunchLabel(SceneObject button, WeaponShopPanel shop)
    {
        button.FindChild("Label")!.GetComponent<UIText>()!.Text = "";
        UIKit.Text(button, "Spin", Center, new Vector2(-75, 0), new Vector2(240, 90), Texts.Get(button.Runtime, "building_shop_spin"), 52);
        UIKit.Image(button, "Coin", Center, new Vector2(80, 0), new Vector2(50, 50), "coin", Color.White);
        var cost = UIKit.Text(button, "Cost", Center, new Vector2(150, 0), new Vector2(80, 70), "", 40);
        var launch = button.AddComponent<LaunchBtn>();
        launch.costTxt = cost;
        launch.weaponShop = shop;
    }

    /// <summary>
    /// Covers the whole 1360 by 800 body and catches the pointer, so the spin and close buttons
    /// beneath cannot be clicked while the prize is shown.
    /// </summary>
    private static void Prize(SceneObject body, WeaponShopPanel shop)
    {
        var prize = UIKit.Image(body, "Drop Weapon Panel", Center, Vector2.Zero, new Vector2(1360, 800), "panel", Palette.Navy, catchesPointer: true).SceneObject;
        UIKit.Text(prize, "Title", new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(900, 100), Texts.Get(prize.Runtime, "building_shop_prize"), 76).Color = Palette.GoldLight;
        UIKit.Image(prize, "Glow", Center, new Vector2(0, 30), new Vector2(420, 420), "circle", Palette.Gold.WithAlpha(0.35f));
        // Created without a sprite because the weapon is not known yet; the shop gets the image as
        // finalWeaponImg. Keeping the aspect lets weapons of different proportions fit the square
        // unstretched.
        var icon = UIKit.Image(prize, "Weapon", Center, new Vector2(0, 30), new Vector2(320, 320), null, Color.White);
        icon.PreserveAspect = true;
        shop.finalWeaponImg = icon;
        UIKit.Button(prize, TakeButton, Center, new Vector2(0, -290), new Vector2(380, 120), Texts.Get(prize.Runtime, "building_shop_take"), UIKit.ButtonTint, shop.GetWeapon);
        prize.SetActive(false);
        shop.dropWeaponPanel = prize;
    }

    /// <summary>
    /// Has no component of its own: its single button calls the manager directly, and because it is
    /// named CloseButton the closing key applies to it too.
    /// </summary>
    private static SceneObject NotEnoughMoney(SceneObject canvas, UIManager ui)
    {
        var panel = UIKit.Panel(canvas, "Not Enough Money Panel", new Vector2(900, 480), Texts.Get(canvas.Runtime, "building_money_title"));
        var body = UIKit.BodyOf(panel);
        UIKit.Image(body, "Coin", Center, new Vector2(0, 60), new Vector2(90, 90), "coin", Color.White);
        UIKit.Text(body, "Text", Center, new Vector2(0, -45), new Vector2(800, 110), Texts.Get(body.Runtime, "building_money_text"), 38);
        UIKit.Button(body, CloseButton, Center, new Vector2(0, -160), new Vector2(320, 100), Texts.Get(body.Runtime, "building_money_ok"), UIKit.ButtonTint, ui.HideNotEnoughMoneyPanel);
        return panel;
    }

    // Keys and pad buttons for the panels. The floors' keys stay clear of the game's own (1–8 change weapons).
    private static void Bind(UIManager ui, int floorCount)
    {
        // Goes from the top panel to its parent, the HUD, and searches below it, inactive objects
        // included. If any link is missing the method returns quietly, and the panels get no keys
        // or pad buttons.
        var hud = ui.topPanel?.Transform.Parent?.SceneObject;
        var controls = hud?.FindInDescendants<TouchControls>(includeInactive: true);
        if (controls == null) return;
        // Parallel arrays indexed by floor - 1: floor 1 is J and left, floor 2 is K and up, floor
        // 3 is L and right. The loop checks only the length of floorKeys, so floorPads must be at
        // least as long. A fourth floor would get a button but no key.
        Key[] floorKeys = { Key.J, Key.K, Key.L };
        GamepadButton[] floorPads = { GamepadButton.DPadLeft, GamepadButton.DPadUp, GamepadButton.DPadRight };
        for (var f = 1; f <= floorCount && f <= floorKeys.Length; f++)
            controls.Bindings.Add(new() { Control = FloorButton(f), Keys = [floorKeys[f - 1]], GamepadButtons = [floorPads[f - 1]] });
        controls.Bindings.Add(new() { Control = CloseButton, Keys = [Key.Backspace], GamepadButtons = [GamepadButton.East] });
        controls.Bindings.Add(new() { Control = LaunchButton, Keys = [Key.Enter], GamepadButtons = [GamepadButton.South] });
        // Same key and pad button as LaunchButton, so one input serves first to spin and then to
        // take the prize.
        controls.Bindings.Add(new() { Control = TakeButton, Keys = [Key.Enter], GamepadButtons = [GamepadButton.South] });
    }
}
