/*
 * Plays recorded input scripts from the first floor for a fixed number of frames, then judges the
 * outcome mostly from a JSON dump of the game's state. The helper sets the input source before
 * loading the scene, and hands the live world back so that a test can also look at its panels and
 * error log.
 */
using System.Text.Json.Nodes;

namespace Shatterhouse.Game.Tests.Building;

public class BuildingScriptTests
{
    [Fact]
    public void FloorTravelScript_RidesTheLiftToFloorTwo_AndStoresItsLiftSpawnPoint()
    {
        var state = Run("floor-travel.txt", 600, out var world);
        using (world)
        {
            Assert.Equal("Floor_2", (string?)state["scene"]);
            Assert.Equal(2, (int)state["settings"]!["Last spawnpoint"]!);
            Assert.True((float)state["player"]!["x"]! > Content.Scenes.BuildingFloor.LiftDoorway.X + 1, "the player walked out of the cabin");
            Assert.Empty(world.Sink.Errors);
        }
    }

    [Fact]
    public void RouletteScript_SpendsOneHundredCoins_AndUnlocksOneMoreWeapon()
    {
        var state = Run("roulette.txt", 1200, out var world);
        using (world)
        {
            var settings = state["settings"]!.AsObject();
            Assert.Equal(0, (int)settings["Coins"]!);
            var unlocked = 0;
            // Two in all: the weapon held from the start and the one just won.
            foreach (var (key, value) in settings)
                if (key.StartsWith("Weapon ", StringComparison.Ordinal) && (int)value! == 1) unlocked++;
            Assert.Equal(2, unlocked);
            Assert.False(world.UI.weaponShopPanel!.GetComponent<Shatterhouse.Game.Progress.WeaponShopPanel>()!.dropWeaponPanel!.Active, "the prize was taken");
            Assert.Empty(world.Sink.Errors);
        }
    }

    /// <summary>
    /// The caller owns the returned world and must dispose it; the dump is taken after the last
    /// frame.
    /// </summary>
    private static JsonObject Run(string script, int frames, out GameWorld world)
    {
        world = new GameWorld();
        world.Runtime.InputSource = ScriptFiles.Input(script);
        world.Runtime.Scenes.LoadNow("Floor_1");
        world.Step(frames);
        return StateDump.Capture(world.Runtime);
    }
}
