using Shatterhouse.Game.Tests.People;

namespace Shatterhouse.Game.Tests.Weapons;

/// <summary>
/// A swing that lands holds the whole game still for a moment of real time: longest when it breaks
/// what it strikes or kills whom it strikes, briefly when the blow is survived.
/// </summary>
public sealed class HitStopTests
{
    private static readonly Vector3 InFront = new(0.3f, 0, 1.1f);

    public enum Struck { Crate, Person }

    private static SmashWorld Arm(Struck struck, float health, float power)
    {
        var world = new SmashWorld();
        world.Load(scene =>
        {
            if (struck == Struck.Crate) SmashWorld.Crate(scene, InFront, maxHealth: health);
            else Folk.Person(scene, InFront);
        });
        world.Weapon.power = power;
        return world;
    }

    // Swings and steps until the blow lands, which starts the hold within the frame it lands in.
    private static void SwingUntilTheBlowLands(SmashWorld world)
    {
        world.Attack.Attack();
        for (var frame = 0; frame < 30 && world.Runtime.Time.HoldLeft == 0f; frame++) world.Step();
        Assert.True(world.Runtime.Time.HoldLeft > 0f, "the swing landed no blow");
    }

    // A person has 2 health: a blow of 2 kills, a blow of 1 is survived. Game time stands still for the
    // hold's whole frames, runs for the part of the next frame past it and then keeps pace with real time;
    // the time scale stays 1 throughout.
    [Theory]
    [InlineData(Struck.Crate, 1f, 1f, 0.065f, 3)]
    [InlineData(Struck.Crate, 2f, 1f, 0.03f, 1)]
    [InlineData(Struck.Person, 2f, 2f, 0.065f, 3)]
    [InlineData(Struck.Person, 2f, 1f, 0.03f, 1)]
    public void LandedBlow_HoldsGameTimeForItsSpan_AndNoLonger(Struck struck, float health, float power, float hold, int stillFrames)
    {
        using var world = Arm(struck, health, power);
        SwingUntilTheBlowLands(world);
        var time = world.Runtime.Time;
        Assert.Equal(hold, time.HoldLeft);
        var landed = time.TimeSinceStart;

        world.Step(stillFrames);
        Assert.Equal(landed, time.TimeSinceStart);
        Assert.Equal(1f, time.TimeScale);

        world.Step(30 - stillFrames);
        Assert.Equal(30 * SmashWorld.Frame - hold, time.TimeSinceStart - landed, 4);
        Assert.Equal(0f, time.HoldLeft);
        Assert.Equal(1f, time.TimeScale);
    }

    // The arms stand still with everything else at the contact, well into the swing rather than at
    // rest, and move on from there once the hold is over.
    [Fact]
    public void ArmsStandStillAtTheContactThroughTheHold_ThenMoveOn()
    {
        using var world = Arm(Struck.Crate, 1f, 1f);
        var pivot = world.Attack.anim!.SceneObject.FindChild(Content.FirstPersonArms.PivotPath)!.Transform;
        var rest = pivot.LocalRotation;
        SwingUntilTheBlowLands(world);
        var contact = pivot.LocalRotation;
        Assert.True(Degrees(rest, contact) > 10f, $"the weapon is {Degrees(rest, contact)}° from rest at the contact");

        world.Step(3);
        Assert.Equal(0f, Degrees(contact, pivot.LocalRotation), 3);
        world.Step(3);
        Assert.True(Degrees(contact, pivot.LocalRotation) > 1f, "the arms never moved on after the hold");
    }

    private static float Degrees(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * 180f / MathF.PI;

    // The pause panel opened while a break holds the game keeps it paused past the hold's end, and
    // closing it lets the game run at full pace.
    [Fact]
    public void PauseOpenedDuringAHold_IsKeptAfterIt()
    {
        using var world = Arm(Struck.Crate, 1f, 1f);
        SwingUntilTheBlowLands(world);
        var time = world.Runtime.Time;
        UIManager.Of(world.Runtime)!.Pause();
        var paused = time.TimeSinceStart;
        world.Step(30);
        Assert.Equal(paused, time.TimeSinceStart);
        Assert.Equal(0f, time.TimeScale);

        UIManager.Of(world.Runtime)!.UnPause();
        world.Step(6);
        Assert.Equal(6 * SmashWorld.Frame, time.TimeSinceStart - paused, 4);
    }

    // The blow that breaks the last thing can carry the player into the exit: the level ends within the
    // hold. The level-end panel still comes up its 3.5 s of game time later (the hold's real time on top),
    // and the floor its next button leads to runs in full time.
    [Fact]
    public void LevelEndingDuringAHold_BringsUpThePanel_AndTheNextSceneRunsInFullTime()
    {
        using var world = new GameWorld();
        world.Load("Level 1");
        var breakables = new List<DamageableObject>();
        world.Runtime.Scenes.FindAll(breakables);
        var breakable = breakables[0];
        breakable.TakeDamage(breakable.maxHealth, breakable.point!.Transform.Position);
        var time = world.Runtime.Time;
        Assert.Equal(0.065f, time.HoldLeft);
        GameController.Of(world.Runtime)!.LevelCompleted();

        var panel = world.UI.levelEndPanel!;
        world.Step(WorldSteps.FramesFor(3.5f) - 1);
        Assert.False(panel.ActiveInTree, "the panel came up before its 3.5 s of game time");
        world.Step(WorldSteps.FramesFor(0.065f) + 2);
        Assert.True(panel.ActiveInTree, "the panel never came up");
        Assert.Equal(1f, time.TimeScale);

        panel.GetComponent<LevelEndPanel>()!.Next();
        world.StepFor(0.5f);
        Assert.Equal("Floor_1", world.ActiveScene);
        var before = time.TimeSinceStart;
        world.Step(30);
        Assert.Equal(30 * GameWorld.Frame, time.TimeSinceStart - before, 4);
        Assert.Equal(1f, time.TimeScale);
    }
}
