using Shatterhouse.Engine;
using Shatterhouse.Game.Shared;

namespace Shatterhouse.Game.Frontend;

/// <summary>
/// Placeholder of the sound event hub: only the pause and resume events the game controller raises.
/// The hub's sounds, music and volumes come with their own issue.
/// </summary>
public sealed class SoundManager : Component
{
    [ThreadStatic]
    public static SoundManager? Instance;

    public delegate void MethodContainer();

    public event MethodContainer? AudioPause;
    public event MethodContainer? AudioResume;

    protected override void OnCreated() => KeptSingleton.Claim(ref Instance, this);

    public void PasueAllAudio() => AudioPause?.Invoke();

    public void ResumePauseAudio() => AudioResume?.Invoke();
}
