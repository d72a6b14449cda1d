/*
 * Checks which control gets a pointer press, how the release follows it, and when a button counts
 * that as a click. Each test builds a canvas in a headless world and plays an input script against
 * it, and PointerRecorder notes the frame of each event. The steps here match script times 0.1
 * apart: time 0 plays in frame 1, 0.1 in frame 2 and so on. A changed script time therefore
 * changes the expected "down@" and "up@" numbers and the Step counts.
 */
namespace Shatterhouse.Engine.Tests.UI;

public class PointerDispatchTests
{
    // Reference 1920x1080 on a 1920x1080 window: screen y = 1080 - canvas y.
    private static readonly Vector2 Screen = new(1920, 1080);

    /// <summary>
    /// Screen (400, 680) is canvas (400, 400), which lies in both squares: 100..500 and 300..700.
    /// Screen (150, 930) is canvas (150, 150), inside the lower one alone. The script ends before a
    /// second release, so that one records no "up".
    /// </summary>
    [Fact]
    public void LaterSiblingDrawnOnTopGetsThePress()
    {
        PointerRecorder? under = null, over = null;
        using var world = new HeadlessWorld(rt =>
        {
            var canvas = HeadlessWorld.Canvas(rt);
            under = HeadlessWorld.Image(canvas, "Under", new Vector2(100, 100), new Vector2(400, 400)).AddComponent<PointerRecorder>();
            over = HeadlessWorld.Image(canvas, "Over", new Vector2(300, 300), new Vector2(400, 400)).AddComponent<PointerRecorder>();
        }, script: "0 pointer move 400 680\n0.1 pointer down\n0.2 pointer up\n0.3 pointer move 150 930\n0.4 pointer down", screen: Screen);
        world.Step(5);

        Assert.Equal(new[] { "down@2", "up@3" }, over!.Events);
        Assert.Equal(new[] { "down@5" }, under!.Events); // where only the lower one is, it gets the press
    }

    /// <summary>
    /// Both images cover the same square and the back canvas is created last, so creation order
    /// alone would give it the press. Sort order 5 against 0 must decide instead.
    /// </summary>
    [Fact]
    public void CanvasSortOrderBeatsCreationOrder()
    {
        PointerRecorder? high = null, low = null;
        using var world = new HeadlessWorld(rt =>
        {
            var front = HeadlessWorld.Canvas(rt, sortOrder: 5);
            high = HeadlessWorld.Image(front, "Front", new Vector2(100, 100), new Vector2(400, 400)).AddComponent<PointerRecorder>();
            var back = HeadlessWorld.Canvas(rt, sortOrder: 0);
            low = HeadlessWorld.Image(back, "Back", new Vector2(100, 100), new Vector2(400, 400)).AddComponent<PointerRecorder>();
        }, script: "0 pointer move 300 780\n0.1 pointer down", screen: Screen);
        world.Step(2);

        Assert.Single(high!.Events);
        Assert.Empty(low!.Events);
    }

    /// <summary>
    /// The pointer is at canvas (200, 200), inside the icon's 150..250, and the event has to climb
    /// to the parent's recorder. Steps 2, 3 and 1 stop after the press, after three held frames and
    /// after the release in frame 6.
    /// </summary>
    [Fact]
    public void PointerDownFiresOnPressAndUpOnRelease()
    {
        PointerRecorder? recorder = null;
        using var world = new HeadlessWorld(rt =>
        {
            var canvas = HeadlessWorld.Canvas(rt);
            var button = HeadlessWorld.Image(canvas, "Attack", new Vector2(100, 100), new Vector2(200, 200));
            // The press lands on the icon; the handler sits on its parent.
            HeadlessWorld.Image(button, "Icon", new Vector2(50, 50), new Vector2(100, 100));
            recorder = button.AddComponent<PointerRecorder>();
        }, script: "0 pointer move 200 880\n0.1 pointer down\n0.5 pointer up", screen: Screen);
        world.Step(2);
        Assert.Equal(new[] { "down@2" }, recorder!.Events);
        world.Step(3);
        Assert.Equal(new[] { "down@2" }, recorder.Events); // holding sends nothing more
        world.Step();
        Assert.Equal(new[] { "down@2", "up@6" }, recorder.Events);
    }

    [Theory]
    [InlineData(true, "200 880", 1)]   // released over the button: a click
    [InlineData(true, "900 500", 0)]   // dragged off before release: no click
    [InlineData(false, "200 880", 0)]  // not interactable: never clicks
    public void ButtonClicksOnlyWhenInteractableAndReleasedOverIt(bool interactable, string releaseAt, int expectedClicks)
    {
        var clicks = 0;
        UIButton? button = null;
        using var world = new HeadlessWorld(rt =>
        {
            var canvas = HeadlessWorld.Canvas(rt);
            button = HeadlessWorld.Image(canvas, "Play", new Vector2(100, 100), new Vector2(200, 200)).AddComponent<UIButton>();
            button.Interactable = interactable;
            button.AddListener(() => clicks++);
        }, script: $"0 pointer move 200 880\n0.1 pointer down\n0.2 pointer move {releaseAt}\n0.3 pointer up", screen: Screen);
        // Frame 2 has played the press but not the move or release, so IsPressed can be seen while
        // the button is held.
        world.Step(2);
        Assert.Equal(interactable, button!.IsPressed);
        world.Step(2);
        Assert.Equal(expectedClicks, clicks);
        Assert.False(button.IsPressed);
    }

    /// <summary>
    /// A scripted tap finds its target by object name, spaces included, and needs no pointer
    /// position. The button and the recorder share one object, so the same tap has to reach both.
    /// </summary>
    [Fact]
    public void TapByNameDispatchesDownUpAndClickButSkipsNonInteractable()
    {
        var clicks = 0;
        PointerRecorder? recorder = null;
        UIButton? button = null;
        using var world = new HeadlessWorld(rt =>
        {
            var canvas = HeadlessWorld.Canvas(rt);
            var obj = HeadlessWorld.Image(canvas, "Next Btn", new Vector2(100, 100), new Vector2(200, 200));
            button = obj.AddComponent<UIButton>();
            button.AddListener(() => clicks++);
            recorder = obj.AddComponent<PointerRecorder>();
        }, script: "0 tap Next Btn");
        world.Step();
        Assert.Equal(1, clicks);
        Assert.Equal(new[] { "down@1", "up@1" }, recorder!.Events); // down and up both play in the first frame's input step

        button!.Interactable = false;
        // True means that the name was found, even though the button is not interactable and the
        // click count stays at 1. An unknown name gives false.
        Assert.True(world.Runtime.TapHandler!("Next Btn"));
        Assert.Equal(1, clicks);
        Assert.False(world.Runtime.TapHandler!("No Such Btn"));
    }
}
