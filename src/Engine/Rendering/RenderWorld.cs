namespace Shatterhouse.Engine;

/// <summary>
/// What there is to draw: cameras, lights, mesh renderers and particle effects, plus the scene-wide
/// ambient light and fog. Simulates particles after the frame hooks and, in frame step 8, tells the
/// components of an object whose renderer has left every camera's view (only objects with a component
/// that listens for it are tested).
/// </summary>
public sealed class RenderWorld : EngineSystem
{
    private readonly Runtime runtime;
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<Camera> cameras = new();
    private readonly List<DirectionalLight> lights = new();
    private readonly List<ParticleEffect> particles = new();
    private readonly List<MeshRenderer> boundsScratch = new();
    private Frustum[] frustums = new Frustum[4];

    public RenderWorld(Runtime runtime) => this.runtime = runtime;

    /// <summary>Light that reaches every surface regardless of direction.</summary>
    public Color Ambient = Color.FromHex(0x8C9AB8);

    /// <summary>Colour that distant surfaces fade to.</summary>
    public Color FogColor = Color.FromHex(0xBFE3F2);

    /// <summary>Distance at which fog begins.</summary>
    public float FogStart = 25f;

    /// <summary>Distance at which surfaces are wholly fog.</summary>
    public float FogEnd = 90f;

    /// <summary>The enabled camera marked main (the first one enabled), else any enabled camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in cameras)
                if (c.IsMain) return c;
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    /// <summary>The enabled light that lights the scene, if any.</summary>
    public DirectionalLight? Sun => lights.Count > 0 ? lights[0] : null;

    /// <summary>Enabled renderers, in no particular order.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>Effects that are playing or have particles alive.</summary>
    public IReadOnlyList<ParticleEffect> ParticleEffects => particles;

    /// <summary>The union of the world bounds of the enabled renderers in a subtree, or null when it has none.</summary>
    public Bounds? BoundsOf(SceneObject root)
    {
        boundsScratch.Clear();
        root.FindAllInDescendants(boundsScratch);
        Bounds? result = null;
        foreach (var r in boundsScratch)
        {
            if (!r.Enabled || r.Mesh == null) continue;
            var b = r.WorldBounds;
            result = result.HasValue ? result.Value.Encapsulate(b) : b;
        }
        boundsScratch.Clear();
        return result;
    }

    public override void AfterFrame()
    {
        var dt = runtime.Time.FrameDeltaTime;
        for (var i = 0; i < particles.Count; i++) particles[i].Simulate(dt);
    }

    public override void Visibility()
    {
        var screen = runtime.Input.ScreenSize;
        var aspect = screen.Y > 0 ? screen.X / screen.Y : 16f / 9f;
        var count = PrepareFrustums(aspect);
        // Iterate by index from the end: a hook may disable renderers and shrink the list.
        for (var i = renderers.Count - 1; i >= 0; i--)
        {
            if (i >= renderers.Count) continue;
            var r = renderers[i];
            // Only an object that listens for leaving the view needs the test; a crowd's hundreds
            // of animated limbs would otherwise pay for bounds nobody reads.
            if (r.SceneObject.InvisibleListeners == 0) continue;
            var visible = r.Mesh != null && SeenByAny(r.WorldBounds, count);
            if (visible == r.IsVisible) continue;
            r.IsVisible = visible;
            if (!visible) NotifyInvisible(r.SceneObject);
        }
    }

    private int PrepareFrustums(float aspect)
    {
        if (frustums.Length < cameras.Count) frustums = new Frustum[cameras.Count * 2];
        for (var i = 0; i < cameras.Count; i++) frustums[i] = cameras[i].GetFrustum(aspect);
        return cameras.Count;
    }

    private bool SeenByAny(Bounds bounds, int count)
    {
        for (var i = 0; i < count; i++)
            if (frustums[i].Intersects(bounds)) return true;
        return false;
    }

    private static void NotifyInvisible(SceneObject obj)
    {
        for (var i = 0; i < obj.ComponentCount; i++)
        {
            var c = obj.GetComponentAt(i);
            if (c.IsAlive) c.InvokeBecameInvisible();
        }
    }

    public override void SceneUnloaded(Scene scene)
    {
        SlottedList.Prune(renderers);
        cameras.RemoveAll(c => !c.IsAlive);
        lights.RemoveAll(l => !l.IsAlive);
        SlottedList.Prune(particles);
    }

    internal void AddRenderer(MeshRenderer r) => SlottedList.Add(renderers, r);

    internal void RemoveRenderer(MeshRenderer r) => SlottedList.Remove(renderers, r);

    internal void AddCamera(Camera c)
    {
        if (!cameras.Contains(c)) cameras.Add(c);
    }

    internal void RemoveCamera(Camera c) => cameras.Remove(c);

    internal void AddLight(DirectionalLight l)
    {
        if (!lights.Contains(l)) lights.Add(l);
    }

    internal void RemoveLight(DirectionalLight l) => lights.Remove(l);

    internal void AddParticles(ParticleEffect p) => SlottedList.Add(particles, p);

    internal void RemoveParticles(ParticleEffect p) => SlottedList.Remove(particles, p);

    /// <summary>Direction the sunlight travels, normalised (straight down without a light).</summary>
    public Vector3 SunDirection => Sun != null ? Vector3.Normalize(Sun.Transform.Forward) : -Vector3.UnitY;
}
