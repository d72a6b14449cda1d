/*
 * Plays the weapon roulette in the first floor's lobby and checks its price, its prize, repeated
 * spins and its refusals. The nested Lobby stores the coins, loads the floor, opens the machine
 * and hands out the panel; its Spin steps the world until a prize is shown. A test that spins
 * twice calls GetWeapon on the shown prize before launching again. The strip moves left under a
 * fixed marker, so a higher child index means a slot that reaches the marker later.
 */
using Shatterhouse.Content.Templates;

namespace Shatterhouse.Game.Tests.Building;

public class RouletteTests
{
    // The lobby of the first floor with the roulette open, as using the machine leaves it.
    private sealed class Lobby : IDisposable
    {
        public readonly GameWorld World = new();

        /// <summary>
        /// The coins are stored before the floor loads, and Assert.Single stops the test unless the
        /// scene holds exactly one machine.
        /// </summary>
        public Lobby(int coins)
        {
            World.Settings.SetInt("Coins", coins);
            World.Load("Floor_1");
            var machines = new List<WeaponShop>();
            World.Runtime.Scenes.FindAll(machines);
            Assert.Single(machines).Interact();
            World.Step();
            Shop = UIManager.Of(World.Runtime)!.weaponShopPanel!.GetComponent<WeaponShopPanel>()!;
        }

        public WeaponShopPanel Shop { get; }
        public Transform Strip => Shop.scrollPanel!.Transform;
        public int Coins => World.Settings.GetInt("Coins");

        /// <summary>Launches (unless a spin already runs) and steps until the prize is shown (at most 20 s of game time).</summary>
        public WeaponSlot Spin()
        {
            // A test may launch by itself, inspect or move the strip and then call Spin to finish
            // that same spin without paying for another.
            if (!Shop.isLaunched) Shop.Launch();
            for (var i = 0; i < 1200 && !Shop.IsItemDropped; i++) World.Step();
            Assert.True(Shop.IsItemDropped, "the strip came to rest over a slot");
            return Shop.finalWeapon!;
        }

        /// <summary>
        /// The list keeps the strip's child order, so an index here can be compared with the index
        /// of another slot; take it again after a launch, which adds slots.
        /// </summary>
        public List<WeaponSlot> Slots()
        {
            var list = new List<WeaponSlot>();
            for (var i = 0; i < Strip.ChildCount; i++) list.Add(Strip.GetChild(i).SceneObject.GetComponent<WeaponSlot>()!);
            return list;
        }

        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// The price is exactly 100: 250 leaves 150, while 99 is refused and stays 99. A paid launch
    /// fills the strip with 50 slots, a refused one leaves it empty.
    /// </summary>
    [Theory]
    [InlineData(100, true, 0)]
    [InlineData(250, true, 150)]
    [InlineData(99, false, 99)]
    [InlineData(0, false, 0)]
    public void Launching_TakesOneHundredCoins_OrShowsTheNotEnoughMoneyPanelAndClosesTheRoulette(int coins, bool spins, int left)
    {
        using var lobby = new Lobby(coins);
        lobby.Shop.Launch();

        Assert.Equal(left, lobby.Coins);
        Assert.Equal(spins, lobby.Shop.isLaunched);
        Assert.Equal(spins ? 50 : 0, lobby.Strip.ChildCount);
        Assert.Equal(!spins, UIManager.Of(lobby.World.Runtime)!.notEnoughMoneyPanel!.Active);
        Assert.Equal(spins, UIManager.Of(lobby.World.Runtime)!.weaponShopPanel!.Active);
        Assert.Equal(!spins, lobby.Shop.launchBtn!.Active);
        Assert.Equal(!spins, lobby.Shop.closeBtn!.Active);
    }

    [Fact]
    public void ASpin_AwardsTheSlotUnderTheMarkerOnce_UnlockingAndEquippingIt_WithoutStoringItAsCurrent()
    {
        using var lobby = new Lobby(100);
        var won = lobby.Spin();

        won.SceneObject.GetComponent<BoxCollider2D>()!.GetWorldBox(out var min, out var max);
        var marker = lobby.Shop.line!.Position;
        Assert.InRange(marker.X, min.X, max.X);
        // Two settings differ only by their ending: "Weapon 3" set to 1 marks weapon 3 as
        // unlocked, while plain "Weapon" holds the ID of the stored current weapon and must stay 0
        // here.
        Assert.True(lobby.World.Settings.GetInt("Weapon " + won.ID) == 1);
        Assert.Equal(WeaponManager.Of(lobby.World.Runtime)!.weapons[won.ID].name, GameController.Of(lobby.World.Runtime)!.PlayerAttack!.currentWeapon!.name);
        Assert.Equal(0, lobby.World.Settings.GetInt("Weapon"));
        Assert.True(lobby.Shop.dropWeaponPanel!.Active);
        Assert.Same(won.Icon, lobby.Shop.finalWeaponImg!.Sprite);
        Assert.NotNull(won.Icon);

        // Nothing is awarded again while the prize shows: a weapon locked again stays locked.
        lobby.World.Settings.DeleteKey("Weapon " + won.ID);
        lobby.World.StepFor(2f);
        Assert.False(lobby.World.Settings.HasKey("Weapon " + won.ID));
        Assert.Same(won, lobby.Shop.finalWeapon);
    }

    [Fact]
    public void TwoSpinsInARow_TheSecondStartsWhereTheFirstRested_AndTicksOnlySlotsNotYetPassed()
    {
        using var lobby = new Lobby(200);
        var first = lobby.Spin();
        var firstSlots = lobby.Slots();
        var firstIndex = firstSlots.IndexOf(first);
        Assert.All(firstSlots.GetRange(0, firstIndex + 1), s => Assert.True(s.hasSelected));
        // The slot right after the winner is left unchecked. With the winner at 30 of 50, slots 0
        // to 30 must be marked and the 18 slots from 32 to 49 must not.
        Assert.All(firstSlots.GetRange(firstIndex + 2, firstSlots.Count - firstIndex - 2), s => Assert.False(s.hasSelected));
        lobby.Shop.GetWeapon();
        var rest = lobby.Strip.LocalPosition;

        lobby.Shop.Launch();
        // Launching adds 50 slots behind the old ones and leaves the strip where it is; only the
        // next step moves it.
        Assert.Equal(rest, lobby.Strip.LocalPosition);
        Assert.Equal(100, lobby.Strip.ChildCount);
        lobby.World.Step();
        Assert.True(lobby.Strip.LocalPosition.X < rest.X);
        // The spin is already running, so Spin does not launch again, and the 200 coins pay for
        // exactly two spins.
        var second = lobby.Spin();
        var slots = lobby.Slots();
        var secondIndex = slots.IndexOf(second);
        Assert.True(secondIndex > firstIndex);
        Assert.All(slots.GetRange(0, secondIndex + 1), s => Assert.True(s.hasSelected));
        Assert.Equal(0, lobby.Coins);
    }

    [Fact]
    public void AStripAtRestInAGap_CreepsLeftUntilTheNextSlotReachesTheMarker_AndAwardsThatSlot()
    {
        using var lobby = new Lobby(200);
        lobby.Spin();
        lobby.Shop.GetWeapon();
        lobby.Shop.Launch();
        lobby.World.Step();
        var shop = lobby.Shop;
        var marker = shop.line!.Position.X;
        // Park the strip with the marker a few units into the gap after slot 10.
        var pitch = SlotTemplates.CellSize.X + SlotTemplates.Spacing;
        // Slot centres lie one pitch apart from 0, so this is 4 units past the right edge of slot
        // 10. With cells 100 wide and a spacing of 20 it would be 1254, and slot 11 would begin at
        // 1270.
        var gapStart = 10 * pitch + SlotTemplates.CellSize.X / 2 + 4;
        lobby.Strip.LocalPosition = new Vector3(marker - gapStart, 0, 0);
        // With no speed left the strip counts as resting, but no slot is under the marker, so the
        // step must not award anything.
        shop.scrollSpeed = 0;
        lobby.World.Step();
        Assert.False(shop.IsItemDropped);

        var won = lobby.Spin();
        Assert.Same(lobby.Slots()[11], won);
        // The creep may only go left and by no more than one gap, so it cannot run past slot 11.
        Assert.InRange(lobby.Strip.LocalPosition.X, marker - gapStart - SlotTemplates.Spacing, marker - gapStart);
    }

    [Fact]
    public void AWonWeaponAlreadyUnlocked_IsEquippedAgain_AndNoCoinsAreReturned()
    {
        using var lobby = new Lobby(100);
        // Unlocking every ID makes the prize a weapon already owned, whichever slot wins.
        for (var id = 0; id < WeaponManager.WeaponCount; id++) Data.Of(lobby.World.Runtime).UnlockWeapon(id);
        var won = lobby.Spin();

        Assert.Equal(0, lobby.Coins);
        Assert.Equal(WeaponManager.Of(lobby.World.Runtime)!.weapons[won.ID].name, GameController.Of(lobby.World.Runtime)!.PlayerAttack!.currentWeapon!.name);
    }

    [Fact]
    public void ARouletteWithoutSlotTemplates_IsRefusedWithOneLineNamingIt_AndTakesNoCoins()
    {
        using var world = new GameWorld();
        world.Settings.SetInt("Coins", 300);
        world.Load("Floor_1");
        var obj = world.Scene.Create("Empty Roulette");
        // The panel gets its strip and line but no slot templates, and 300 coins rule out lack of
        // money as the cause of the refusal.
        var shop = new WeaponShopPanel { scrollPanel = obj.CreateChild("Strip"), line = obj.CreateChild("Line").Transform };
        obj.AddComponent(shop);
        world.Step();

        shop.Launch();
        world.StepFor(1f);
        Assert.Equal(300, world.Settings.GetInt("Coins"));
        Assert.False(shop.isLaunched);
        Assert.Single(world.Sink.Errors.FindAll(e => e.Contains("\"Empty Roulette\"")));
    }

    [Fact]
    public void TheTemplateList_RepeatsEachWeaponByItsShare_TheHeaviestWeaponsTheRarest()
    {
        using var world = new GameWorld();
        var list = SlotTemplates.Weighted(world.Runtime);
        var counts = new int[WeaponManager.WeaponCount];
        foreach (var t in list) counts[t.GetComponent<WeaponSlot>()!.ID]++;

        // Shares is read by weapon ID, so both the counts and their order must match.
        Assert.Equal(SlotTemplates.Shares, counts);
        // Checked apart from Shares, so a change to that table cannot quietly turn the order of
        // rarity around.
        Assert.True(counts[7] < counts[4] && counts[4] < counts[1], "the sledgehammer is rarer than the axe, the axe rarer than the pipe");
    }
}
