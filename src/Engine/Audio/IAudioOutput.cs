namespace Shatterhouse.Engine;

/// <summary>
/// A backend that makes the mix heard. The audio system calls <see cref="Frame"/> once per frame,
/// after the sources have advanced; the backend pulls as many samples as its device needs with
/// <see cref="AudioSystem.Mix"/>.
/// </summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>Samples per second the backend plays; the mix is rendered at this rate.</summary>
    int SampleRate { get; }

    /// <summary>Feeds the device from the system's mix.</summary>
    void Frame(AudioSystem system);
}
