/*
 * Walks agents through small scenes and checks where they end, how they get there and what they
 * leave untouched. Most tests build a floor with blocks through NavigationScenes, give a
 * destination, step the world and then measure flat distance to the expected point. WalkUntilDone
 * returns quietly when its time runs out, so each walk is followed by a check of the arrival
 * point. Paths are watched frame by frame where the route itself matters.
 */
using Shatterhouse.Engine.Tests.Physics;
using static Shatterhouse.Engine.Tests.Navigation.NavigationScenes;

namespace Shatterhouse.Engine.Tests.Navigation;

public class NavigationAgentTests
{
    [Fact]
    public void GoalBehindWall_IsReachedAroundTheWall_TurningNoFasterThanAngularSpeed()
    {
        NavigationAgent agent = null!;
        using var world = Load(r =>
        {
            PhysicsScenes.Block(r, "Wall", new Vector3(0f, 1f, 0f), new Vector3(8f, 2f, 0.5f));
            agent = Agent(r, "Walker", new Vector3(0.5f, 0f, -5f), angularSpeed: 180f);
        });
        var goal = new Vector3(-0.5f, 0f, 5f);
        Assert.True(agent.SetDestination(goal));
        Assert.False(agent.PathIsPartial);
        // Yaw and position are noted before the first step, so the first frame's turn and distance
        // are measured too.
        var yaw = agent.Transform.EulerAngles.Y;
        var fastestTurn = 0f;
        var throughWall = false;
        var walked = 0f;
        var last = agent.Transform.Position;
        WalkUntilDone(world, agent, 20f, () =>
        {
            var p = agent.Transform.Position;
            walked += FlatDistance(p, last);
            last = p;
            // The wall spans x from -4 to 4 and z from -0.25 to 0.25. Half the radius is added, so
            // a centre within 0.45 of the middle line counts as passing through, while some
            // brushing of the edge is allowed.
            if (MathF.Abs(p.Z) < 0.25f + agent.Radius * 0.5f && MathF.Abs(p.X) < 4f) throughWall = true;
            var now = agent.Transform.EulerAngles.Y;
            // Wrapping keeps a turn across north small: from 359 to 1 degree is 2 degrees, not
            // -358.
            fastestTurn = MathF.Max(fastestTurn, MathF.Abs(MathX.Wrap180(now - yaw)));
            yaw = now;
        });
        Assert.False(throughWall);
        // Round the wall's near end, keeping the radius clear: about 13.7 m.
        Assert.InRange(walked, 13.5f, 14.5f);
        // Tells a finished path from a walk that was cut off at the time limit.
        Assert.False(agent.HasPath);
        Assert.InRange(FlatDistance(agent.Transform.Position, goal), 0f, 0.1f);
        Assert.InRange(agent.Transform.Position.Y, -0.01f, 0.01f);
        // Two physics steps can fall in one frame of the test.
        Assert.InRange(fastestTurn, 1f, 180f * 0.04f + 0.01f);
    }

    /// <summary>
    /// The destination is set while the agent is being created, when the wall does not exist yet. A
    /// path planned at that moment would run straight along x = 0 and through the wall, so planning
    /// has to take in the rest of the scene.
    /// </summary>
    [Fact]
    public void DestinationGivenWhileTheSceneLoads_IsPlannedRoundWallsMadeAfterTheAgent()
    {
        NavigationAgent agent = null!;
        var goal = new Vector3(0f, 0f, 5f);
        using var world = Load(r =>
        {
            agent = Agent(r, "Walker", new Vector3(0f, 0f, -5f));
            agent.SceneObject.AddComponent<DestinationOnCreated>().goal = goal;
            PhysicsScenes.Block(r, "Wall", new Vector3(0f, 1f, 0f), new Vector3(8f, 2f, 0.5f));
        });
        var throughWall = false;
        WalkUntilDone(world, agent, 20f, () =>
        {
            var p = agent.Transform.Position;
            if (MathF.Abs(p.Z) < 0.25f + agent.Radius * 0.5f && MathF.Abs(p.X) < 4f) throughWall = true;
        });
        Assert.False(throughWall);
        Assert.InRange(FlatDistance(agent.Transform.Position, goal), 0f, 0.1f);
    }

    [Fact]
    public void UnreachableGoal_SendsAgentToNearestReachablePoint()
    {
        NavigationAgent agent = null!;
        using var world = Load(r =>
        {
            // A block too tall to climb: the goal on it cannot be reached; its +X face is the nearest.
            PhysicsScenes.Block(r, "Plinth", new Vector3(0f, 1.5f, 5f), new Vector3(2f, 3f, 2f));
            agent = Agent(r, "Walker", new Vector3(0f, 0f, -5f));
        });
        var goal = new Vector3(0.6f, 3f, 5f);
        // An unreachable goal is still accepted. PathIsPartial is what tells the caller that the
        // agent will stop short.
        Assert.True(agent.SetDestination(goal));
        Assert.True(agent.PathIsPartial);
        WalkUntilDone(world, agent, 20f);
        Assert.False(agent.HasPath);
        // The goal lies 0.4 m inside the +X face at x = 1, against 1 m or more from the others.
        // The agent's centre stays a radius away from that face, at x = 1.4 on the floor.
        var expected = new Vector3(1f + agent.Radius, 0f, 5f);
        Assert.InRange(FlatDistance(agent.Transform.Position, expected), 0f, 0.2f);
        Assert.InRange(agent.Transform.Position.Y, -0.01f, 0.01f);
    }

    // A person placed in a chair stands in the chair's cells, whose floor is the chair's top: that is
    // more than a step above the feet, so the feet stay where they are; a top within a step of the
    // feet, or below them, is stood on.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.6f, 0.9f)]
    [InlineData(1.5f, 0.9f)]
    public void AgentInAChairHighBlock_IsStoodOnItsTopOnlyFromWithinAStep(float feet, float expectedY)
    {
        NavigationAgent agent = null!;
        using var world = Load(r =>
        {
            // The top is at 0.45 + 0.45 = 0.9. Feet at 0 are 0.9 below it and stay, feet at 0.6
            // are 0.3 below and rise, feet at 1.5 come down.
            PhysicsScenes.Block(r, "Seat", new Vector3(0f, 0.45f, 0f), new Vector3(0.6f, 0.9f, 0.6f));
            agent = Agent(r, "Sitter", new Vector3(0.05f, feet, 0f));
        });
        world.StepFor(0.5f);
        Assert.InRange(agent.Transform.Position.Y, expectedY - 0.01f, expectedY + 0.01f);
    }

    [Fact]
    public void StoppedAgent_StaysPut_WhateverDestinationItIsGiven()
    {
        NavigationAgent agent = null!;
        NavigationAgent other = null!;
        using var world = Load(r =>
        {
            agent = Agent(r, "Stopped", new Vector3(0f, 0f, -5f));
            // Starts at the depth the other agent reaches in its half second of walking: 0.45 m
            // while gaining speed, then 0.6 m at 3 m/s, from -5 to about -3.95.
            other = Agent(r, "Passer", new Vector3(-3f, 0f, -3.95f));
        });
        agent.SetDestination(new Vector3(0f, 0f, 5f));
        world.StepFor(0.5f);
        agent.IsStopped = true;
        var held = agent.Transform.Position;
        var facing = agent.Transform.Rotation;
        // Shows that the agent was really under way, so the stop below has something to halt.
        Assert.True(held.Z > -5f);
        agent.SetDestination(new Vector3(6f, 0f, -8f));
        // Another agent walking straight through it does not shove it either.
        other.SetDestination(new Vector3(3f, 0f, held.Z));
        for (var i = 0; i < 180; i++)
        {
            world.Step();
            // Exact equality in every frame, since even a tiny push from the passer would be a
            // failure.
            Assert.Equal(held, agent.Transform.Position);
        }
        // The passer must have come out on the far side, or the stopped agent would not have been
        // put to the test.
        Assert.InRange(other.Transform.Position.X, 2.5f, 3.1f);
        Assert.Equal(facing, agent.Transform.Rotation);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void AgentsSentToOnePoint_KeepRoughlyApart_AndAllSettle_ThenLeaveTheirTransformsAlone()
    {
        var agents = new List<NavigationAgent>();
        using var world = Load(r =>
        {
            for (var i = 0; i < 3; i++) agents.Add(Agent(r, "Agent" + i, new Vector3(-2f + 2f * i, 0f, -5f)));
        });
        foreach (var agent in agents) agent.SetDestination(new Vector3(0f, 0f, 4f));
        world.StepFor(8f);
        for (var i = 0; i < agents.Count; i++)
            for (var j = i + 1; j < agents.Count; j++)
            {
                var apart = FlatDistance(agents[i].Transform.Position, agents[j].Transform.Position);
                // With radii of 0.4 the agents may overlap a little: anything above 0.64 m passes,
                // against 0.8 m for no overlap.
                Assert.True(apart > (agents[i].Radius + agents[j].Radius) * 0.8f, $"agents {i} and {j} are {apart:0.00} apart");
            }
        foreach (var agent in agents)
        {
            Assert.False(agent.HasPath);
            // All three cannot stand on one point while kept apart, so settling within 1.5 m
            // counts as arriving.
            Assert.InRange(FlatDistance(agent.Transform.Position, new Vector3(0f, 0f, 4f)), 0f, 1.5f);
        }
        // Standing still is not a move: nothing carried by the agent is sent to the physics again.
        var versions = agents.Select(a => a.Transform.Version).ToList();
        world.StepFor(0.5f);
        Assert.Equal(versions, agents.Select(a => a.Transform.Version));
    }

    /// <summary>
    /// Covers NaN and both infinities, spread over different axes, with the height among them.
    /// </summary>
    public static TheoryData<Vector3> BadDestinations => new()
    {
        new Vector3(float.NaN, 0f, 2f),
        new Vector3(0f, float.PositiveInfinity, 2f),
        new Vector3(float.NegativeInfinity, 0f, 0f),
    };

    [Theory]
    [MemberData(nameof(BadDestinations))]
    public void DestinationThatIsNotANumber_IsRefused_AndTheAgentKeepsItsErrand(Vector3 bad)
    {
        NavigationAgent agent = null!;
        using var world = Load(r => agent = Agent(r, "Walker", new Vector3(0f, 0f, -5f)));
        var goal = new Vector3(3f, 0f, 2f);
        agent.SetDestination(goal);
        world.StepFor(0.5f);
        // Refusal must leave the earlier goal and path in force, which the rest of the test proves
        // by walking there.
        Assert.False(agent.SetDestination(bad));
        Assert.Equal(goal, agent.Destination);
        WalkUntilDone(world, agent, 10f);
        Assert.InRange(FlatDistance(agent.Transform.Position, goal), 0f, 0.1f);
        Assert.True(JitterMath.IsFinite(agent.Transform.Position));
    }
}
