/*
 * Follows a swing from the call to Attack to the damage it deals, in a small world with targets
 * placed in front of the player. Attack switches the blade on at once, the blow is dealt only
 * around strikeDelay, and landing it switches the blade off. Most tests read the outcome from a
 * target's DamageRecorder, which lists each blow it received; the reach test compares the health
 * of real props instead. Targets are placed while the scene loads, and time moves only when a test
 * steps the world, so each wait picks a definite point in the swing.
 */
namespace Shatterhouse.Game.Tests.Weapons;

public sealed class SwingTests
{
    private static SceneObject BladeOf(Weapon weapon) => weapon.weaponCollider!.SceneObject;

    /// <summary>
    /// The tag decides whether contact ends the swing, and a receiver on the target decides whether
    /// damage is recorded. A Hitable target without a receiver therefore still stops the blade but
    /// counts no blow.
    /// </summary>
    [Theory]
    [InlineData("Hitable", true, true, 1)]
    [InlineData("Untagged", true, false, 0)]
    [InlineData("Hitable", false, true, 0)]
    public void BladeContact_EndsSwingAndDamagesOnlyAsTagAndReceiverAllow(string tag, bool damagable, bool swingEnds, int blows)
    {
        using var world = new SmashWorld();
        SceneObject? target = null;
        world.Load(scene => target = SmashWorld.Target(scene, tag, damagable));
        world.Attack.Attack();
        Assert.True(BladeOf(world.Weapon).Active);

        world.StepFor(0.3f);

        Assert.Equal(!swingEnds, BladeOf(world.Weapon).Active);
        var animator = world.Attack.anim!;
        // The idle trigger may still be waiting or may already have been consumed by the move into
        // the Idle state, so either one shows that the swing was ended.
        Assert.Equal(swingEnds, animator.IsTriggerSet(PlayerAttack.IdleTrigger) || animator.GetCurrentStateInfo(0).IsName("Idle"));
        var recorder = target!.GetComponent<DamageRecorder>();
        // A target built without a receiver may have no recorder at all, which counts as zero
        // blows.
        Assert.Equal(blows, recorder?.Blows.Count ?? 0);
    }

    // The blade meets what stands against the player as soon as it is switched on; the blow waits until
    // the arms bring the weapon down across the view, so that it is seen to land.
    [Fact]
    public void SwingStartedAgainstATarget_LandsItsBlowWhenTheWeaponComesDown()
    {
        using var world = new SmashWorld();
        SceneObject? target = null;
        world.Load(scene => target = SmashWorld.Target(scene, "Hitable", damagable: true));
        var blows = target!.GetComponent<DamageRecorder>()!.Blows;
        world.Attack.Attack();
        // Stops two frames short of the strike; the three frames stepped afterwards end one frame
        // past it, so the blow is pinned to that narrow window.
        world.StepFor(world.Attack.strikeDelay - 2 * SmashWorld.Frame);
        Assert.Empty(blows);
        Assert.True(BladeOf(world.Weapon).Active);

        world.Step(3);
        Assert.Single(blows);
        Assert.False(BladeOf(world.Weapon).Active);
    }

    [Fact]
    public void Swing_DeliversOneBlowEvenWhileTheBladeStaysInside()
    {
        using var world = new SmashWorld();
        SceneObject? target = null;
        world.Load(scene => target = SmashWorld.Target(scene, "Hitable", damagable: true));
        world.Attack.Attack();
        // Runs well past the strike, so a blade that struck again while still overlapping the
        // target would record a second blow.
        world.StepFor(0.8f);
        var blows = target!.GetComponent<DamageRecorder>()!.Blows;
        Assert.Single(blows);
        Assert.Equal(world.Weapon.power, blows[0].Damage);
    }

    [Fact]
    public void TwoHitableCollidersMetAtOnce_TakeOneBlowBetweenThem()
    {
        using var world = new SmashWorld();
        SceneObject? left = null, right = null;
        world.Load(scene =>
        {
            left = SmashWorld.Target(scene, "Hitable", damagable: true, z: 1.1f);
            right = SmashWorld.Target(scene, "Hitable", damagable: true, z: 1.1f);
            // Both targets stand at the same depth, half a metre to either side of the centre, so
            // the blade can reach both in one swing. The test accepts either as the one struck and
            // checks only the sum.
            left.Transform.Position += new System.Numerics.Vector3(-0.5f, 0, 0);
            right.Transform.Position += new System.Numerics.Vector3(0.5f, 0, 0);
        });
        world.Attack.Attack();
        world.StepFor(0.8f);
        var blows = left!.GetComponent<DamageRecorder>()!.Blows.Count + right!.GetComponent<DamageRecorder>()!.Blows.Count;
        Assert.Equal(1, blows);
    }

    [Fact]
    public void HitSwing_IsReadyAgainOnlyACooldownAfterItsStart()
    {
        using var world = new SmashWorld();
        SceneObject? target = null;
        world.Load(scene => target = SmashWorld.Target(scene, "Hitable", damagable: true));
        var cooldown = world.Weapon.coollDownAttack;
        var landed = world.Attack.strikeDelay + 0.1f;
        world.Attack.Attack();
        world.StepFor(landed);
        Assert.Single(target!.GetComponent<DamageRecorder>()!.Blows);

        // Brings the time since the swing began to 0.1 s short of the cooldown: with a cooldown of
        // 1 s and landed at 0.4, this steps 0.5 and stops at 0.9.
        world.StepFor(cooldown - landed - 0.1f);
        Assert.False(world.Weapon.IsReady);
        // This early swing must be refused and must not restart the cooldown, or the weapon would
        // not be ready 0.15 s later, which is just 0.05 s past the first swing's cooldown.
        world.Attack.Attack();
        world.StepFor(0.05f);
        Assert.Single(target.GetComponent<DamageRecorder>()!.Blows);

        world.StepFor(0.1f);
        Assert.True(world.Weapon.IsReady);
        world.Attack.Attack();
        world.StepFor(landed);
        Assert.Equal(2, target.GetComponent<DamageRecorder>()!.Blows.Count);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 2f)]
    public void Blow_CarriesDoublePowerInRageMode(bool rage, float expected)
    {
        using var world = new SmashWorld();
        SceneObject? target = null;
        world.Load(scene => target = SmashWorld.Target(scene, "Hitable", damagable: true));
        // Rage is switched on before the swing starts, so it is in force for the whole of it.
        if (rage) world.Scores.TurnOnRage();
        world.Attack.Attack();
        world.StepFor(0.3f);
        Assert.Equal(expected, target!.GetComponent<DamageRecorder>()!.Blows[0].Damage);
    }

    // The blade sweeps the weapon's whole arc: what stands right against the player is hit, what stands
    // behind it, two metres on, is out of reach and so never takes the blow meant for the near one.
    // A slim water cooler against the player, with a wide cabinet behind it, is the hard case: a blade
    // that only starts at the hand reaches past the cooler and strikes the cabinet instead.
    [Theory]
    [InlineData(0, "Bat", Content.Art.PropCatalog.FilingCabinet, 0.63f, Content.Art.PropCatalog.WaterCooler)]
    [InlineData(7, "Sledgehammer", Content.Art.PropCatalog.FilingCabinet, 0.63f, Content.Art.PropCatalog.WaterCooler)]
    [InlineData(0, "Bat", Content.Art.PropCatalog.WaterCooler, 0.56f, Content.Art.PropCatalog.FilingCabinet)]
    [InlineData(7, "Sledgehammer", Content.Art.PropCatalog.WaterCooler, 0.56f, Content.Art.PropCatalog.Bookshelf)]
    public void Swing_HitsWhatStandsAgainstThePlayer_NotWhatStandsBehindIt(int weaponId, string name, string nearProp, float nearZ, string farProp)
    {
        using var world = new SmashWorld();
        // The weapon id is set before the scene loads, so the player comes up holding that weapon;
        // the name check below confirms it before any swing is judged.
        Shatterhouse.Game.Progress.Data.Of(world.Runtime).CurrentWeaponID = weaponId;
        Shatterhouse.Game.Population.DamageableObject? near = null, far = null;
        world.Load(scene =>
        {
            // As in the levels' rows: one piece against the player, the next 1.5 m behind it.
            near = Place(scene, nearProp, nearZ);
            far = Place(scene, farProp, nearZ + 1.5f);
        });
        Assert.Equal(name, world.Weapon.Name);
        world.Attack.Attack();
        world.StepFor(1f);
        // One blow must take exactly the weapon's power from the near piece: with 10 health and a
        // power of 1, 9 remain. The far piece must keep all of its health.
        Assert.Equal(near!.maxHealth - world.Weapon.power, near.health);
        Assert.Equal(far!.maxHealth, far.health);
    }

    /// <summary>
    /// Raising maxHealth to 10 before the scene runs leaves room for a blow to be measured as lost
    /// health rather than as a break.
    /// </summary>
    private static Shatterhouse.Game.Population.DamageableObject Place(Scene scene, string prop, float z)
    {
        var breakable = Content.BreakableFactory.Place(scene, Content.BreakableKinds.Get(prop), new System.Numerics.Vector3(0, 0, z), -90f);
        breakable.maxHealth = 10f;
        return breakable;
    }

    [Fact]
    public void SwingSound_ComesHalfASecondAfterTheSwingEvenWhenItHit()
    {
        using var world = new SmashWorld();
        world.Load(scene => SmashWorld.Target(scene, "Hitable", damagable: true));
        var swing = SwingSource(world);
        world.Attack.Attack();
        // The two checks, at 0.45 s and 0.55 s, bracket the half second; the blow has landed by
        // then and must not have cancelled the sound.
        world.StepFor(0.45f);
        Assert.False(swing.IsPlaying);
        world.StepFor(0.1f);
        Assert.True(swing.IsPlaying);
    }

    /// <summary>
    /// Finds the source by its sound's name and throws if there is none, so a renamed sound fails
    /// with a clear message.
    /// </summary>
    private static AudioSource SwingSource(SmashWorld world)
    {
        foreach (var sound in Shatterhouse.Game.Frontend.AudioManager.Of(world.Runtime)!.sounds)
            if (sound.name == "Swing") return sound.Source!;
        throw new InvalidOperationException("No \"Swing\" sound.");
    }
}
