namespace Shatterhouse.Engine;

/// <summary>
/// Keeps the audio model going in real time: every frame it advances the playing sources by the
/// real frame duration (not game time, so a paused game still hears its sounds end), then lets the
/// output backend pull the mix. Without a backend the model runs the same and nothing is heard.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    /// <summary>Mix rate used when no backend is set.</summary>
    public const int DefaultSampleRate = 44100;

    private readonly Runtime runtime;
    private AudioSource?[] sources = new AudioSource?[32];
    private int count;

    public AudioSystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>Sources advance once the frame's animation, drawing and advertising card have started, stopped or paused them.</summary>
    public override Type[] RunsAfter => [typeof(AnimationSystem), typeof(RenderWorld), typeof(HouseAdProvider)];

    /// <summary>The backend that plays the mix; set by the desktop host, null when silent.</summary>
    public IAudioOutput? Output { get; set; }

    /// <summary>
    /// Holds every source where it is and silences the mix, for something that covers the game (an
    /// advertisement). Sources started meanwhile wait too.
    /// </summary>
    public bool Paused { get; set; }

    /// <summary>Gain on the whole mix.</summary>
    public float MasterVolume { get; set; } = 0.9f;

    /// <summary>Rate at which <see cref="Mix"/> renders.</summary>
    public int SampleRate => Output?.SampleRate ?? DefaultSampleRate;

    /// <summary>Sources that are enabled (playing or not).</summary>
    public int SourceCount => count;

    /// <summary>Sources playing now.</summary>
    public int PlayingCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < count; i++)
                if (sources[i]!.IsPlaying) n++;
            return n;
        }
    }

    public override void AfterFrame()
    {
        var seconds = Paused ? 0f : runtime.Time.UnscaledDeltaTime;
        for (var i = 0; i < count; i++) sources[i]!.Advance(seconds);
        Output?.Frame(this);
    }

    /// <summary>
    /// Renders the next stretch of the mix into <paramref name="buffer"/> (mono, at
    /// <see cref="SampleRate"/>), overwriting it. Each source keeps its own render cursor, so the
    /// backend may render ahead of the model by its buffer size.
    /// </summary>
    public void Mix(Span<float> buffer)
    {
        buffer.Clear();
        if (Paused) return;
        var rate = SampleRate;
        for (var i = 0; i < count; i++)
        {
            var source = sources[i]!;
            if (source.IsPlaying && !source.renderDone) Render(source, buffer, rate);
        }
        var master = MasterVolume;
        for (var i = 0; i < buffer.Length; i++) buffer[i] = Math.Clamp(buffer[i] * master, -1f, 1f);
    }

    // Linear resampling at the source's pitch, with the gain ramped across the block so that a mute
    // or a volume change does not click.
    private static void Render(AudioSource source, Span<float> buffer, int rate)
    {
        var clip = source.Clip!;
        var samples = clip.Samples;
        var length = samples.Length;
        if (length == 0) return;
        var step = MathF.Max(0, source.Pitch) * clip.SampleRate / (double)rate;
        var target = source.EffectiveVolume;
        var gain = source.renderGain < 0 ? target : source.renderGain;
        var ramp = (target - gain) / buffer.Length;
        var pos = source.renderPosition;
        for (var i = 0; i < buffer.Length; i++)
        {
            var index = (int)pos;
            var frac = (float)(pos - index);
            var next = index + 1 < length ? samples[index + 1] : source.Loop ? samples[0] : 0f;
            buffer[i] += (samples[index] + (next - samples[index]) * frac) * gain;
            gain += ramp;
            pos += step;
            if (pos < length) continue;
            if (!source.Loop)
            {
                source.renderDone = true;
                break;
            }
            pos %= length;
        }
        source.renderPosition = pos;
        source.renderGain = target;
    }

    internal void Add(AudioSource source)
    {
        if (source.systemSlot >= 0) return;
        if (count == sources.Length) Array.Resize(ref sources, count * 2);
        source.systemSlot = count;
        sources[count++] = source;
    }

    internal void Remove(AudioSource source)
    {
        var slot = source.systemSlot;
        if (slot < 0) return;
        var last = sources[--count]!;
        sources[slot] = last;
        last.systemSlot = slot;
        sources[count] = null;
        source.systemSlot = -1;
    }
}
