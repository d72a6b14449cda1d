/*
 * Drives whole scenes through the game controller and its neighbours: stored progress, pause and
 * scene changes, aiming and using things, attacking, level end, rage and sound. A test usually
 * loads a scene, sets input that stays in force until it is changed, steps the world, and then
 * reads controllers, settings, the active scene or the log. Input and interaction requests take
 * effect in a step, and so do scene changes, so checks made before and after a step mean different
 * things.
 */
namespace Shatterhouse.Game.Tests.Play;

public class GameControllerTests
{
    [Fact]
    public void PressingP_WipesEveryStoredKey_SoTheNextFloorStartsAtTheEntrance()
    {
        using var world = new GameWorld();
        // A stored spawnpoint other than the entrance is what makes the last check worth
        // something: if it survived the wipe, the second load would have a different place to
        // start from.
        world.Settings.SetInt("Last spawnpoint", (int)SpawnpointType.Level1);
        world.Settings.SetInt("Coins", 50);
        world.Settings.SetInt("Level 1 stars", 2);
        world.Load("Floor_1");
        var keys = new KeyFeed();
        world.Runtime.InputSource = keys;

        keys.Set(Key.P, true);
        world.Step();
        // The last key is not among those set above; it too must be absent after the wipe.
        foreach (var key in new[] { "Last spawnpoint", "Coins", "Level 1 stars", "Weapon 0" })
            Assert.False(world.Settings.HasKey(key), key);
        Assert.Contains(world.Sink.Infos, line => line.Contains("deleted", StringComparison.OrdinalIgnoreCase));

        world.Load("Floor_1");
        // The entrance is the spawnpoint whose type is None, the one that fits when nothing is
        // stored.
        var entrance = Array.Find(LevelSelector.Of(world.Runtime)!.spawnpoints, p => p.SpawnpointType == SpawnpointType.None)!;
        Assert.Equal(entrance.Transform.Position.Z, world.Player.Transform.Position.Z, 2);
    }

    [Fact]
    public void HoldingEscape_TogglesThePointerLockOnEveryFrame()
    {
        using var world = GameWorld.In("Level 1");
        var keys = new KeyFeed();
        world.Runtime.InputSource = keys;
        var controller = GameController.Of(world.Runtime)!;
        Assert.False(controller.IsCursorLocked);

        // The key stays down for the three steps, and the lock flips on each of them: from false
        // to true, false, true. The state is read per frame because a check after the third step
        // alone would look like a single toggle.
        keys.Set(Key.Escape, true);
        var seen = new List<bool>();
        for (var i = 0; i < 3; i++)
        {
            world.Step();
            seen.Add(controller.IsCursorLocked);
            Assert.Equal(controller.IsCursorLocked, world.Input.PointerLocked);
            Assert.Equal(!controller.IsCursorLocked, world.Input.PointerVisible);
        }
        Assert.Equal(new[] { true, false, true }, seen);

        keys.Set(Key.Escape, false);
        // With the key up the lock keeps its last value, true from the third frame.
        world.Step(2);
        Assert.True(controller.IsCursorLocked);
    }

    [Theory]
    [InlineData("Restart", "Level 1")]
    [InlineData("Menu", "Menu")]
    public void RestartOrMenuWhilePaused_ResumesTimeBeforeTheSceneChanges(string button, string expectedScene)
    {
        using var world = GameWorld.In("Level 1");
        var ui = world.UI;
        // Kept as a reference because restarting loads a scene of the same name; only the instance
        // tells the new level from the old one.
        var level = world.Runtime.Scenes.Active;
        var audio = world.Audio;
        var applause = Array.Find(audio.sounds, s => s.name == "Applause")!;
        audio.PlaySound("Applause");

        ui.Pause();
        Assert.True(ui.pasuePanel!.Active);
        Assert.Equal(0f, world.Runtime.Time.TimeScale);
        Assert.True(applause.HasPaused);
        // Steps still run while paused, at a time scale of 0.
        world.Step(5);
        if (button == "Restart") ui.Restart();
        else ui.Menu();
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
        // The call only asks for the change: the old scene is still active here and gives way in
        // the next step. Time must already be running again by then.
        Assert.Same(level, world.Runtime.Scenes.Active);
        // The audio manager lives on into the next scene, so the pause must not hold its sound there.
        Assert.False(applause.HasPaused);
        Assert.True(applause.Source!.IsPlaying);
        Assert.True(audio.CurrentMusic!.Source!.IsPlaying);

        world.Step();
        Assert.Equal(expectedScene, world.ActiveScene);
        Assert.NotSame(level, world.Runtime.Scenes.Active);
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
    }

    [Theory]
    [InlineData("Restart")]
    [InlineData("Menu")]
    public void RestartOrMenuWithoutAScenesController_LogsTheMissingControllerAndStays(string button)
    {
        using var world = GameWorld.In("Level 1");
        // Removes the component that would carry out the scene change; the step after it lets the
        // removal take effect before the buttons are used.
        world.Runtime.Lifecycle.DestroyComponent(ScenesController.Of(world.Runtime)!);
        world.Step();
        GameController.Of(world.Runtime)!.Pause();

        if (button == "Restart") GameController.Of(world.Runtime)!.Restart();
        else GameController.Of(world.Runtime)!.Menu();
        // Time resumes even though no scene change can follow, so the player is not left in a
        // frozen level.
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
        // Counts the entries equal to this text, so one press must log it exactly once.
        Assert.Single(world.Sink.Errors, "Scenes Controller is missing...");
        world.Step();
        Assert.Equal("Level 1", world.ActiveScene);
    }

    /// <summary>
    /// Without walking the door is out of reach and the weapon swings; after 1.2 seconds of walking
    /// the door is aimed at and the same call does nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, false, true)]
    [InlineData(1.2f, true, false)]
    public void AttackButton_IsRefusedWhileADoorIsAimedAt(float walkSeconds, bool aimsAtDoor, bool swings)
    {
        using var world = GameWorld.In("Floor_1");
        var controller = GameController.Of(world.Runtime)!;
        var weapon = controller.PlayerAttack!.currentWeapon!;
        Assert.True(weapon.IsReady);

        // The first start faces the door of level 1 from the middle of the lobby, out of reach.
        world.Input.SetAxis("Joystick", new Vector2(0, 1));
        world.StepFor(walkSeconds);
        world.Input.SetAxis("Joystick", Vector2.Zero);
        // The stick is back at zero, and the two steps bring the aim up to date from where the
        // player stopped.
        world.Step(2);
        Assert.Equal(aimsAtDoor, controller.PlayerInteraction!.LookAtInteractiveObject);
        Assert.Equal(aimsAtDoor, InteractButton(controller).Active);
        var interaction = controller.PlayerInteraction;
        Assert.Same(aimsAtDoor ? interaction.aimInteract : interaction.aimDefault, world.UI.Aim!.Sprite);

        controller.PlayerController!.Attack();
        // Read straight after the call with no step between, since a weapon that has swung stops
        // being ready at once and could recover later.
        Assert.Equal(swings, !weapon.IsReady);
    }

    [Fact]
    public void InteractPress_UsesTheDoorOnlyWhenAimedAtInTheSameStep_AndIsNotKeptForLater()
    {
        using var world = GameWorld.In("Floor_1");
        var controller = GameController.Of(world.Runtime)!;
        var button = InteractButton(controller).GetComponent<InteractBtn>()!;

        // Out of reach: the press is consumed by the next aim step and lost.
        button.OnPointerDown(new PointerEvent(Vector2.Zero));
        world.Step();
        // The request flag is cleared although there was nothing to use. If it were kept, walking
        // up to the door would open it, which the scene check after the walk rules out.
        Assert.False(controller.PlayerInteraction!.IsInteract);
        world.Input.SetAxis("Joystick", new Vector2(0, 1));
        world.StepFor(1.2f);
        world.Input.SetAxis("Joystick", Vector2.Zero);
        world.Step(2);
        Assert.True(controller.PlayerInteraction.LookAtInteractiveObject);
        Assert.Equal("Floor_1", world.ActiveScene);

        // Aimed at the open door: a tap on the shown button enters level 1.
        Assert.True(world.Runtime.TapHandler!("Interact Btn"));
        world.Step(2);
        Assert.Equal("Level 1", world.ActiveScene);
    }

    /// <summary>
    /// Pointer off the HUD: the aim follows. Pointer on the HUD with no button held: the aim stays
    /// as it was. Pointer on the HUD with the button held: treated as a touch, so the aim follows
    /// again.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void MouseRestingOnTheHud_FreezesTheAimAndLosesThePress_ButAHeldPressCountsAsATouch(bool pointerOnHud, bool held, bool aims)
    {
        using var world = GameWorld.In("Floor_1");
        var controller = GameController.Of(world.Runtime)!;
        var interaction = controller.PlayerInteraction!;
        // The aim must start out empty, because a frozen aim is recognised below by still being
        // empty.
        Assert.False(interaction.LookAtInteractiveObject);
        var pause = controller.MobileControlCanvas!.Transform.Parent!.SceneObject.FindChild("Top Panel")!.FindChild("Pause Btn")!.GetComponent<UIRect>()!;
        // Converts the centre of the pause button from canvas to screen units, so the pointer lies
        // on the HUD whatever the canvas scale.
        var onHud = pause.Canvas!.CanvasToScreen(pause.CanvasCenter, world.Input.ScreenSize);
        world.Input.SetPointer(pointerOnHud ? onHud : new Vector2(640, 200));
        world.Input.SetButton(PointerButton.Left, held);

        // Walk up to the door of level 1: the ray reaches it, but a mouse on the HUD keeps the old aim.
        world.Input.SetAxis("Joystick", new Vector2(0, 1));
        world.StepFor(1.2f);
        world.Input.SetAxis("Joystick", Vector2.Zero);
        world.Step(2);
        Assert.Equal(aims, interaction.LookAtInteractiveObject);
        Assert.Same(aims ? interaction.aimInteract : interaction.aimDefault, world.UI.Aim!.Sprite);

        // Sets the request directly, without the button. It must be gone afterwards in all three
        // cases, but the door opens only where the aim has reached it.
        interaction.IsInteract = true;
        world.Step(2);
        Assert.False(interaction.IsInteract);
        Assert.Equal(aims ? "Level 1" : "Floor_1", world.ActiveScene);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void InteractPress_PicksUpTheAimedItem_OrReportsAColliderWithNothingToUse(bool isItem)
    {
        using var world = GameWorld.In("Level 1");
        var controller = GameController.Of(world.Runtime)!;
        var eye = controller.PlayerInteraction!.Transform;
        var thing = world.Scene.Create("Stapler");
        thing.Layer = SceneKit.InteractableLayer;
        // Put 1.5 metres along the view direction and on the interactable layer, so the aim finds
        // it without the player moving.
        thing.Transform.Position = eye.Position + eye.Forward * 1.5f;
        thing.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.4f, 0.4f);
        var item = isItem ? thing.AddComponent<Item>() : null;
        world.Step(2);
        Assert.True(controller.PlayerInteraction.LookAtInteractiveObject);

        controller.PlayerInteraction.IsInteract = true;
        world.Step();
        // A picked up item is switched off; an object with just a collider stays where it is.
        Assert.Equal(!isItem, thing.Active);
        // Without an item this compares with null, so the inventory must still be empty.
        Assert.Same(item, Inventory.Of(world.Runtime)!.currentItem);
        Assert.Equal(isItem ? 0 : 1, world.Sink.Errors.FindAll(l => l == "IInteractable component is missing!").Count);
    }

    [Fact]
    public void EnteringTheLevelEndTwice_CompletesTheLevelTwice()
    {
        using var world = GameWorld.In("Level 1");
        // A level's cutscene takes the player away at the first entry; without one the player stays to walk out and in.
        LevelManager.Of(world.Runtime)!.cutscene = null;
        world.Input.SetAxis("Joystick", new Vector2(0, 1));
        // The stored spawnpoint serves as the sign that the end volume was entered; the wait ends
        // on the first frame it holds Level1.
        Assert.True(WalkUntil(world, () => world.Settings.GetInt("Last spawnpoint") == (int)SpawnpointType.Level1, 8f), "first entry");
        Assert.Equal(2, world.Settings.GetInt("Last Level"));

        // Something else stored in between, then out of the volume and in again.
        world.Settings.SetInt("Last spawnpoint", (int)SpawnpointType.LiftFloor2);
        world.Input.SetAxis("Joystick", new Vector2(0, -1));
        world.StepFor(1f);
        // Walking out of the volume must not store anything.
        Assert.Equal((int)SpawnpointType.LiftFloor2, world.Settings.GetInt("Last spawnpoint"));
        world.Input.SetAxis("Joystick", new Vector2(0, 1));
        Assert.True(WalkUntil(world, () => world.Settings.GetInt("Last spawnpoint") == (int)SpawnpointType.Level1, 3f), "second entry");
    }

    [Fact]
    public void RageSwitch_SetsTheSpeedAndMusic_AndASecondTurnOnStartsTheRageTrackAgain()
    {
        using var world = GameWorld.In("Level 1");
        var controller = GameController.Of(world.Runtime)!;
        var audio = world.Audio;

        controller.TurnOnRage();
        Assert.Equal(10f, controller.PlayerController!.Speed);
        Assert.Equal("Rage", audio.CurrentMusic!.name);
        // Lets the rage track play for a second, so that a time below 0.05 after the second call
        // can only mean it began again.
        world.StepFor(1f);
        controller.TurnOnRage();
        Assert.True(controller.RageModeOn);
        Assert.Equal(10f, controller.PlayerController.Speed);
        Assert.True(audio.CurrentMusic.Source!.Time < 0.05f);

        controller.TurnOffRage();
        Assert.False(controller.RageModeOn);
        // Two turns on are undone by one turn off: the speed goes 10, 10, then back to 5, so it is
        // not added up per call.
        Assert.Equal(5f, controller.PlayerController.Speed);
        Assert.Equal("Level", audio.CurrentMusic!.name);
        Assert.True(audio.CurrentMusic.Source!.IsPlaying);
    }

    [Fact]
    public void SceneWithoutAudioManager_GetsOneFromTheTemplateAtTheControllersPosition()
    {
        using var world = GameWorld.In("Level 1");
        var controller = GameController.Of(world.Runtime)!;
        // The scene brought no audio manager of its own, so the one found next was made by the
        // controller.
        Assert.Null(controller.AudioManagerFound);
        var audio = world.Audio;
        Assert.Equal(controller.Transform.Position, audio.Transform.Position);
        Assert.Equal(Quaternion.Identity, audio.Transform.Rotation);
    }

    [Fact]
    public void SceneWithoutTouchControls_SpawnsNoPlayer_ButKeepsItsTemplatesSoundAndRage()
    {
        using var world = new GameWorld();
        world.Load("Bare", scene =>
        {
            // Just the two controllers and no canvas for touch controls. The player needs that
            // canvas, while coin, score canvas and audio manager must still be there.
            var managers = scene.Create("Managers");
            managers.AddComponent<ScenesController>();
            managers.AddComponent<GameController>();
        });
        var controller = GameController.Of(world.Runtime)!;

        Assert.Null(controller.PlayerController);
        Assert.NotEmpty(world.Sink.Errors);
        Assert.NotNull(controller.Coin);
        Assert.NotNull(controller.ScoreCanvas);
        Assert.True(Component.Live(AudioManager.Of(world.Runtime)));

        // With no player there is no speed to change, yet the mode and the music still switch.
        controller.TurnOnRage();
        Assert.True(controller.RageModeOn);
        Assert.Equal("Rage", world.Audio.CurrentMusic!.name);
        controller.LevelCompleted();
        world.Step();
        // Completing the level without a player must store no progress and leave the scene as it
        // is.
        Assert.False(world.Settings.HasKey("Last Level"));
        Assert.Equal("Bare", world.ActiveScene);
    }

    private static SceneObject InteractButton(GameController controller) => controller.MobileControlCanvas!.FindChild("Interact Btn")!;

    /// <summary>
    /// Steps before it asks, so the condition is first tested one frame on. It returns false once
    /// the time has run out. The caller sets the stick beforehand, and it stays pushed after the
    /// return.
    /// </summary>
    private static bool WalkUntil(GameWorld world, Func<bool> done, float seconds)
    {
        for (var t = 0f; t < seconds; t += GameWorld.Frame)
        {
            world.Step();
            if (done()) return true;
        }
        return false;
    }
}
