namespace Shatterhouse.Game.Tests.Cutscenes;

public sealed class CutsceneTests
{
    /// <summary>
    /// Each load brings its own cutscene, so one taken from an earlier level must not be used after
    /// the next call.
    /// </summary>
    private static Cutscene LoadLevel(GameWorld world, int level = 1)
    {
        world.Load("Level " + level);
        return LevelManager.Of(world.Runtime)!.cutscene!;
    }

    private static bool InState(Animator animator, string state) => animator.GetCurrentStateInfo(0).IsName(state);

    [Fact]
    public void Completion_SwapsThePlayerForTheCharacter_OpensTheDoorAndShowsTheLevelFromTheCutsceneCamera()
    {
        using var world = new GameWorld();
        var cutscene = LoadLevel(world);
        var player = world.Player.SceneObject;
        var door = cutscene.openableObjectAnim!;
        // The state before completion is checked as well, so that the assertions further down
        // prove a change.
        Assert.Same(player, cutscene.player);
        Assert.False(cutscene.cam!.Active);
        Assert.False(cutscene.cutsceneCharacter!.SceneObject.Active);
        Assert.True(InState(door, "Closed"));

        GameController.Of(world.Runtime)!.LevelCompleted();
        world.StepFor(1.2f);

        Assert.False(player.Active);
        Assert.True(cutscene.cutsceneCharacter.SceneObject.Active);
        Assert.Same(cutscene.cam.GetComponent<Camera>(), world.Runtime.System<RenderWorld>().MainCamera);
        Assert.True(InState(door, "Opening"));
        Assert.Empty(world.Sink.Errors);
    }

    // A roulette win puts a weapon in the hand without storing its ID; the stand-in shows the stored one.
    [Fact]
    public void Character_HoldsTheStoredWeapon_NotTheOneEquippedWithoutStoringIt()
    {
        using var world = new GameWorld();
        world.Settings.SetInt("Weapon", 2);
        var cutscene = LoadLevel(world);
        WeaponManager.Of(world.Runtime)!.SetWeapon(6);
        world.Step();
        Assert.Equal("Guitar", GameController.Of(world.Runtime)!.PlayerAttack!.currentWeapon!.Name);

        cutscene.Play();
        world.Step();

        var held = cutscene.cutsceneCharacter!.HeldWeapon!;
        Assert.Equal("Hammer", held.GetComponent<Weapon>()!.Name);
        Assert.Same(cutscene.cutsceneCharacter.weaponHandler, held.Transform.Parent);
        // The weapon hangs on the handler without any offset, so both world positions are equal.
        Assert.Equal(cutscene.cutsceneCharacter.weaponHandler!.Position, held.Transform.Position);
    }

    [Fact]
    public void Character_WalksUntilStopIsSetWalkingTimeDelayAfterTheStart_ThenStandsStill()
    {
        using var world = new GameWorld();
        var cutscene = LoadLevel(world);
        cutscene.walkingTimeDelay = 2f;
        var character = cutscene.cutsceneCharacter!;
        var animator = character.GetComponent<Animator>()!;
        var start = character.Transform.Position;

        cutscene.Play();
        // The two checks close in on the delay of 2 s: at 1.95 s the character must still walk, at
        // 2.05 s it must have stopped.
        world.StepFor(1.95f);
        Assert.True(InState(animator, "Walk"));
        Assert.True(Vector3.Distance(start, character.Transform.Position) > 1.5f);

        world.StepFor(0.1f);
        Assert.False(InState(animator, "Walk"));
        var stopped = character.Transform.Position;
        world.StepFor(1f);
        // Compared exactly, so even a slight drift after the stop fails.
        Assert.Equal(stopped, character.Transform.Position);
    }

    // The engine drops triggers on an inactive animator, so an inactive door stays shut however often it
    // is asked; what matters is that the rest of the cutscene still plays without it.
    [Theory]
    [InlineData(true, "Opening")]
    [InlineData(false, "Closed")]
    public void SetDoor_OpensWhenActive_AndIsLeftAloneWhenInactive(bool doorActive, string doorState)
    {
        using var world = new GameWorld();
        var cutscene = LoadLevel(world);
        var door = cutscene.openableObjectAnim!;
        door.SceneObject.SetActive(doorActive);

        cutscene.Play();
        world.StepFor(0.5f);
        // An inactive door is switched on only after the cutscene has asked it to open. Finding it
        // "Closed" half a second later shows that the request was lost and not merely put off.
        door.SceneObject.SetActive(true);
        world.StepFor(0.5f);

        Assert.True(InState(door, doorState));
        Assert.True(cutscene.cam!.Active);
        Assert.True(cutscene.cutsceneCharacter!.SceneObject.Active);
        Assert.Empty(world.Sink.Errors);
    }

    [Fact]
    public void Play_AsksTheSoundHubForApplauseOnce()
    {
        using var world = new GameWorld();
        var cutscene = LoadLevel(world);
        var hub = Shatterhouse.Game.Frontend.SoundManager.Of(world.Runtime)!;
        var heard = new List<Shatterhouse.Game.Frontend.SoundManager.SoundName>();
        // The listener is added after loading, so sounds of the load are not counted. The world is
        // not stepped either: Play itself must ask for the applause, and the list comparison fails
        // on a second request.
        hub.Play += heard.Add;

        cutscene.Play();

        Assert.Equal([Shatterhouse.Game.Frontend.SoundManager.SoundName.Applause], heard);
    }

    [Fact]
    public void EveryLevel_PutsItsLevelEndPanelUpOverTheCutscene()
    {
        using var world = new GameWorld();
        // All six levels run in one world, so each load also has to clear away the cutscene and
        // panel before it.
        for (var level = 1; level <= 6; level++)
        {
            var cutscene = LoadLevel(world, level);
            GameController.Of(world.Runtime)!.LevelCompleted();
            world.StepFor(3.6f);
            Assert.True(cutscene.cam!.Active, "level " + level);
            Assert.True(world.UI.levelEndPanel!.Active, "level " + level);
        }
        Assert.Empty(world.Sink.Errors);
    }
}
