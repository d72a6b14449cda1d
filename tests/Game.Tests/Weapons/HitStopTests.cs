using System.Numerics;
using Shatterhouse.Engine;
using Shatterhouse.Game.Play;
using Shatterhouse.Game.Population;
using Shatterhouse.Game.Shared;
using Shatterhouse.Game.Tests.Breakables;
using Shatterhouse.Game.Tests.People;

namespace Shatterhouse.Game.Tests.Weapons;

public sealed class HitStopTests
{
    // A blow that breaks or kills holds the game longest, one that is survived briefly; either way game
    // time stands still for exactly that long and then keeps pace with real time.
    [Theory]
    [InlineData(false, 2f, HitStop.Heavy)]
    [InlineData(false, 1f, HitStop.Light)]
    [InlineData(true, 2f, HitStop.Heavy)]
    [InlineData(true, 1f, HitStop.Light)]
    public void Blow_HoldsGameTimeForItsSpan(bool person, float damage, float hold)
    {
        using var world = new SmashWorld();
        IDamagable? target = null;
        world.Load(r => target = person
            ? Folk.Person(r, new Vector3(0, 0, 3)).DamageController
            : SmashWorld.Crate(r, new Vector3(0, 0, 3), maxHealth: 2f));
        world.Step(2);
        var time = world.Runtime.Time;
        var start = time.TimeSinceStart;

        target!.TakeDamage(damage, new Vector3(0, 1, 2.6f));
        Assert.Equal(hold, time.HoldLeft);
        world.Step(12);

        Assert.Equal(12f / 60f - hold, time.TimeSinceStart - start, 4);
        Assert.Equal(1f, time.TimeScale);
    }

    [Fact]
    public void PauseDuringAHold_IsKeptAfterIt()
    {
        using var world = new SmashWorld();
        DamageableObject? crate = null;
        world.Load(r => crate = SmashWorld.Crate(r, new Vector3(0, 0, 3), maxHealth: 1f));
        world.Step(2);
        crate!.TakeDamage(1f, new Vector3(0, 1, 2.6f));
        world.Step();
        world.Controller.Pause();
        var paused = world.Runtime.Time.TimeSinceStart;
        world.Step(30);
        Assert.Equal(paused, world.Runtime.Time.TimeSinceStart);

        world.Controller.UnPause();
        world.Step(6);
        Assert.Equal(6f / 60f, world.Runtime.Time.TimeSinceStart - paused, 4);
    }

    // The level can end within the hold (the last blow reaches the exit's volume): the next scene runs
    // at the full time scale as soon as the hold's few hundredths of a second are over.
    [Fact]
    public void LevelEndingDuringAHold_TheNextSceneRunsInFullTime()
    {
        using var world = new GameWorld();
        world.Load("Level 1");
        world.Step(2);
        var breakables = new List<DamageableObject>();
        world.Runtime.Scenes.FindAll(breakables);
        var breakable = breakables[0];
        breakable.TakeDamage(breakable.maxHealth, breakable.point!.Transform.Position);
        world.Runtime.Scenes.Load("Floor_1");
        world.Step(2);
        Assert.Equal("Floor_1", world.ActiveScene);
        world.Step(6);
        var time = world.Runtime.Time;
        var before = time.TimeSinceStart;
        world.Step(6);
        Assert.Equal(1f, time.TimeScale);
        Assert.Equal(6f / 60f, time.TimeSinceStart - before, 4);
    }
}
