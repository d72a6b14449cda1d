/*
 * Checks how doors open, lock and speak. A door may be unlocked, locked until a level goal is
 * reached, or locked until the player brings a key; goals leave the last kind shut, and the key is
 * used up in opening it. Most tests use a nested world that adds doors, a key and a dialogue
 * manager to Level 1, then call Interact directly and read the door's flags and the shared
 * dialogue text. The swing takes game time, while the flags and the text change within the call.
 */
using Shatterhouse.Content.Templates;
using Shatterhouse.Game.Play.Building;
using Key = Shatterhouse.Game.Play.Building.Key;

namespace Shatterhouse.Game.Tests.Building;

public class DoorTests
{
    // A real level with two ordinary doors, two locked ones and a key, placed the way the levels place them.
    private sealed class DoorLevelWorld : IDisposable
    {
        public readonly GameWorld World = new();
        public readonly List<Door> Open = new();
        public readonly List<Door> Locked = new();
        public Key? Key;

        public DoorLevelWorld()
        {
            World.Load("Level 1");
            var scene = World.Scene;
            scene.Create("Dialogue").AddComponent<DialogueManager>();
            for (var i = 0; i < 2; i++)
            {
                // The pairs stand at x = -3 and -2 and at x = 3 and 4, so the doors do not share a
                // spot.
                Open.Add(DoorTemplates.Place(scene, null, new Vector3(-3 + i, 0, 0), 0));
                Locked.Add(DoorTemplates.Place(scene, null, new Vector3(3 + i, 0, 0), 90, locked: true));
            }
            Key = DoorTemplates.PlaceKey(scene, null, new Vector3(0, 0, 2));
            // One frame lets the added objects start before a test uses them.
            World.Step();
        }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void UsingAnUnlockedDoorTwice_OpensThenShutsIt_RaisingTheEventBothTimes()
    {
        using var level = new DoorLevelWorld();
        var door = level.Open[0];
        var changes = 0;
        door.OnDoorOpen += () => changes++;
        var leaf = door.Transform;

        door.Interact();
        // Time for the swing to finish, since the angle is checked at its end.
        level.World.StepFor(0.8f);
        Assert.True(door.isOpen);
        Assert.Equal(1, changes);
        // The size of the angle is compared, so the test does not care which way the leaf swings.
        Assert.True(MathF.Abs(leaf.LocalEulerAngles.Y) > 80, "the leaf swung open");

        door.Interact();
        level.World.StepFor(0.8f);
        Assert.False(door.isOpen);
        Assert.Equal(2, changes);
        Assert.True(MathF.Abs(leaf.LocalEulerAngles.Y) < 1, "the leaf is back in its frame");
    }

    [Fact]
    public void UsingALockedDoor_SpeaksItsLineEachTime_AndNeverMovesIt()
    {
        using var level = new DoorLevelWorld();
        var door = level.Locked[0];
        var changes = 0;
        door.OnDoorOpen += () => changes++;
        var before = door.Transform.LocalRotation;

        for (var i = 0; i < 2; i++)
        {
            door.Interact();
            // Read before any step: the line is on screen as soon as Interact returns.
            Assert.Equal("The door is locked.", UIManager.Of(level.World.Runtime)!.dialogueTxt!.Text);
            level.World.StepFor(0.8f);
        }
        Assert.False(door.isOpen);
        Assert.Equal(0, changes);
        // Compared exactly, because a refused door must not have its rotation touched at all.
        Assert.Equal(before, door.Transform.LocalRotation);
    }

    [Fact]
    public void ReachingTheFirstGoal_UnlocksEveryLockedDoor_AndOpensNone()
    {
        using var level = new DoorLevelWorld();
        var score = ScoreManager.Of(level.World.Runtime)!;
        Assert.True(score.scoreToFirstGoal > 0);

        // AddScore takes whole points, so a fractional goal is rounded up: 33.3 needs 34, as 33
        // would fall short.
        score.AddScore((int)MathF.Ceiling(score.scoreToFirstGoal));
        level.World.Step();
        foreach (var door in level.Locked)
        {
            Assert.False(door.isLocked);
            Assert.False(door.isOpen);
        }
        // The goal only takes the lock off; it still needs a use to open, and isOpen is set before
        // the leaf has swung.
        level.Locked[0].Interact();
        Assert.True(level.Locked[0].isOpen);
    }

    [Fact]
    public void UnlockedDoor_StopsListening_SoLaterGoalsChangeNothing()
    {
        using var level = new DoorLevelWorld();
        var door = level.Locked[0];
        LevelManager.Of(level.World.Runtime)!.GoalAchieved();
        // Locked again by hand to give the second goal something to change: a door still listening
        // would lose this lock.
        door.isLocked = true;

        LevelManager.Of(level.World.Runtime)!.GoalAchieved();
        Assert.True(door.isLocked);
    }

    [Fact]
    public void PickingUpTheKey_MakesItTheCarriedItem_AndUnlocksNoDoor()
    {
        using var level = new DoorLevelWorld();
        level.Key!.Interact();

        Assert.Same(level.Key, Inventory.Of(level.World.Runtime)!.currentItem);
        // The key's object is switched off, not destroyed, as the inventory still holds the same
        // instance.
        Assert.False(level.Key.SceneObject.Active);
        Assert.Equal("There's the key!", UIManager.Of(level.World.Runtime)!.dialogueTxt!.Text);
        // Holding the key changes no lock by itself; a door has to be used with it.
        Assert.All(level.Locked, d => Assert.True(d.isLocked));
    }

    [Fact]
    public void LockedDoorInAFloorWithoutALevel_StaysLockedUntilUnlockAndOpen()
    {
        using var world = GameWorld.In("Floor_1");
        // Floor_1 has no level goals to unlock the door, so the direct call is the way in.
        var door = DoorTemplates.Place(world.Scene, null, new Vector3(0, 0, 3), 0, locked: true);
        world.Step();

        Assert.True(door.isLocked);
        door.UnlockAndOpen();
        Assert.False(door.isLocked);
        Assert.True(door.isOpen);
    }

    /// <summary>
    /// Gives whatever line was last written, so a test must clear the text to prove that a later
    /// use says nothing.
    /// </summary>
    private static string Spoken(DoorLevelWorld level) => UIManager.Of(level.World.Runtime)!.dialogueTxt!.Text;

    // Its line was written and voiced and nothing spoke it.
    [Fact]
    public void LockedDoor_SaysItIsOpenTheFirstTimeItOpens_AndOnlyThen()
    {
        using var level = new DoorLevelWorld();
        var door = level.Locked[0];
        LevelManager.Of(level.World.Runtime)!.GoalAchieved();
        door.Interact();
        Assert.True(door.isOpen);
        Assert.Equal("The door is open.", Spoken(level));

        UIManager.Of(level.World.Runtime)!.dialogueTxt!.Text = "";
        // The first use shuts the door and the second opens it again, this time in silence.
        door.Interact();
        door.Interact();
        Assert.True(door.isOpen);
        Assert.Equal("", Spoken(level));
        // A door that was never locked has nothing to announce.
        level.Open[0].Interact();
        Assert.Equal("", Spoken(level));
    }

    [Fact]
    public void DoorThatNeedsAKey_AsksForItThroughTheStars_AndOpensWithTheKeyItUsesUp()
    {
        using var level = new DoorLevelWorld();
        var door = DoorTemplates.Place(level.World.Scene, null, new Vector3(6, 0, 0), 90, DoorTemplates.DoorLock.Key);
        level.World.Step();
        door.Interact();
        Assert.Equal("I need a key.", Spoken(level));
        // The goal that frees the ordinary locked doors must pass this one by, so the next use
        // still fails.
        LevelManager.Of(level.World.Runtime)!.GoalAchieved();
        door.Interact();
        Assert.True(door.isLocked);
        Assert.False(door.isOpen);

        level.Key!.Interact();
        door.Interact();
        Assert.False(door.isLocked);
        Assert.True(door.isOpen);
        Assert.Equal("The door is open.", Spoken(level));
        // The key was spent on this door, so the carried slot is empty.
        Assert.Null(Inventory.Of(level.World.Runtime)!.currentItem);
        // The goal above did unlock these doors, so the check is that they are still shut, not
        // that they are locked.
        Assert.All(level.Locked, d => Assert.True(d.isOpen == false));
    }

    [Fact]
    public void LevelFive_KeepsItsStockRoomBehindADoorThatTheKeyLyingInTheLevelOpens()
    {
        using var world = GameWorld.In("Level 5");
        var doors = new List<Door>();
        world.Runtime.Scenes.FindAll(doors);
        // Fails unless exactly one door in the level needs a key.
        var door = Assert.Single(doors, d => d.needsKey);
        var key = world.Runtime.Scenes.FindFirst<Key>()!;
        // In the open, where the player can walk up to it: nothing stands over it.
        Assert.True(world.Runtime.System<PhysicsWorld>().Raycast(key.Transform.Position + new Vector3(0, 4f, 0), -Vector3.UnitY, out var above, 5f));
        // The ray starts 4 m above the key and runs down at most 5 m, so a shelf or table over the
        // key would be hit first and fail this.
        Assert.Same(key.SceneObject, above.Collider.SceneObject);
        // Reaching a goal is tried first, to show that the key alone gives access to the room.
        LevelManager.Of(world.Runtime)!.GoalAchieved();
        Assert.True(door.isLocked);
        key.Interact();
        door.Interact();
        Assert.True(door.isOpen);
        Assert.Empty(world.Sink.Errors);
    }
}
