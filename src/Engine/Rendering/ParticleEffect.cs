namespace Shatterhouse.Engine;

/// <summary>
/// A burst or a stream of particles emitted from its object's position. The engine simulates them
/// every frame on scaled time (headless too); a window backend draws them.
/// </summary>
public sealed class ParticleEffect : Component, ISlotted
{
    public ParticleKind Kind = ParticleKind.Sparks;

    public Color Color = Color.FromHex(0xFFD25A);

    /// <summary>Particles per burst, or alive at once when looping.</summary>
    public int Count = 20;

    /// <summary>Seconds a particle lives.</summary>
    public float Lifetime = 1f;

    /// <summary>Initial speed in units per second.</summary>
    public float Speed = 3f;

    /// <summary>Size of each particle against its kind's usual size (1): a puff on a person is smaller than a wall's dust.</summary>
    public float Scale = 1f;

    /// <summary>When set, each particle takes a colour between <see cref="Color"/> and this one.</summary>
    public Color? AltColor;

    /// <summary>Half-size of the box around the object's position that particles start in (zero: from the point).</summary>
    public Vector3 SpawnExtents;

    /// <summary>World height that particles land on and lie at; none by default.</summary>
    public float Floor = float.NegativeInfinity;

    public bool PlayOnAwake = true;

    /// <summary>Keep emitting, replacing particles as they die.</summary>
    public bool Loop;

    private Particle[] particles = Array.Empty<Particle>();
    private bool emitting;
    private float emitDebt;
    private int alive;

    int ISlotted.ListSlot { get; set; } = -1;

    /// <summary>True while emitting or while particles of the last burst are still alive.</summary>
    public bool IsPlaying => emitting || alive > 0;

    /// <summary>Particles currently alive.</summary>
    public int AliveCount => alive;

    /// <summary>The particle buffer; entries with <see cref="Particle.Alive"/> false are free slots.</summary>
    public ReadOnlySpan<Particle> Particles => particles;

    /// <summary>Starts a burst (or the stream, when looping) from the current position.</summary>
    public void Play()
    {
        EnsureCapacity();
        emitting = Loop;
        emitDebt = 0;
        if (!Loop)
        {
            for (var i = 0; i < particles.Length; i++) Spawn(ref particles[i]);
            alive = particles.Length;
        }
        Runtime.System<RenderWorld>().AddParticles(this);
    }

    /// <summary>Makes room for <see cref="Count"/> particles now, so that a later <see cref="Play"/> allocates nothing.</summary>
    public void Prepare()
    {
        if (!IsPlaying) EnsureCapacity();
    }

    /// <summary>Stops emitting; particles already out live their lives.</summary>
    public void Stop() => emitting = false;

    /// <summary>Stops and removes every particle at once.</summary>
    public void Clear()
    {
        emitting = false;
        for (var i = 0; i < particles.Length; i++) particles[i].Age = particles[i].Life = 0;
        alive = 0;
    }

    protected override void OnEnabled()
    {
        if (PlayOnAwake) Play();
    }

    protected override void OnDisabled()
    {
        Clear();
        Runtime.System<RenderWorld>().RemoveParticles(this);
    }

    /// <summary>Advances every particle by <paramref name="dt"/> seconds.</summary>
    internal void Simulate(float dt)
    {
        if (dt <= 0) return;
        var gravity = Kind switch
        {
            ParticleKind.Sparks or ParticleKind.Chips or ParticleKind.Glints => -9.81f,
            ParticleKind.Sheets => -2.2f,
            ParticleKind.Death => 1.5f,
            ParticleKind.Dust => 0.4f,
            _ => 0f,
        };
        // Sheets have most drag of all: air holds a sheet of paper up, so it falls at a walking pace.
        var drag = Kind switch
        {
            ParticleKind.Dust or ParticleKind.Glow => 2.5f,
            ParticleKind.Sheets => 3.2f,
            _ => 0.6f,
        };
        var damping = MathF.Exp(-drag * dt);
        var count = 0;
        for (var i = 0; i < particles.Length; i++)
        {
            ref var p = ref particles[i];
            if (!p.Alive) continue;
            p.Age += dt;
            p.Velocity = p.Velocity * damping + new Vector3(0, gravity * dt, 0);
            p.Position += p.Velocity * dt;
            if (Kind == ParticleKind.Sheets && p.SpinSpeed != 0) Sway(ref p, dt);
            if (p.Position.Y < Floor) Land(ref p);
            if (p.Alive) count++;
        }
        alive = count;
        if (emitting) Emit(dt);
    }

    // A falling sheet glides from side to side as it rocks.
    private static void Sway(ref Particle p, float dt)
    {
        var phase = p.Age * 2.4f + p.Spin * MathX.Deg2Rad;
        p.Position += new Vector3(MathF.Cos(phase), 0, MathF.Sin(phase * 0.7f)) * (0.45f * dt);
    }

    private void Land(ref Particle p)
    {
        p.Position.Y = Floor;
        p.Velocity = Vector3.Zero;
        p.SpinSpeed = 0;
    }

    private void Emit(float dt)
    {
        emitDebt += dt * particles.Length / MathF.Max(Lifetime, 0.01f);
        for (var i = 0; i < particles.Length && emitDebt >= 1f; i++)
        {
            if (particles[i].Alive) continue;
            Spawn(ref particles[i]);
            emitDebt -= 1f;
            alive++;
        }
        if (emitDebt > 1f) emitDebt = 1f;
    }

    private void EnsureCapacity()
    {
        var wanted = Math.Max(0, Count);
        if (particles.Length != wanted) particles = new Particle[wanted];
        alive = 0;
    }

    private void Spawn(ref Particle p)
    {
        var rng = Runtime.Random;
        var direction = rng.InsideUnitSphere();
        if (direction.LengthSquared() < 1e-6f) direction = Vector3.UnitY;
        direction = Vector3.Normalize(direction);
        var life = MathF.Max(0.05f, Lifetime * rng.Range(0.6f, 1f));
        p.Position = Transform.Position;
        if (SpawnExtents != Vector3.Zero)
            p.Position += new Vector3(rng.Range(-1f, 1f), rng.Range(-1f, 1f), rng.Range(-1f, 1f)) * SpawnExtents;
        p.Age = 0;
        p.Life = life;
        p.Spin = rng.Range(0f, 360f);
        p.SpinSpeed = 0;
        p.Color = AltColor is { } alt ? Color.Lerp(Color, alt, rng.Value) : Color;
        switch (Kind)
        {
            case ParticleKind.Sparks:
                direction.Y = MathF.Abs(direction.Y) * 0.8f + 0.2f;
                p.Velocity = Vector3.Normalize(direction) * Speed * rng.Range(0.5f, 1.2f);
                p.Size = rng.Range(0.03f, 0.06f);
                break;
            case ParticleKind.Dust:
                p.Position += direction * 0.15f;
                p.Velocity = direction * Speed * rng.Range(0.2f, 0.5f);
                p.Size = rng.Range(0.18f, 0.35f);
                break;
            case ParticleKind.Death:
                p.Position += new Vector3(direction.X, MathF.Abs(direction.Y), direction.Z) * 0.4f;
                p.Velocity = new Vector3(direction.X, MathF.Abs(direction.Y) + 0.5f, direction.Z) * Speed * rng.Range(0.3f, 0.8f);
                p.Size = rng.Range(0.08f, 0.16f);
                p.Color = Color.Lerp(Color, Color.White, rng.Range(0f, 0.5f));
                break;
            case ParticleKind.Chips:
            case ParticleKind.Glints:
                direction.Y = MathF.Abs(direction.Y) * 0.9f + 0.1f;
                p.Velocity = Vector3.Normalize(direction) * Speed * rng.Range(0.35f, 1f);
                p.Size = rng.Range(0.025f, 0.06f);
                p.SpinSpeed = rng.Range(-900f, 900f);
                break;
            case ParticleKind.Sheets:
                direction.Y = MathF.Abs(direction.Y);
                p.Velocity = direction * Speed * rng.Range(0.4f, 1f);
                p.Size = rng.Range(0.05f, 0.075f);
                p.SpinSpeed = rng.Range(-160f, 160f);
                if (p.SpinSpeed == 0) p.SpinSpeed = 1f;
                break;
            default:
                p.Position += direction * 0.4f * rng.Value;
                p.Velocity = direction * Speed * 0.1f;
                p.Size = rng.Range(0.1f, 0.25f);
                break;
        }
        p.Size *= Scale;
    }
}
