/*
 * Tests that keys, gamepad buttons and the locked mouse press on-screen controls just as a finger
 * would. Hud builds the touch controls, an attack button, a pause button and a modal panel, and a
 * timed input script drives them while the world is stepped. Recorders log each press and release
 * with its frame number, and button listeners count the clicks. Frames are 0.1 s apart and the
 * first is at time 0, so input at 0.1 arrives in frame 2 and input at 0.3 in frame 4.
 */
namespace Shatterhouse.Engine.Tests.UI;

public class ControlBindingTests
{
    // On a 1920x1080 window the attack button (canvas 1500..1760 x 100..360) has its centre at
    // screen (1630, 850); the point (900, 300) is bare screen.
    private static readonly Vector2 Screen = new(1920, 1080);

    /// <summary>
    /// The standard kit plus an attack button and a pause button with its modal panel, each control
    /// writing down the pointer events it gets. The panel starts hidden.
    /// </summary>
    private sealed class Hud
    {
        public PointerRecorder Attack = null!, Interact = null!, Pause = null!;
        public UIButton PauseButton = null!, ResumeButton = null!;
        public SceneObject Panel = null!;
        public int Pauses, Resumes;

        /// <summary>
        /// The lock is set before the first step, so it already applies to the script's first
        /// event.
        /// </summary>
        public HeadlessWorld Start(string script, bool locked = false)
        {
            var world = new HeadlessWorld(Build, script, Screen);
            world.Runtime.Input.PointerLocked = locked;
            return world;
        }

        private void Build(Scene rt)
        {
            var canvas = HeadlessWorld.Canvas(rt);
            var controls = TouchControlsLayout.Create(canvas, sheet: null);
            // The table replaces the kit's bindings and names controls that are created further
            // down, so rows are matched to controls by name later on.
            controls.Bindings = Table();
            var root = controls.SceneObject;
            Interact = root.FindChild("Interact Btn")!.AddComponent<PointerRecorder>();
            Attack = HeadlessWorld.Image(root, "Attack Btn", new Vector2(1500, 100), new Vector2(260, 260)).AddComponent<PointerRecorder>();
            var pause = HeadlessWorld.Image(canvas, "Pause Btn", new Vector2(1700, 900), new Vector2(130, 100));
            Pause = pause.AddComponent<PointerRecorder>();
            PauseButton = pause.AddComponent<UIButton>();
            // Panel is still null here. The listener reads the field when it is clicked, by which
            // time Build has set it.
            PauseButton.AddListener(() => { Pauses++; Panel.SetActive(true); });
            Panel = canvas.CreateChild("Pause Panel");
            // The panel is stretched over the canvas and added after the pause button, so while
            // active it covers the other controls and takes their presses.
            Panel.AddComponent<UIRect>().Stretch();
            Panel.AddComponent<UIImage>();
            var resume = HeadlessWorld.Image(Panel, "Resume Btn", new Vector2(800, 500), new Vector2(300, 100));
            ResumeButton = resume.AddComponent<UIButton>();
            ResumeButton.AddListener(() => { Resumes++; Panel.SetActive(false); });
            Panel.SetActive(false);
        }

        // The kit's own row for "Interact Btn" plus rows for the controls this fixture adds.
        private static List<ControlBinding> Table()
        {
            var table = ControlBinding.Defaults();
            // The left mouse button is bound for the locked pointer only. A free mouse already
            // presses what it points at.
            table.Add(new() { Control = "Attack Btn", Keys = [Key.F], GamepadButtons = [GamepadButton.RightTrigger, GamepadButton.West], LockedMouseButton = PointerButton.Left });
            table.Add(new() { Control = "Pause Btn", Keys = [Key.Enter], GamepadButtons = [GamepadButton.Start] });
            // Pause and resume share the same key and gamepad button. Which of them reacts depends
            // on which one can be reached at that moment.
            table.Add(new() { Control = "Resume Btn", Keys = [Key.Enter], GamepadButtons = [GamepadButton.Start] });
            return table;
        }
    }

    [Theory]
    [InlineData("key down F", "key up F", "Attack Btn", false)]
    [InlineData("gamepad down RightTrigger", "gamepad up RightTrigger", "Attack Btn", false)]
    [InlineData("gamepad down West", "gamepad up West", "Attack Btn", false)]
    [InlineData("pointer down", "pointer up", "Attack Btn", true)]
    [InlineData("key down E", "key up E", "Interact Btn", false)]
    [InlineData("gamepad down South", "gamepad up South", "Interact Btn", false)]
    public void BoundInputPressesItsControlOnTheDownEdgeAndReleasesItOnTheUpEdge(string down, string up, string control, bool locked)
    {
        var hud = new Hud();
        // The pointer rests on bare screen, so a press on a control can come from its binding and
        // not from the pointer touching it.
        using var world = hud.Start($"0 pointer move 900 300\n0.1 {down}\n0.3 {up}", locked);
        world.Step(5);

        var pressed = control == "Attack Btn" ? hud.Attack : hud.Interact;
        var other = control == "Attack Btn" ? hud.Interact : hud.Attack;
        Assert.Equal(new[] { "down@2", "up@4" }, pressed.Events); // held over frame 3 without repeating
        Assert.Empty(other.Events);
    }

    [Theory]
    [InlineData("unbound key", "key down G", "key up G")]
    [InlineData("key the game reads", "key down Space", "key up Space")]
    [InlineData("hidden control", "key down E", "key up E")]
    [InlineData("handler disabled", "key down F", "key up F")]
    [InlineData("button not interactable", "key down Enter", "key up Enter")]
    [InlineData("under an open panel", "key down F", "key up F")]
    [InlineData("mouse button while the pointer is free", "pointer down", "pointer up")]
    public void NothingIsPressedWhereAFingerCouldNotPressEither(string situation, string down, string up)
    {
        var hud = new Hud();
        using var world = hud.Start($"0 pointer move 900 300\n0.1 {down}\n0.3 {up}");
        // The situations without a case need no preparation: the unbound key, the key the game
        // reads and the free mouse are tested on the HUD as it starts.
        switch (situation)
        {
            case "hidden control": hud.Interact.SceneObject.SetActive(false); break;
            case "handler disabled": hud.Attack.Enabled = false; break;
            case "button not interactable": hud.PauseButton.Interactable = false; break;
            case "under an open panel": hud.Panel.SetActive(true); break;
        }
        world.Step(5);

        Assert.Empty(hud.Attack.Events);
        Assert.Empty(hud.Interact.Events);
        // The pause recorder sits on the same object as the button, so this shows that a button
        // that is not interactable gets no pointer events at all, not merely no click.
        Assert.Empty(hud.Pause.Events);
        Assert.Equal(0, hud.Pauses);
    }

    [Fact]
    public void FreeMouseStaysTheFingerAndOnlyTheLockedOneAttacksAnywhere()
    {
        var hud = new Hud();
        using var world = hud.Start("0 pointer move 1630 850\n0.1 pointer down\n0.2 pointer up\n0.4 pointer down\n0.5 pointer up");
        // Frames 1 to 3 hold the first click, made with a free mouse on the attack button. If the
        // binding fired as well, the list would show a second down.
        world.Step(3);
        Assert.Equal(new[] { "down@2", "up@3" }, hud.Attack.Events); // the finger on the button, once

        world.Runtime.Input.PointerLocked = true;
        // Frames 4 to 6 hold the second click, now with the pointer locked. It must reach the
        // button through the binding alone.
        world.Step(3);
        Assert.Equal(new[] { "down@2", "up@3", "down@5", "up@6" }, hud.Attack.Events); // the locked click, once
    }

    [Fact]
    public void OneKeyPausesThenResumesBecauseTheOpenPanelCoversThePauseButton()
    {
        var hud = new Hud();
        using var world = hud.Start("0.1 key press Enter\n0.5 key press Enter");
        // The key goes down in frame 2 and up in frame 3, and the release makes the click that
        // opens the panel.
        world.Step(3);
        Assert.Equal((1, 0), (hud.Pauses, hud.Resumes)); // the click comes on release, as for a finger
        Assert.True(hud.Panel.Active);

        // The second press comes at 0.5 s, in frame 6, and is released in frame 7, the last one
        // run here. It lands on the resume button.
        world.Step(4);
        Assert.Equal((1, 1), (hud.Pauses, hud.Resumes));
        Assert.False(hud.Panel.Active);
        // The pause button kept just its first press, so the second one did not get through the
        // panel.
        Assert.Equal(new[] { "down@2", "up@3" }, hud.Pause.Events);
    }

    [Fact]
    public void ControlHiddenWhileHeldIsLetGoWithoutAClick()
    {
        var hud = new Hud();
        using var world = hud.Start("0.1 key down Enter\n0.3 key up Enter");
        // Two frames bring the key down but not yet up, so the button is held when the panel
        // opens.
        world.Step(2);
        Assert.True(hud.PauseButton.IsPressed);
        hud.Panel.SetActive(true); // a panel opened by something else covers the held button

        // These steps include the key's release in frame 4. The button must end up released, but
        // with no click, since it was covered by then.
        world.Step(3);
        Assert.Equal(0, hud.Pauses);
        Assert.False(hud.PauseButton.IsPressed);
    }
}
