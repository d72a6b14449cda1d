/*
 * Checks what a blow does to a breakable object: health loss, the break itself, the payment of
 * coins, rage and score, the pop-up, the sounds, and the flight of the pieces. Each test loads
 * crates into a fresh SmashWorld, then swings the player's weapon or calls TakeDamage directly,
 * and reads the result from the crate, the score manager and the scene. Some results are there as
 * soon as TakeDamage returns, while coin totals, flying pieces and the removal of the object need
 * StepFor first.
 */
namespace Shatterhouse.Game.Tests.Breakables;

public sealed class BreakTests
{
    private static readonly Vector3 InFront = new(0.3f, 0, 1.1f);

    /// <summary>
    /// Looks at the first sound with this name and throws if there is none, so a misspelt name
    /// fails the test instead of reading as "not playing".
    /// </summary>
    private static bool Playing(Runtime runtime, string sound)
    {
        foreach (var s in AudioManager.Of(runtime)!.sounds)
            if (s.name == sound) return s.Source!.IsPlaying;
        throw new InvalidOperationException($"No \"{sound}\" sound.");
    }

    /// <summary>
    /// The swings go through the real attack, so the crate stands within reach at InFront. Each
    /// takes 1 from a health of 2, and the checks come 0.3 seconds after each swing starts.
    /// </summary>
    [Fact]
    public void TwoSwingsOfPowerOne_BreakAMaxHealthTwoObject_TheFirstOnlyCostsHealthAndThrowsSparks()
    {
        using var world = new SmashWorld();
        DamageableObject? crate = null;
        world.Load(scene => crate = SmashWorld.Crate(scene, InFront));
        Assert.Equal(1f, world.Weapon.power);

        world.Attack.Attack();
        world.StepFor(0.3f);
        Assert.Equal(1f, crate!.health);
        Assert.False(crate.IsBroken);
        Assert.Equal(1, world.Count<DamageFX>());
        Assert.True(Playing(world.Runtime, "Hit"));
        Assert.Equal(0, world.Scores.score);

        world.StepFor(0.8f);
        world.Attack.Attack();
        world.StepFor(0.3f);
        Assert.True(crate.IsBroken);
        Assert.False(crate.meshCollider!.Enabled);
        Assert.False(crate.meshRenderer!.Enabled);
        Assert.Equal(100, world.Scores.score);
    }

    /// <summary>
    /// From a health of 2, a blow of 2 leaves exactly 0 and a blow of 5 goes below it, and both
    /// break at once. A blow of 1.99 leaves 0.01, so a second is needed.
    /// </summary>
    [Theory]
    [InlineData(2f, 1)]
    [InlineData(5f, 1)]
    [InlineData(1.99f, 2)]
    public void BlowsThatEmptyTheHealth_Break_ExactlyZeroIncluded(float damage, int blowsToBreak)
    {
        using var world = new SmashWorld();
        DamageableObject? crate = null;
        world.Load(scene => crate = SmashWorld.Crate(scene, new Vector3(0, 0, 6)));
        for (var i = 1; i <= blowsToBreak; i++)
        {
            // Checked before each blow, so a crate that breaks one blow too early fails as well as
            // one that breaks too late.
            Assert.False(crate!.IsBroken);
            crate.TakeDamage(damage, crate.Transform.Position);
        }
        Assert.True(crate!.IsBroken);
    }

    // The score is paid last: when it arrives (the level's goal event fires inside AddScore) the coins,
    // the rage, the pop-up, the hidden mesh and the "Break" sound are already there, the sparks not yet.
    [Fact]
    public void BreakingBlow_PaysCoinsRagePopUpAndBreakSoundBeforeTheScore_ThenThrowsSparks()
    {
        using var world = new SmashWorld();
        DamageableObject? crate = null;
        world.Load(scene => crate = SmashWorld.Crate(scene, new Vector3(0, 0, 6), maxHealth: 1f, score: 300), targetScore: 0);
        (int Coins, float Rage, int PopUps, bool MeshOn, bool Break, int Sparks)? atScore = null;
        // The target score is 0, so the first payment reaches the goal and this handler runs in
        // the middle of the break. It copies the state at that moment. If the event never fired,
        // atScore would stay null and the comparison below would fail.
        LevelManager.Of(world.Runtime)!.OnGoalAchieved += () =>
            atScore = (world.Count<Coin>(), world.Scores.rage, world.Count<ScoreCanvas>(), crate!.meshRenderer!.Enabled, Playing(world.Runtime, "Break"), world.Count<DamageFX>());
        var pos = crate!.Transform.Position + new Vector3(0.2f, 0.5f, -0.3f);

        crate.TakeDamage(1f, pos);

        Assert.Equal((1, 200f, 1, false, true, 0), atScore);
        Assert.Equal(1, world.Count<DamageFX>());
        Assert.True(Playing(world.Runtime, "Hit"));
        world.StepFor(1f);
        // One Coin object was counted at the break, but it may pay one or two coins, and the total
        // is read a second later.
        Assert.InRange(world.Scores.CurrentLevelCoins, 1, 2);
    }

    /// <summary>
    /// Each seed gets its own world with one broken crate. Across the eight seeds the set must hold
    /// both 1 and 2 and no other amount, so a change in the order of random draws can upset this
    /// test.
    /// </summary>
    [Fact]
    public void Break_PaysOneOrTwoCoins_BothOccur()
    {
        var seen = new HashSet<int>();
        for (var seed = 1; seed <= 8; seed++)
        {
            using var world = new SmashWorld(seed);
            DamageableObject? crate = null;
            world.Load(scene => crate = SmashWorld.Crate(scene, new Vector3(0, 0, 6), maxHealth: 1f));
            crate!.TakeDamage(1f, Vector3.Zero);
            world.StepFor(2f);
            seen.Add(world.Scores.CurrentLevelCoins);
        }
        Assert.Equal(new HashSet<int> { 1, 2 }, seen);
    }

    [Fact]
    public void PopUp_RisesFromTheObjectsCentre_NotFromTheBlow()
    {
        using var world = new SmashWorld();
        DamageableObject? crate = null;
        world.Load(scene => crate = SmashWorld.Crate(scene, new Vector3(2, 0, 6), maxHealth: 1f));
        var centre = crate!.point!.Transform.Position;
        // The crate's point has to sit at the centre of the mesh bounds, or the position check
        // below would prove nothing about the centre. The blow lands well away from it.
        Assert.Equal(crate.meshCollider!.WorldBounds.Center, centre);

        crate.TakeDamage(1f, new Vector3(1.6f, 0.2f, 5.5f));
        var popUp = FindPopUp(world);
        Assert.Equal(centre, popUp.Transform.Position);
        Assert.Equal("100", popUp.scoreTxt!.Text);
    }

    /// <summary>
    /// Searches the active scene root by root and returns the first pop-up found, or throws when
    /// there is none.
    /// </summary>
    private static ScoreCanvas FindPopUp(SmashWorld world)
    {
        foreach (var root in world.Runtime.Scenes.Active.Roots)
        {
            var found = root.FindInDescendants<ScoreCanvas>();
            if (found != null) return found;
        }
        throw new InvalidOperationException("No score pop-up.");
    }

    [Fact]
    public void Break_BlowsThePiecesOutwardsFromTheCentre_AndRemovesTheEmptiedObjectAfterThreeSeconds()
    {
        using var world = new SmashWorld();
        DamageableObject? crate = null;
        world.Load(scene => crate = SmashWorld.Crate(scene, new Vector3(0, 0, 6), maxHealth: 1f, pieces: 4));
        var centre = crate!.point!.Transform.Position;
        var pieces = new List<Piece>();
        // The pieces are collected before the break, because breaking detaches them from this
        // object. They may still be inactive then, so inactive ones are included.
        crate.destroyedObject!.FindAllInDescendants(pieces, includeInactive: true);
        Assert.Equal(4, pieces.Count);

        crate.TakeDamage(1f, centre);
        world.StepFor(0.1f);
        foreach (var piece in pieces)
        {
            Assert.Null(piece.Transform.Parent);
            Assert.Equal(Piece.PiecesLayer, piece.SceneObject.Layer);
            Assert.True(piece.meshCollider!.Convex);
            // The product is positive when the sideways speed has the same sign as the piece's
            // offset from the centre: -0.2 times -1 passes, -0.2 times 1 does not. A piece with no
            // sideways offset would fail.
            var outwards = piece.Transform.Position.X - centre.X;
            Assert.True(piece.GetComponent<RigidBody>()!.Velocity.X * outwards > 0, "a piece flies away from the centre");
        }
        // This reaches 2.9 seconds after the break, with the object still there, and the next step
        // reaches 3.1, when it must be gone. The pieces have no parent by then, so they outlive
        // it.
        world.StepFor(2.8f);
        Assert.True(crate.IsAlive);
        world.StepFor(0.2f);
        Assert.False(crate.IsAlive);
        Assert.True(pieces.TrueForAll(p => p.IsAlive));
    }

    /// <summary>
    /// With a child under it the marker is switched off by the break, and without one it stays
    /// active.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ExtraObjects_VanishWithTheObject_OnlyWhenTheyHoldSomething(bool withChildren, bool staysVisible)
    {
        using var world = new SmashWorld();
        DamageableObject? crate = null;
        SceneObject? marker = null;
        world.Load(scene =>
        {
            crate = SmashWorld.Crate(scene, new Vector3(0, 0, 6), maxHealth: 1f);
            marker = crate.SceneObject.CreateChild("Extras", new Vector3(0, 1, 0));
            marker.AddComponent<Shared.ExtraObjects>();
            if (withChildren) marker.CreateChild("Mug");
        });
        crate!.TakeDamage(1f, Vector3.Zero);
        Assert.Equal(staysVisible, marker!.Active);
    }

    /// <summary>
    /// An object with no pieces has nothing to blow apart, yet the break must still run through to
    /// the score, rage and coin.
    /// </summary>
    [Fact]
    public void ABreakableWithoutPieces_StillBreaksAndPaysEverything()
    {
        using var world = new SmashWorld();
        DamageableObject? crate = null;
        world.Load(scene => crate = SmashWorld.Crate(scene, new Vector3(0, 0, 6), maxHealth: 1f, pieces: 0));
        crate!.TakeDamage(1f, Vector3.Zero);
        Assert.True(crate.IsBroken);
        Assert.Equal(100, world.Scores.score);
        Assert.Equal(200f, world.Scores.rage);
        Assert.Equal(1, world.Count<Coin>());
    }

    [Fact]
    public void WithoutAScoreManager_TheBreakHappensAndNothingIsPaid()
    {
        using var world = new SmashWorld();
        DamageableObject? crate = null;
        world.Load(scene => crate = SmashWorld.Crate(scene, new Vector3(0, 0, 6), maxHealth: 1f));
        crate!.Destroy(ScoreManager.Of(world.Runtime)!.SceneObject);
        // The step lets the destruction of the score manager take effect before the blow. The
        // pop-up still appears without it, but no coin does.
        world.Step();

        crate!.TakeDamage(1f, Vector3.Zero);
        Assert.True(crate.IsBroken);
        Assert.Equal(1, world.Count<ScoreCanvas>());
        Assert.Equal(0, world.Count<Coin>());
    }
}
