using System.Runtime.InteropServices;

namespace Shatterhouse.Engine;

/// <summary>
/// Navigation for the loaded level: bakes the grid from the static colliders when a scene loads,
/// answers path queries and moves every enabled agent once per physics step, before the physics
/// world, so that colliders carried by agents are where the agents are.
/// </summary>
public sealed class NavigationSystem : EngineSystem
{
    private readonly Runtime runtime;
    private readonly List<NavigationAgent> agents = new();
    private readonly List<NavigationObstacle> obstacles = new();
    private readonly List<Vector3> planned = new(64);
    private NavGrid? grid;
    private NavPathfinder? pathfinder;
    private bool bakeWanted = true;

    public NavigationSystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>Agents move before the physics world steps.</summary>
    public override Type[] RunsBefore => [typeof(PhysicsWorld)];

    /// <summary>How the grid is baked; changes take effect at the next bake.</summary>
    public NavigationSettings Settings { get; } = new();

    /// <summary>Number of enabled agents.</summary>
    public int AgentCount => agents.Count;

    /// <summary>Number of cells with floor an agent fits on, after the last bake.</summary>
    public int WalkableCells { get; private set; }

    internal NavGrid? Grid
    {
        get
        {
            if (bakeWanted) Bake();
            return grid;
        }
    }

    /// <summary>Bakes the grid from the static colliders now and re-plans every agent's path.</summary>
    public void Bake()
    {
        bakeWanted = false;
        var physics = runtime.Physics();
        grid = NavGridBaker.Bake(physics, Settings);
        pathfinder = grid == null ? null : new NavPathfinder(grid);
        physics.TrackLevelChanges = grid != null;
        WalkableCells = 0;
        if (grid != null)
        {
            foreach (var h in grid.Height)
                if (!float.IsNaN(h)) WalkableCells++;
            runtime.Log.Info($"Navigation: baked {grid.Width} x {grid.Depth} cells of {grid.Cell:0.##} m, {WalkableCells} with floor.");
        }
        RePlan();
    }

    // An agent that stopped short of an unreachable destination plans again too: the change may
    // have opened the way.
    private void RePlan()
    {
        foreach (var agent in agents)
            if (agent.HasPath || agent.planPending || agent.PathIsPartial) Plan(agent);
    }

    // A breakable that shatters takes its collider out of the level: the cells it stood on are baked
    // again, and the agents re-plan, so people walk where it stood without a bake of the whole grid.
    private void FollowLevelChanges()
    {
        if (grid == null) return;
        var physics = runtime.Physics();
        physics.EnsureUpToDate();
        var changes = physics.LevelChanges;
        if (changes.Count == 0) return;
        for (var i = 0; i < changes.Count; i++) NavGridBaker.Refresh(physics, grid, changes[i], Settings);
        changes.Clear();
        Refreshes++;
        RePlan();
    }

    /// <summary>Times part of the grid was baked again because level geometry changed.</summary>
    public int Refreshes { get; private set; }

    // The level is complete once its creation hooks have run: bake then, while the scene is loading,
    // rather than at the first path query in the middle of play.
    /// <inheritdoc />
    public override void SceneLoaded(Scene scene)
    {
        bakeWanted = true;
        if (agents.Count > 0) Bake();
    }

    /// <inheritdoc />
    public override void SceneUnloaded(Scene scene)
    {
        runtime.Physics().TrackLevelChanges = false;
        grid = null;
        pathfinder = null;
        bakeWanted = true;
    }

    internal void Add(NavigationAgent agent)
    {
        agent.system = this;
        if (agents.Contains(agent)) return;
        agents.Add(agent);
        // Every other agent may stand beside this one: the separation pass's list of neighbours is
        // sized now, as the crowd grows, rather than growing in the middle of a step.
        neighbours.EnsureCapacity(agents.Count);
    }

    internal void Remove(NavigationAgent agent) => agents.Remove(agent);

    internal void AddObstacle(NavigationObstacle obstacle)
    {
        if (!obstacles.Contains(obstacle)) obstacles.Add(obstacle);
    }

    internal void RemoveObstacle(NavigationObstacle obstacle) => obstacles.Remove(obstacle);

    /// <summary>Plans the agent's path to its destination.</summary>
    internal bool Plan(NavigationAgent agent)
    {
        var corners = agent.corners;
        var start = agent.Transform.Position;
        if (bakeWanted && runtime.Scenes.Activating)
        {
            // The level's colliders are not all in the world yet; plan once the scene has loaded.
            corners.Clear();
            agent.planPending = true;
            return true;
        }
        agent.planPending = false;
        _ = Grid;
        if (pathfinder == null)
        {
            // No level geometry: walk straight.
            corners.Clear();
            corners.Add(agent.Destination);
            agent.PathIsPartial = false;
        }
        else if (pathfinder.FindPath(start, agent.Destination, agent.Radius, planned, out var partial))
        {
            corners.Clear();
            corners.AddRange(planned);
            agent.PathIsPartial = partial;
        }
        else
        {
            agent.ResetPath();
            return false;
        }
        agent.cornerIndex = 0;
        agent.HasPath = true;
        agent.RemainingDistance = PathLength(start, corners, 0);
        return true;
    }

    private static float PathLength(Vector3 from, List<Vector3> corners, int index)
    {
        var total = 0f;
        for (var i = index; i < corners.Count; i++)
        {
            total += Flat(corners[i] - from).Length();
            from = corners[i];
        }
        return total;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <inheritdoc />
    public override void PhysicsStep(float step)
    {
        if (!bakeWanted) FollowLevelChanges();
        if (agents.Count == 0) return;
        if (bakeWanted) Bake();
        for (var i = 0; i < agents.Count; i++)
            if (agents[i].planPending) Plan(agents[i]);
        // Agents move in their step positions; Place writes each to its transform once, at the end.
        for (var i = 0; i < agents.Count; i++) agents[i].stepPosition = agents[i].Transform.Position;
        for (var i = 0; i < agents.Count; i++) Advance(agents[i], step);
        Separate(step);
        for (var i = 0; i < obstacles.Count; i++) KeepAway(obstacles[i]);
        for (var i = 0; i < agents.Count; i++) Place(agents[i], step);
    }

    private void Advance(NavigationAgent agent, float step)
    {
        agent.Velocity = Vector3.Zero;
        if (agent.IsStopped || !agent.HasPath || agent.Speed <= 0f)
        {
            agent.currentSpeed = 0f;
            return;
        }
        var position = agent.stepPosition;
        var remaining = PathLength(position, agent.corners, agent.cornerIndex);
        var left = remaining - MathF.Max(agent.StoppingDistance, 0f);
        // Brake so as to come to rest at the end of the path.
        var wanted = MathF.Min(agent.Speed, MathF.Sqrt(2f * MathF.Max(agent.Acceleration, 0.01f) * MathF.Max(left, 0f)));
        agent.currentSpeed = MathX.MoveTowards(agent.currentSpeed, wanted, MathF.Max(agent.Acceleration, 0.01f) * step);
        var travel = MathF.Min(agent.currentSpeed * step, MathF.Max(left, 0f));
        var moved = Walk(agent, position, travel);
        agent.Velocity = (moved - position) / step;
        agent.RemainingDistance = PathLength(moved, agent.corners, agent.cornerIndex);
        if (left - travel <= 1e-3f)
        {
            agent.HasPath = false;
            agent.currentSpeed = 0f;
            agent.RemainingDistance = MathF.Max(agent.RemainingDistance, 0f);
        }
        agent.stepPosition = moved;
    }

    private static Vector3 Walk(NavigationAgent agent, Vector3 position, float travel)
    {
        var corners = agent.corners;
        while (agent.cornerIndex < corners.Count)
        {
            var corner = corners[agent.cornerIndex];
            var to = Flat(corner - position);
            var distance = to.Length();
            if (distance > travel)
            {
                if (distance > 1e-6f) position += to / distance * travel;
                return position;
            }
            position = new Vector3(corner.X, position.Y, corner.Z);
            travel -= distance;
            agent.cornerIndex++;
        }
        return position;
    }

    // Rough separation: overlapping agents are pushed apart, a moving one taking the whole push from
    // a stopped one; a push that would shove an agent off walkable floor is dropped. Pairs are met in
    // the order of a loop over every pair, but only agents in neighbouring cells of a grid are paired,
    // so a crowd of a thousand costs what its neighbours do rather than half a million pairs a step.
    private void Separate(float step)
    {
        if (agents.Count < SeparationGridFrom)
        {
            for (var i = 0; i < agents.Count; i++)
                for (var j = i + 1; j < agents.Count; j++) Separate(i, j, step);
            return;
        }
        BinAgents();
        for (var i = 0; i < agents.Count; i++)
        {
            FindNeighbours(i);
            for (var n = 0; n < neighbours.Count; n++) Separate(i, neighbours[n], step);
        }
    }

    /// <summary>Below this many agents every pair is met directly, cheaper than the grid (tests set it to compare the two).</summary>
    internal int SeparationGridFrom = 48;

    // A cell's side goes beyond the widest reach by this much, for agents pushed during the pass.
    private const float CellMargin = 1f;
    private const int CellBits = 21;
    private const long IndexMask = (1L << CellBits) - 1;
    private const int CellOffset = 1 << (CellBits - 1);

    private long[] cellKeys = Array.Empty<long>();
    private readonly List<int> neighbours = new();
    private float cellSize;

    // Each agent's key is its cell and then its index, so that sorted keys list every cell's agents together.
    private void BinAgents()
    {
        var widest = 0f;
        for (var i = 0; i < agents.Count; i++) widest = MathF.Max(widest, agents[i].Radius);
        cellSize = 2f * widest + CellMargin;
        if (cellKeys.Length < agents.Count) cellKeys = new long[Math.Max(agents.Count, cellKeys.Length * 2)];
        for (var i = 0; i < agents.Count; i++)
        {
            var (x, z) = CellOf(agents[i].stepPosition);
            cellKeys[i] = CellKey(x, z) | (uint)i;
        }
        Array.Sort(cellKeys, 0, agents.Count);
    }

    private (int X, int Z) CellOf(Vector3 position) =>
        (Math.Clamp((int)MathF.Floor(position.X / cellSize), 1 - CellOffset, CellOffset - 2),
         Math.Clamp((int)MathF.Floor(position.Z / cellSize), 1 - CellOffset, CellOffset - 2));

    private static long CellKey(int x, int z) => ((long)(x + CellOffset) << (2 * CellBits)) | ((long)(z + CellOffset) << CellBits);

    // The agents after agent i, in index order, whose cells touch agent i's cell. A column's three
    // cells are neighbours in key order too, so each column takes one search.
    private void FindNeighbours(int i)
    {
        neighbours.Clear();
        var (x, z) = CellOf(agents[i].stepPosition);
        for (var dx = -1; dx <= 1; dx++)
        {
            var last = CellKey(x + dx, z + 1) | IndexMask;
            var k = Array.BinarySearch(cellKeys, 0, agents.Count, CellKey(x + dx, z - 1));
            if (k < 0) k = ~k;
            for (; k < agents.Count && cellKeys[k] <= last; k++)
            {
                var j = (int)(cellKeys[k] & IndexMask);
                if (j > i) neighbours.Add(j);
            }
        }
        SortAscending(neighbours);
    }

    // The neighbours come in a few runs already in order, one a cell, so an insertion sort has little
    // to do; and unlike the library's sort it makes nothing at its first use, in the middle of a step.
    private static void SortAscending(List<int> list)
    {
        var items = CollectionsMarshal.AsSpan(list);
        for (var i = 1; i < items.Length; i++)
        {
            var value = items[i];
            var j = i - 1;
            for (; j >= 0 && items[j] > value; j--) items[j + 1] = items[j];
            items[j + 1] = value;
        }
    }

    private void Separate(int i, int j, float step)
    {
        var a = agents[i];
        var b = agents[j];
        var pa = a.stepPosition;
        var pb = b.stepPosition;
        var apart = Flat(pa - pb);
        var reach = a.Radius + b.Radius;
        var distance = apart.Length();
        if (distance >= reach || MathF.Abs(pa.Y - pb.Y) > 1.5f) return;
        var dir = distance > 1e-5f ? apart / distance : new Vector3(1f, 0f, 0f);
        var overlap = MathF.Min(reach - distance, (a.Speed + b.Speed) * step);
        GiveWayAtEnd(a, b, reach);
        GiveWayAtEnd(b, a, reach);
        var aMoves = !a.IsStopped;
        var bMoves = !b.IsStopped;
        if (!aMoves && !bMoves) return;
        var shareA = aMoves && bMoves ? 0.5f : aMoves ? 1f : 0f;
        Push(a, Sidestep(a, dir) * (overlap * shareA));
        Push(b, Sidestep(b, -dir) * (overlap * (1f - shareA)));
    }

    // Agents sent to one point would shove each other round it for ever: one that runs into an agent
    // already standing at its own path's end counts as arrived there. A stopped agent is not standing
    // anywhere on purpose (it may lie there for good), and a path ended farther out than the walker's
    // arrival distance would leave it short of where it was sent, waiting for ever.
    private static void GiveWayAtEnd(NavigationAgent walker, NavigationAgent other, float reach)
    {
        if (!walker.HasPath || other.HasPath || other.IsStopped || walker.corners.Count == 0) return;
        var end = walker.corners[^1];
        var near = Flat(end - other.stepPosition).Length();
        if (near > reach + walker.Radius) return;
        var left = PathLength(walker.stepPosition, walker.corners, walker.cornerIndex);
        if (left > MathF.Max(walker.ArrivalDistance, 0f)) return;
        walker.HasPath = false;
        walker.currentSpeed = 0f;
        walker.Velocity = Vector3.Zero;
        walker.RemainingDistance = left;
    }

    // Whatever the agent did this step, it ends it outside the obstacle's radius: pushed straight out
    // where the floor allows, else out along whichever side is open.
    private void KeepAway(NavigationObstacle obstacle)
    {
        if (!obstacle.EnabledInTree) return;
        var centre = obstacle.Transform.Position;
        var radius = MathF.Max(obstacle.Radius, 0f);
        for (var i = 0; i < agents.Count; i++)
        {
            var agent = agents[i];
            if (agent.IsStopped) continue;
            var position = agent.stepPosition;
            if (MathF.Abs(position.Y - centre.Y) > 1.5f) continue;
            var apart = Flat(position - centre);
            var distance = apart.Length();
            if (distance >= radius) continue;
            var away = distance > 1e-5f ? apart / distance : Sideways(agent);
            StepAside(agent, centre, away, radius);
        }
    }

    // Straight out first, then further round to either side, up to square to the obstacle, so an
    // agent backed against a wall or a desk slips along it rather than staying where it was.
    private void StepAside(NavigationAgent agent, Vector3 centre, Vector3 away, float radius)
    {
        if (StepOut(agent, centre, away, radius)) return;
        for (var turn = 1; turn <= 2; turn++)
        {
            var angle = turn * 45f * MathX.Deg2Rad;
            var (sin, cos) = MathF.SinCos(angle);
            var left = new Vector3(away.X * cos - away.Z * sin, 0f, away.X * sin + away.Z * cos);
            var right = new Vector3(away.X * cos + away.Z * sin, 0f, -away.X * sin + away.Z * cos);
            if (StepOut(agent, centre, left, radius) || StepOut(agent, centre, right, radius)) return;
        }
    }

    private static Vector3 Sideways(NavigationAgent agent)
    {
        var right = Flat(agent.Transform.Right);
        return right.LengthSquared() > 1e-6f ? Vector3.Normalize(right) : Vector3.UnitX;
    }

    private bool StepOut(NavigationAgent agent, Vector3 centre, Vector3 direction, float radius)
    {
        var position = agent.stepPosition;
        var target = new Vector3(centre.X, position.Y, centre.Z) + direction * (radius + 1e-3f);
        if (!OnFloor(agent, target)) return false;
        agent.stepPosition = target;
        return true;
    }

    private bool OnFloor(NavigationAgent agent, Vector3 target)
    {
        var g = grid;
        return g == null || g.Contains(target) && g.Passable(g.IndexAt(target), agent.Radius * 0.5f);
    }

    // Pushed straight back, an agent walking into another would stand against it for good; pushed
    // half sideways as well, it slips round it, on the side it was already turning to (else its right).
    private static Vector3 Sidestep(NavigationAgent agent, Vector3 away)
    {
        var v = Flat(agent.Velocity);
        if (Vector3.Dot(v, away) >= 0f) return away;
        var side = new Vector3(-away.Z, 0f, away.X);
        if (Vector3.Dot(side, v) < 0f) side = -side;
        return Vector3.Normalize(away + side);
    }

    private void Push(NavigationAgent agent, Vector3 offset)
    {
        if (offset == Vector3.Zero) return;
        var target = agent.stepPosition + offset;
        if (!OnFloor(agent, target)) return;
        agent.stepPosition = target;
    }

    // Stands the agent on the floor under it and turns it towards where it is going. The step's moves
    // were kept apart until now and reach the transform in one write, and none when nothing changed:
    // every write touches the whole figure below the agent and sends its hit capsule to the physics.
    private void Place(NavigationAgent agent, float step)
    {
        if (agent.IsStopped) return;
        var t = agent.Transform;
        var position = agent.stepPosition;
        var g = grid;
        if (g != null && g.Contains(position))
        {
            // A step up is never more than the grid's climb: a cell higher than that is the top of
            // furniture the agent stands in (the chair it sits on), not a floor it has walked onto.
            var h = g.Height[g.IndexAt(position)];
            if (!float.IsNaN(h) && h - position.Y <= g.MaxClimb) position.Y = h;
        }
        var rotation = t.Rotation;
        var v = agent.Velocity;
        if (v.X * v.X + v.Z * v.Z >= 1e-6f)
        {
            var wanted = MathF.Atan2(v.X, v.Z) * MathX.Rad2Deg;
            var yaw = MathX.ToEuler(rotation).Y;
            var turn = MathX.Wrap180(wanted - yaw);
            var most = MathF.Max(agent.AngularSpeed, 0f) * step;
            yaw += Math.Clamp(turn, -most, most);
            rotation = MathX.FromEuler(0f, yaw, 0f);
        }
        if (position != t.Position || rotation != t.Rotation) t.SetPositionAndRotation(position, rotation);
    }
}
