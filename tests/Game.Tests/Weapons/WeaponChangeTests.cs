/*
 * Covers how the player's weapon is chosen, stored and swapped, by digit key, by panel button and
 * by direct calls on PlayerAttack. Choosing a weapon writes its id to Data at once, but the old
 * weapon stays in hand until the change animation of about a second has run. The tests therefore
 * check the id straight after the input and the weapon only after stepping past that second. A
 * replaced weapon leaves the holder at the end of a frame, so child counts are taken one step
 * after a swap.
 */
namespace Shatterhouse.Game.Tests.Weapons;

public sealed class WeaponChangeTests
{
    private static PlayerAttack Attack(GameWorld world) => GameController.Of(world.Runtime)!.PlayerAttack!;

    private static void Press(GameWorld world, Key key) => Breakables.KeyPress.Press(world.Runtime, key, GameWorld.Frame);

    [Fact]
    public void FirstStart_HoldsWeaponZero_AndStoresItAsUnlocked()
    {
        using var world = GameWorld.In("Level 1");
        Assert.Equal("Bat", Attack(world).currentWeapon!.Name);
        Assert.Equal(1, world.Settings.GetInt("Weapon 0"));
        Assert.Equal(8, WeaponManager.Of(world.Runtime)!.weapons.Length);
        Assert.Equal(1, Attack(world).weaponHolder!.ChildCount);
    }

    /// <summary>
    /// The stored id is first set to 5 while the Bat is still in hand. Alpha8 selects weapon 0,
    /// which is that Bat, so the id must go back to 0 with no animation; the other keys play one.
    /// </summary>
    [Theory]
    [InlineData(Key.Alpha3, 3, "Frying Pan", true)]
    [InlineData(Key.Alpha7, 7, "Sledgehammer", true)]
    [InlineData(Key.Alpha8, 0, "Bat", false)]
    public void DigitKeys_ChangeBehindTheOneSecondAnimation_TheWeaponInHandStoresItsIdWithoutOne(Key key, int id, string name, bool animates)
    {
        using var world = GameWorld.In("Level 1");
        Data.Of(world.Runtime).CurrentWeaponID = 5;
        Press(world, key);
        Assert.Equal(id, Data.Of(world.Runtime).CurrentWeaponID);
        world.Step(2);
        Assert.Equal(animates, Attack(world).anim!.GetCurrentStateInfo(0).IsName(PlayerAttack.ChangeWeaponTrigger));

        // Still inside the change, so the old weapon must be in hand; the next 0.15 s carries the
        // time past the full second, where the swap is due.
        world.StepFor(0.85f);
        Assert.Equal("Bat", Attack(world).currentWeapon!.Name);
        world.StepFor(0.15f);
        Assert.Equal(name, Attack(world).currentWeapon!.Name);
        world.Step();
        Assert.Equal(1, Attack(world).weaponHolder!.ChildCount);
    }

    [Fact]
    public void DigitKeys_DuringTheLevelEndCutscene_DoNothing()
    {
        using var world = new GameWorld();
        // Saved before the level loads, so the player starts with weapon 2, the Hammer, and a key
        // that got through would show as a different id.
        world.Settings.SetInt("Weapon", 2);
        world.Load("Level 1");
        world.StepFor(1.2f);
        GameController.Of(world.Runtime)!.LevelCompleted();
        world.StepFor(1.2f);
        Press(world, Key.Alpha5);
        Press(world, Key.Alpha8);
        world.StepFor(1.2f);
        Assert.Equal(2, Data.Of(world.Runtime).CurrentWeaponID);
        Assert.Equal("Hammer", Attack(world).currentWeapon!.Name);
        // A change attempted during the cutscene could leave the id alone and still log a routine
        // that failed to start, so the log is checked too.
        Assert.DoesNotContain(world.Sink.Lines, l => l.Line.Contains("Routine not started", StringComparison.Ordinal));
    }

    // A replaced weapon stays the hand's first child until the frame ends, and a holder may start with
    // something that is no weapon; either way each swap must leave exactly the new weapon in hand.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Swaps_LeaveExactlyOneWeaponInHand(bool firstChildIsNoWeapon)
    {
        using var world = GameWorld.In("Level 1");
        var weapons = WeaponManager.Of(world.Runtime)!.weapons;
        var holder = Attack(world).weaponHolder!;
        if (firstChildIsNoWeapon)
        {
            // Destroying at once, rather than at the frame's end, makes the Strap the holder's
            // first child before GetCurrentWeapon looks for a weapon and finds none.
            world.Runtime.Lifecycle.DestroyNow(holder.GetChild(0).SceneObject);
            holder.SceneObject.CreateChild("Strap");
            Attack(world).currentWeapon = Attack(world).GetCurrentWeapon();
            Assert.Null(Attack(world).currentWeapon);
            Attack(world).SetWeapon(weapons[3]);
            world.Step();
            // The Strap and the newly set weapon make two children; the swap that follows must
            // replace the weapon and not add a third child.
            Assert.Equal(2, holder.ChildCount);
            Attack(world).SetWeapon(weapons[4]);
        }
        else
        {
            // The second change is asked for before the first has finished, and only the later
            // weapon may end up in hand once the second has passed.
            Attack(world).ChangewWeapon(weapons[3]);
            Attack(world).ChangewWeapon(weapons[4]);
            world.StepFor(1.05f);
        }
        world.Step();

        var inHand = new List<Weapon>();
        // Searching for Weapon components leaves the Strap out of the count, so one assertion
        // serves both cases.
        holder.SceneObject.FindAllInDescendants(inHand);
        Assert.Equal("Axe", Assert.Single(inHand).Name);
        Assert.Same(inHand[0], Attack(world).currentWeapon);
    }

    [Fact]
    public void ASwingDuringAChange_UsesTheWeaponStillInHand()
    {
        using var world = GameWorld.In("Level 1");
        var bat = Attack(world).currentWeapon!;
        Press(world, Key.Alpha4);
        world.StepFor(0.3f);
        GameController.Of(world.Runtime)!.PlayerController!.Attack();
        // The swing spends the Bat's cooldown although the Axe is already chosen; the Axe must
        // arrive ready, with none of that cooldown carried over.
        Assert.False(bat.IsReady);
        world.StepFor(0.8f);
        Assert.Equal("Axe", Attack(world).currentWeapon!.Name);
        Assert.True(Attack(world).currentWeapon!.IsReady);
    }

    [Fact]
    public void LockedButtons_ShowTheirLockAndIgnoreTaps_UntilQUnlocksThemForTheNextOpening()
    {
        using var world = GameWorld.In("Level 1");
        var ui = world.UI;
        ui.ShowWeaponPanel();
        var buttons = new List<ChangeWeaponBtn>();
        ui.weaponPanel!.FindAllInDescendants(buttons);
        Assert.Equal(8, buttons.Count);
        foreach (var button in buttons)
        {
            // On a first start weapon 0 alone is unlocked, so its button is the one that can be
            // tapped and shows no lock.
            Assert.Equal(button.ID == 0, button.isAvailable);
            Assert.Equal(button.ID == 0, button.btn!.Interactable);
            Assert.Equal(button.ID != 0, button.lockPanel!.Active);
        }
        // A tap on a locked button must neither close the panel nor change the stored id.
        buttons[6].Tap();
        Assert.True(ui.weaponPanel.Active);
        Assert.Equal(0, Data.Of(world.Runtime).CurrentWeaponID);

        Press(world, Key.Q);
        // Q unlocks the weapons, but buttons already on screen keep their locked state until the
        // panel is hidden and shown again.
        Assert.False(buttons[6].isAvailable);
        ui.HideWeaponPanel();
        ui.ShowWeaponPanel();
        Assert.True(buttons.TrueForAll(b => b.isAvailable && b.btn!.Interactable && !b.lockPanel!.Active));

        buttons[6].Tap();
        Assert.False(ui.weaponPanel.Active);
        Assert.Equal(6, Data.Of(world.Runtime).CurrentWeaponID);
        // Outlasts the change animation, which the tap starts just as a digit key does.
        world.StepFor(1.1f);
        Assert.Equal("Guitar", Attack(world).currentWeapon!.Name);
    }
}
