/*
 * Drives the settings panel in a running game world and checks what each change does to the stored
 * settings, the mixer, the look controls and the player's camera. Tests that use simulated input
 * start with Open, which swaps in a scripted Feed and shows the panel. Changes are then queued on
 * the Feed, and the world is stepped so that each frame takes one. Queued changes and stepped
 * frames must therefore match: a change without a frame is not seen yet. The panel keeps its
 * focused row between presses, so row counts in a test add up from the first row.
 */
namespace Shatterhouse.Game.Tests.Frontend;

public class SettingsPanelTests
{
    /// <summary>Feeds one change of the input state per frame, in frame step 2 as a device would.</summary>
    private sealed class Feed : IInputSource
    {
        /// <summary>
        /// Holds changes not yet played, oldest first. A frame with nothing queued leaves the input
        /// as it was, so a key set down stays held until a later entry releases it.
        /// </summary>
        private readonly Queue<Action<InputState>> frames = new();

        public void Then(Action<InputState> change) => frames.Enqueue(change);

        public void Poll(Runtime runtime, InputState input)
        {
            if (frames.TryDequeue(out var change)) change(input);
        }
    }

    /// <summary>
    /// The scene loads first, because that already runs a frame and the panel needs the scene's UI.
    /// The last step runs with an empty queue, so the panel has had one frame before any input
    /// reaches it.
    /// </summary>
    private static Feed Open(GameWorld world, string scene = "Level 1")
    {
        world.Load(scene);
        var feed = new Feed();
        world.Runtime.InputSource = feed;
        world.UI.ShowSettingsPanel();
        world.Step();
        return feed;
    }

    /// <summary>
    /// A press costs two frames, one down and one up, so repeated presses arrive as separate ones
    /// and not as one long hold. It expects an empty queue on entry; leftover changes would use up
    /// its two frames and delay the release.
    /// </summary>
    private static void Press(GameWorld world, Feed feed, Key key, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            feed.Then(input => input.SetKey(key, true));
            feed.Then(input => input.SetKey(key, false));
            world.Step(2);
        }
    }

    private static void Press(GameWorld world, Feed feed, GamepadButton button)
    {
        feed.Then(input => input.SetGamepadButton(button, true));
        feed.Then(input => input.SetGamepadButton(button, false));
        world.Step(2);
    }

    private static Camera PlayerCamera(GameWorld world) => GameController.Of(world.Runtime)!.PlayerController!.FindInDescendants<Camera>()!;

    /// <summary>
    /// The first number counts rows below the top one, which has the focus when the panel opens.
    /// One step moves a volume or sensitivity by 0.05 from 1 and the field of view by 1 from 70.
    /// Inserting or reordering rows shifts these numbers.
    /// </summary>
    [Theory]
    [InlineData(2, Key.Left, SoundManager.SoundVolumeKey, 0.95f)]
    [InlineData(3, Key.Left, SoundManager.MusicVolumeKey, 0.95f)]
    [InlineData(4, Key.Right, LookOptions.MouseSensitivityKey, 1.05f)]
    [InlineData(5, Key.Left, LookOptions.StickSensitivityKey, 0.95f)]
    [InlineData(7, Key.Right, LookOptions.FieldOfViewKey, 71f)]
    public void ArrowKeys_PickARowAndStepItsSlider_WhichStoresTheValue(int downs, Key step, string key, float stored)
    {
        using var world = new GameWorld();
        var feed = Open(world);
        Press(world, feed, Key.Down, downs);
        Press(world, feed, step);
        // The fallback of -1 lies outside the expected values, so a setting that was never stored
        // fails here.
        Assert.Equal(stored, world.Settings.GetFloat(key, -1), 3);
    }

    [Fact]
    public void Changes_TakeEffectAtOnce_OnTheMixerTheLookAndTheCamera()
    {
        using var world = new GameWorld();
        var feed = Open(world);
        var controls = world.Runtime.Scenes.FindFirst<TouchControls>()!;
        var mouse = controls.MouseLookSensitivity;
        var swing = Array.Find(world.Audio.sounds, s => s.name == "Swing")!.Source!;
        // The values before any change are kept because the asserts compare ratios, which leaves
        // the scene free to have its own base volume and look speed.
        var before = swing.EffectiveVolume;

        // Focus moves on from where it was: 2, then 4, 6 and 7 rows below the top. The amounts
        // follow from the step sizes: 1 - 10 × 0.05 = 0.5, 1 + 20 × 0.05 = 2 and 70 + 30 × 1 =
        // 100.
        Press(world, feed, Key.Down, 2);
        Press(world, feed, Key.Left, 10); // sound volume 50 %
        Press(world, feed, Key.Down, 2);
        Press(world, feed, Key.Right, 20); // mouse look 200 %
        Press(world, feed, Key.Down, 2);
        Press(world, feed, Key.Enter); // invert look
        Press(world, feed, Key.Down);
        Press(world, feed, Key.Right, 30); // 100°

        Assert.Equal(before * 0.5f, swing.EffectiveVolume, 3);
        Assert.Equal(mouse * 2f, controls.MouseLookSensitivity, 4);
        Assert.True(controls.InvertLookY);
        Assert.Equal(100f, PlayerCamera(world).FieldOfView, 3);
        Assert.Equal(1, world.Settings.GetInt(LookOptions.InvertLookKey));
    }

    [Fact]
    public void StoredOptions_AreAppliedWhenASceneStarts_AndClampedToTheirRanges()
    {
        using var world = new GameWorld();
        // These must be stored before the load, whose first frame runs the start hooks that apply
        // them. 400 lies beyond the field of view's range and has to come back as its maximum,
        // while the stick's 2 is kept as a factor.
        world.Settings.SetFloat(LookOptions.FieldOfViewKey, 400f);
        world.Settings.SetFloat(LookOptions.StickSensitivityKey, 2f);
        world.Settings.SetInt(LookOptions.InvertLookKey, 1);
        world.Settings.SetFloat(SoundManager.MusicVolumeKey, 0.25f);
        world.Load("Level 1");
        var controls = world.Runtime.Scenes.FindFirst<TouchControls>()!;

        Assert.Equal(LookOptions.MaxFieldOfView, PlayerCamera(world).FieldOfView);
        // A fresh TouchControls supplies the unscaled speed, as the one in the scene has already
        // been multiplied.
        Assert.Equal(new TouchControls().GamepadLookSpeed * 2f, controls.GamepadLookSpeed, 3);
        Assert.True(controls.InvertLookY);
        var music = world.Audio.CurrentMusic!.Source!;
        Assert.Equal(music.Volume * 0.25f, music.EffectiveVolume, 3);
    }

    [Fact]
    public void HoldingAnArrow_KeepsSteppingTheSlider_AfterAPause()
    {
        using var world = new GameWorld();
        var feed = Open(world);
        Press(world, feed, Key.Down, 7); // field of view, 70°
        // Queues the key going down without a release, so it counts as held through the waits
        // below. The first frame steps once to 71, 0.3 s later nothing more has happened, and
        // within a further second at least nine more steps must follow.
        feed.Then(input => input.SetKey(Key.Right, true));
        world.Step();
        Assert.Equal(71f, PlayerCamera(world).FieldOfView, 3);
        world.StepFor(0.3f);
        Assert.Equal(71f, PlayerCamera(world).FieldOfView, 3);
        world.StepFor(1f);
        feed.Then(input => input.SetKey(Key.Right, false));
        world.Step(2);
        var reached = PlayerCamera(world).FieldOfView;
        Assert.InRange(reached, 80f, LookOptions.MaxFieldOfView);
        // After the release the value must stand still; a repeat that outlived the key would move
        // it during this half second.
        world.StepFor(0.5f);
        Assert.Equal(reached, PlayerCamera(world).FieldOfView);
    }

    [Fact]
    public void Gamepad_TogglesTheFocusedSwitch_AndItsEastButtonClosesThePanel()
    {
        using var world = new GameWorld();
        var feed = Open(world);
        var mixer = world.Runtime.Resources.Load<AudioMixer>("Audio/Mixer")!;

        Press(world, feed, GamepadButton.South); // the first row: sounds
        // The mixer's parameter is read, not the stored setting, which shows that the switch
        // reaches the sound itself: 0 is off.
        Assert.True(mixer.GetFloat("Sounds", out var sounds));
        Assert.Equal(0f, sounds);
        Press(world, feed, GamepadButton.DPadDown);
        Press(world, feed, GamepadButton.DPadRight); // music, by stepping the switch
        Assert.True(mixer.GetFloat("Music", out var music));
        Assert.Equal(0f, music);

        Press(world, feed, GamepadButton.East);
        Assert.False(world.UI.settingsPanel!.Active);
    }

    [Fact]
    public void DraggingASliderTrack_SetsTheValueUnderThePointer()
    {
        using var world = new GameWorld();
        var feed = Open(world);
        var track = world.UI.settingsPanel!.FindChild("Body")!.FindChild("Field Of View")!.FindChild("Track")!.GetComponent<UIRect>()!;
        var screen = world.Input.ScreenSize;
        // Turns a fraction of the track's width into a screen point at half its height, going
        // through the canvas so the result holds for any screen size.
        Vector2 At(float t) => track.Canvas!.CanvasToScreen(track.CanvasMin + new Vector2(track.CanvasSize.X * t, track.CanvasSize.Y / 2), screen);

        // Press at 20 %, move to the middle with the button still down, then let go. Since 85
        // belongs to the middle, a slider that took its value at the press alone would fail.
        feed.Then(input => { input.SetPointer(At(0.2f)); input.SetButton(PointerButton.Left, true); });
        feed.Then(input => input.SetPointer(At(0.5f)));
        feed.Then(input => input.SetButton(PointerButton.Left, false));
        world.Step(3);
        Assert.Equal(85f, world.Settings.GetFloat(LookOptions.FieldOfViewKey), 3);
        Assert.Equal(85f, PlayerCamera(world).FieldOfView, 3);
    }

    /// <summary>
    /// No frame is stepped between the calls and the asserts, so showing and hiding must switch
    /// both flags at once. Closing gives the pointer back its earlier lock.
    /// </summary>
    [Fact]
    public void OpenPanel_FreesALockedPointer_AndKeepsTheArrowsFromWalking_UntilItCloses()
    {
        using var world = GameWorld.In("Level 1");
        world.Input.PointerLocked = true;
        var controls = world.Runtime.Scenes.FindFirst<TouchControls>()!;
        world.UI.ShowSettingsPanel();
        Assert.False(world.Input.PointerLocked);
        Assert.False(controls.KeyboardFeedsJoystick);

        world.UI.HideSettingsPanel();
        Assert.True(world.Input.PointerLocked);
        Assert.True(controls.KeyboardFeedsJoystick);
    }

    public static TheoryData<string> WalkingDevices => new() { "arrow key", "gamepad stick" };

    // Held for a second: with the panel open the player stays put, once it is closed the same input walks.
    [Theory]
    [MemberData(nameof(WalkingDevices))]
    public void OpenPanel_KeepsTheWalkingInputsFromMovingThePlayer_UntilItCloses(string device)
    {
        using var world = new GameWorld();
        var feed = Open(world);
        // Queued once and not released, so the same held input spans both halves: under 0.05 units
        // of movement with the panel open, over 0.5 after it closes.
        feed.Then(input => Hold(input, device, true));
        var start = world.Player.Transform.Position;
        world.Step(60);
        Assert.True(Vector3.Distance(start, world.Player.Transform.Position) < 0.05f, $"the {device} walked the player with the panel open");

        world.UI.HideSettingsPanel();
        world.Step(60);
        Assert.True(Vector3.Distance(start, world.Player.Transform.Position) > 0.5f, $"the {device} did not walk the player once the panel closed");
    }

    private static void Hold(InputState input, string device, bool down)
    {
        if (device == "arrow key")
        {
            input.SetKey(Key.Up, down);
            return;
        }
        // The stick is set together with the connected flag, so the state describes a pad that is
        // present and pushed fully forward.
        input.GamepadConnected = true;
        input.GamepadLeftStick = down ? new Vector2(0, 1) : Vector2.Zero;
    }

    [Fact]
    public void PanelUnderAnotherNotice_LeavesTheKeysToIt()
    {
        using var world = new GameWorld();
        var feed = Open(world);
        var canvas = world.UI.settingsPanel!.Transform.Parent!.SceneObject;
        // Being the canvas's last child puts it above the panel. Enter must then leave the first
        // row's switch at 1, and once the notice is inactive the same key turns it to 0, so the
        // focus was kept meanwhile.
        var notice = canvas.CreateChild("Notice"); // drawn over the settings, as a later panel is
        notice.AddComponent<UIRect>().Set(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 400));
        notice.AddComponent<UIImage>();
        Press(world, feed, Key.Enter);
        Assert.True(world.Runtime.Resources.Load<AudioMixer>("Audio/Mixer")!.GetFloat("Sounds", out var sounds));
        Assert.Equal(1f, sounds);

        notice.SetActive(false);
        Press(world, feed, Key.Enter);
        world.Runtime.Resources.Load<AudioMixer>("Audio/Mixer")!.GetFloat("Sounds", out sounds);
        Assert.Equal(0f, sounds);
    }

    [Fact]
    public void LanguageButton_StoresTheNextLanguage_ForTheNextScene()
    {
        using var world = new GameWorld();
        var feed = Open(world);
        Press(world, feed, Key.Up, 2); // wraps round to the language row
        Press(world, feed, Key.Enter);
        Assert.Equal(GameLanguage.Russian, world.Settings.GetInt(GameLanguage.Key));
        // The caption names the new choice while its first word stays English, as the running
        // scene is not translated again.
        var label = world.UI.settingsPanel!.FindChild("Body")!.FindChild("Language Btn")!.FindChild("Label")!.GetComponent<UIText>()!;
        Assert.Equal("Language: Русский", label.Text);
    }
}
