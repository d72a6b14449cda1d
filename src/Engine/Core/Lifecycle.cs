namespace Shatterhouse.Engine;

/// <summary>
/// Runs the lifecycle hooks of components: creation, enabled, start, frame, physics step, disabled
/// and destroyed. Only components whose type overrides a per-frame hook are kept in that hook's list.
/// </summary>
public sealed class Lifecycle
{
    private readonly Runtime runtime;
    private readonly Stack<BuildSession> sessions = new();
    private readonly List<Component> startQueue = new();
    private readonly HookList frameList = new(forFrames: true);
    private readonly HookList physicsList = new(forFrames: false);
    private readonly List<SceneObject> destroyQueue = new();
    private readonly List<Component> componentDestroyQueue = new();
    private readonly List<(SceneObject target, float dueTime)> delayedDestroys = new();
    private readonly Stack<List<Component>> listPool = new();

    internal Lifecycle(Runtime runtime) => this.runtime = runtime;

    /// <summary>Number of components scheduled for the frame hook.</summary>
    public int FrameHookCount => frameList.Count;

    /// <summary>Number of components scheduled for the physics-step hook.</summary>
    public int PhysicsHookCount => physicsList.Count;

    internal BuildSession BeginSession(bool prototype = false)
    {
        var session = new BuildSession { IsPrototype = prototype };
        sessions.Push(session);
        return session;
    }

    /// <summary>Closes a session; its hooks run now unless <paramref name="runHooks"/> is false (staged background loads).</summary>
    internal void EndSession(BuildSession session, bool runHooks = true)
    {
        if (sessions.Count == 0 || sessions.Peek() != session) throw new InvalidOperationException("Build sessions must end in order.");
        sessions.Pop();
        if (runHooks && !session.IsPrototype) RunSessionHooks(session);
    }

    /// <summary>Runs every creation hook of a finished session, then the enabled hooks.</summary>
    internal void RunSessionHooks(BuildSession session)
    {
        var list = session.Components;
        foreach (var c in list) c.session = null;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.state == ComponentState.NotCreated && c.SceneObject.ActiveInTree) Create(c);
        }
        for (var i = 0; i < list.Count; i++) Refresh(list[i]);
    }

    internal void OnComponentAdded(Component component)
    {
        if (sessions.Count > 0)
        {
            var session = sessions.Peek();
            session.Components.Add(component);
            component.session = session;
            return;
        }
        if (component.SceneObject.ActiveInTree) Create(component);
        Refresh(component);
    }

    internal void OnComponentEnabledChanged(Component component)
    {
        if (IsDeferred(component)) return;
        Refresh(component);
    }

    internal void OnActivityChanged(SceneObject root)
    {
        // The hooks run here may change activity again (a button hiding its own lock overlay when it is
        // enabled), so every call walks a list of its own; a shared one would be emptied under it.
        var list = RentList();
        CollectSubtree(root, list);
        // Creation hooks of newly activated objects first, so that enabled hooks see a created subtree.
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.state == ComponentState.NotCreated && !IsDeferred(c) && c.SceneObject.ActiveInTree) Create(c);
        }
        for (var i = 0; i < list.Count; i++)
            if (!IsDeferred(list[i])) Refresh(list[i]);
        ReturnList(list);
    }

    private List<Component> RentList() => listPool.Count > 0 ? listPool.Pop() : new List<Component>();

    private void ReturnList(List<Component> list)
    {
        list.Clear();
        listPool.Push(list);
    }

    // A component added inside a build session waits for the session's end (forever, in a prototype).
    private static bool IsDeferred(Component c) => c.session != null;

    private static void CollectSubtree(SceneObject obj, List<Component> into)
    {
        into.AddRange(obj.ComponentList);
        for (var i = 0; i < obj.Transform.ChildCount; i++) CollectSubtree(obj.Transform.GetChild(i).SceneObject, into);
    }

    private static void Create(Component c)
    {
        c.MoveTo(ComponentState.Created);
        c.InvokeCreated();
    }

    /// <summary>Brings a component's on or off state, and its schedule, in line with its object and flag.</summary>
    private void Refresh(Component c)
    {
        if (!c.IsCreated) return;
        var live = c.Enabled && c.SceneObject.ActiveInTree && !c.SceneObject.IsDestroyed;
        if (live && !c.IsOn) TurnOn(c);
        else if (!live && c.IsOn) TurnOff(c);
    }

    private void TurnOn(Component c)
    {
        c.MoveTo(c.state == ComponentState.Created ? ComponentState.AwaitingStart : ComponentState.Running);
        c.InvokeEnabled();
        // The hook may have turned it off again, or destroyed it.
        if (c.IsOn) Schedule(c);
    }

    // The one way off: out of the hook lists first, so that the disabled hook may turn it on again.
    private void TurnOff(Component c)
    {
        c.MoveTo(c.state == ComponentState.AwaitingStart ? ComponentState.Created : ComponentState.Stopped);
        Unschedule(c);
        c.InvokeDisabled();
    }

    // A component turned off and on again before its start is queued twice; the start step takes the
    // first entry and skips the other, as it skips one that was turned off.
    private void Schedule(Component c)
    {
        if (c.state == ComponentState.AwaitingStart)
        {
            startQueue.Add(c);
            return;
        }
        if ((c.hooks & Hook.Frame) != 0) frameList.Add(c, ref c.frameSlot);
        if ((c.hooks & Hook.PhysicsStep) != 0) physicsList.Add(c, ref c.physicsSlot);
    }

    private void Unschedule(Component c)
    {
        frameList.Remove(ref c.frameSlot);
        physicsList.Remove(ref c.physicsSlot);
    }

    /// <summary>Frame step 3: start hooks of every live component that has not started yet.</summary>
    internal void RunStarts()
    {
        // Starts may enable further components; those join the queue and start in this same pass.
        for (var i = 0; i < startQueue.Count; i++)
        {
            var c = startQueue[i];
            if (c.state != ComponentState.AwaitingStart) continue;
            c.MoveTo(ComponentState.Running);
            if ((c.hooks & Hook.Start) != 0) c.InvokeStart();
            if (c.state == ComponentState.Running) Schedule(c);
        }
        startQueue.Clear();
    }

    /// <summary>Frame step 6: the frame hook of every scheduled component.</summary>
    internal void RunFrames() => RunHookList(frameList, frames: true);

    /// <summary>Physics-step hook of every scheduled component.</summary>
    internal void RunPhysicsSteps() => RunHookList(physicsList, frames: false);

    // The guard sits around the whole walk rather than around each call, which keeps the per-component
    // call inlined; after a hook throws it is reported and the walk resumes at the next slot.
    private static void RunHookList(HookList list, bool frames)
    {
        list.BeginIteration();
        var i = 0;
        try
        {
            // The bound is taken once: components scheduled by these hooks wait for the next walk.
            var count = list.SlotCount;
            Component? current = null;
            while (i < count)
            {
                try
                {
                    // Re-read the slots each time: a hook may grow the list (and so replace the array) or empty a slot.
                    for (; i < count; i++)
                    {
                        current = list.Items[i];
                        if (current == null) continue;
                        if (frames) current.InvokeFrame();
                        else current.InvokePhysicsStep();
                    }
                }
                catch (Exception e)
                {
                    // The component that threw, even if it emptied its own slot before throwing.
                    current?.Fail(frames ? "OnFrame" : "OnPhysicsStep", e);
                    i++;
                }
            }
        }
        finally
        {
            list.EndIteration();
        }
    }

    /// <summary>Asks for destruction at the end of the frame, or after <paramref name="delay"/> seconds of scaled time.</summary>
    public void Destroy(SceneObject target, float delay = 0f)
    {
        if (target.IsDestroyed) return;
        if (delay > 0f)
        {
            delayedDestroys.Add((target, runtime.Time.TimeSinceStart + delay));
            return;
        }
        if (target.QueueDestroy()) destroyQueue.Add(target);
    }

    public void DestroyComponent(Component component)
    {
        if (component.state != ComponentState.Destroyed) componentDestroyQueue.Add(component);
    }

    /// <summary>Destroys an object and its subtree at once: disabled hooks, then destroyed hooks.</summary>
    public void DestroyNow(SceneObject target)
    {
        if (target.IsDestroyed) return;
        // Disabled and destroyed hooks may destroy more; a nested call takes a list of its own.
        var victims = RentList();
        CollectSubtree(target, victims);
        MarkDestroyed(target);
        foreach (var c in victims) Refresh(c);
        foreach (var c in victims) Retire(c);
        ReturnList(victims);
        target.DetachFromParentOrScene();
    }

    public void DestroyComponentNow(Component c)
    {
        if (c.state == ComponentState.Destroyed) return;
        Retire(c);
        c.SceneObject.RemoveComponentFromList(c);
    }

    private void Retire(Component c)
    {
        if (c.state == ComponentState.Destroyed) return;
        if (c.IsOn) TurnOff(c);
        var wasCreated = c.IsCreated;
        c.MoveTo(ComponentState.Destroyed);
        runtime.Routines.StopAll(c);
        if (wasCreated) c.InvokeDestroyed();
    }

    private static void MarkDestroyed(SceneObject obj)
    {
        obj.MarkDestroyed();
        for (var i = 0; i < obj.Transform.ChildCount; i++) MarkDestroyed(obj.Transform.GetChild(i).SceneObject);
    }

    /// <summary>Frame step 9: carries out the destructions requested during the frame and those whose delay ran out.</summary>
    internal void ProcessDestroys()
    {
        var now = runtime.Time.TimeSinceStart;
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].dueTime > now) continue;
            var target = delayedDestroys[i].target;
            delayedDestroys.RemoveAt(i);
            if (target.QueueDestroy()) destroyQueue.Add(target);
        }
        for (var i = 0; i < componentDestroyQueue.Count; i++) DestroyComponentNow(componentDestroyQueue[i]);
        componentDestroyQueue.Clear();
        // Destroyed hooks may ask for more destructions; the loop picks them up in the same frame.
        for (var i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
    }

    /// <summary>Destroys every root of an unloaded scene.</summary>
    internal void DestroyScene(Scene scene)
    {
        var roots = scene.Roots.ToArray();
        foreach (var root in roots) DestroyNow(root);
        delayedDestroys.RemoveAll(d => d.target.Scene == scene || d.target.IsDestroyed);
    }
}
