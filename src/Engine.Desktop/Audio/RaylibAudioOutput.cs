using Raylib_cs;

namespace Shatterhouse.Engine.Desktop;

/// <summary>
/// Plays the engine's mix through raylib's audio device: one mono float stream that is refilled
/// from <see cref="AudioSystem.Mix"/> on the main thread whenever the device has used up a buffer.
/// Mixing ourselves keeps loops seamless, pitch and pause exact, and costs one stream however many
/// sources play. Latency is one to two buffers.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput
{
    /// <summary>Default frames per buffer: 1/30 s at 44.1 kHz, two frames of slack at 60 fps.</summary>
    public const int DefaultBufferFrames = 1470;

    private readonly float[] buffer;
    private AudioStream stream;
    private bool open;

    private RaylibAudioOutput(int sampleRate, int bufferFrames)
    {
        SampleRate = sampleRate;
        buffer = new float[bufferFrames];
        Raylib.SetAudioStreamBufferSizeDefault(bufferFrames);
        stream = Raylib.LoadAudioStream((uint)sampleRate, 32, 1);
        Raylib.PlayAudioStream(stream);
        open = true;
    }

    public int SampleRate { get; }

    /// <summary>Buffers handed to the device so far.</summary>
    public long BuffersQueued { get; private set; }

    /// <summary>
    /// Opens the audio device and makes this output the audio system's backend. Without a device it
    /// writes one log line and returns null; the game then runs silently.
    /// </summary>
    public static RaylibAudioOutput? TryStart(Runtime runtime, int bufferFrames = DefaultBufferFrames)
    {
        try
        {
            OpenDevice();
            if (!Raylib.IsAudioDeviceReady())
            {
                runtime.Log.Info("No audio device: the game runs without sound.");
                return null;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            runtime.Log.Info($"No audio device ({e.Message}): the game runs without sound.");
            return null;
        }
        var output = new RaylibAudioOutput(AudioSystem.DefaultSampleRate, bufferFrames);
        runtime.System<AudioSystem>().Output = output;
        return output;
    }

    // The probe's own complaints are silenced so that a missing device reads as our one line.
    private static void OpenDevice()
    {
        AlsaMessages.Silence();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        try
        {
            Raylib.InitAudioDevice();
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            AlsaMessages.Restore();
        }
    }

    /// <summary>Refills every buffer the device has finished with (at most two per frame).</summary>
    public unsafe void Frame(AudioSystem system)
    {
        if (!open) return;
        for (var i = 0; i < 2 && Raylib.IsAudioStreamProcessed(stream); i++)
        {
            system.Mix(buffer);
            fixed (float* data = buffer) Raylib.UpdateAudioStream(stream, data, buffer.Length);
            BuffersQueued++;
        }
    }

    /// <summary>Closes the stream and the device.</summary>
    public void Dispose()
    {
        if (!open) return;
        open = false;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
