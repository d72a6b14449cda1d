using System.Globalization;
using System.Text.RegularExpressions;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Shatterhouse.Game.Tests.Progress;

/// <summary>
/// A level played twice in one process from the same script and seed moves every body the same way
/// in every frame and ends in the same dump. The second play comes after the first has used the
/// process's caches and counters (the physics library numbers bodies and shapes process-wide), and
/// its physics world hands out its tree nodes in another order: the library keeps overlapping pairs
/// in a table hashed with the process's own seed, so another process meets the pairs in another
/// order, and here the second play does. Whatever leans on that order, on a counter's value or on a
/// worker's timing shows up as a difference.
/// </summary>
public sealed class RepeatedRunTests
{
    public static TheoryData<int> Levels => new() { 1, 5 };

    [Theory]
    [MemberData(nameof(Levels))]
    public void FinishScript_PlayedTwice_MovesEveryBodyAlikeInEveryFrame_AndDumpsAlike(int level)
    {
        var first = Play(level, reorderNodes: false);
        var second = Play(level, reorderNodes: true);

        Assert.True(first.Frames.Count == second.Frames.Count, $"the plays ran {first.Frames.Count} and {second.Frames.Count} frames");
        for (var frame = 0; frame < first.Frames.Count; frame++)
        {
            var difference = Difference(first.Frames[frame], second.Frames[frame]);
            Assert.True(difference == null, $"frame {frame + 1}: {difference}");
        }
        Assert.Equal(first.Dump, second.Dump);
    }

    private sealed record Run(List<BodyPose[]> Frames, string Dump);

    private readonly record struct BodyPose(string Name, Vector3 Position, Quaternion Rotation);

    private static Run Play(int level, bool reorderNodes)
    {
        var text = File.ReadAllText(ScriptFiles.Find($"level{level}-finish.txt"));
        var frames = int.Parse(Regex.Match(text, @"^# Run:.*--frames (\d+)", RegexOptions.Multiline).Groups[1].Value, CultureInfo.InvariantCulture);
        using var world = new GameWorld();
        world.Runtime.InputSource = new ScriptedInput(InputScript.Parse(text));
        var poses = new List<BodyPose[]>(frames);
        if (reorderNodes) ReorderTreeNodes(world.Runtime.Physics());
        world.Load("Level " + level);
        poses.Add(Poses(world.Runtime));
        for (var frame = 1; frame < frames; frame++)
        {
            world.Step();
            poses.Add(Poses(world.Runtime));
        }
        return new Run(poses, StateDump.Capture(world.Runtime).ToJsonString());
    }

    // Spare proxies put into the empty tree and taken out in a scrambled order leave its free nodes
    // in that order, so the level's shapes get other node numbers and pair up in other table slots.
    private static void ReorderTreeNodes(PhysicsWorld physics)
    {
        var tree = physics.Simulation.DynamicTree;
        var spares = new Spare[61];
        for (var i = 0; i < spares.Length; i++)
        {
            spares[i] = new Spare(i);
            tree.AddProxy(spares[i], active: false);
        }
        for (var i = 0; i < spares.Length; i++) tree.RemoveProxy(spares[i * 23 % spares.Length]);
    }

    private sealed class Spare(int index) : IDynamicTreeProxy
    {
        public int NodePtr { get; set; }
        public int SetIndex { get; set; }
        public JVector Velocity => JVector.Zero;
        public JBoundingBox WorldBoundingBox => new(new JVector(index * 2, -100, 0), new JVector(index * 2 + 1, -99, 1));
    }

    // Every rigid and character body of the scenes in play, in scene order, with the pose physics gave it.
    private static BodyPose[] Poses(Runtime runtime)
    {
        var rigid = new List<RigidBody>();
        var characters = new List<CharacterBody>();
        runtime.Scenes.FindAll(rigid);
        runtime.Scenes.FindAll(characters);
        var poses = new List<BodyPose>(rigid.Count + characters.Count);
        foreach (var body in rigid) poses.Add(Pose(body));
        foreach (var body in characters) poses.Add(Pose(body));
        return poses.ToArray();
    }

    private static BodyPose Pose(Component body) => new(body.SceneObject.Name, body.Transform.Position, body.Transform.Rotation);

    private static string? Difference(BodyPose[] first, BodyPose[] second)
    {
        if (first.Length != second.Length) return $"{first.Length} bodies in the first play, {second.Length} in the second";
        for (var i = 0; i < first.Length; i++)
            if (first[i] != second[i])
                return $"body {i} \"{first[i].Name}\" at {first[i].Position:R} {first[i].Rotation:R} in the first play, " +
                    $"\"{second[i].Name}\" at {second[i].Position:R} {second[i].Rotation:R} in the second";
        return null;
    }
}
