using Shatterhouse.Engine;

namespace Shatterhouse.Game.Frontend;

/// <summary>
/// Placeholder of the sound event hub: only the pause and resume events the game controller raises.
/// The hub's sounds, music and volumes come with their own issue.
/// </summary>
public sealed class SoundManager : Component
{
    public static SoundManager? Instance;

    public delegate void MethodContainer();

    public event MethodContainer? AudioPause;
    public event MethodContainer? AudioResume;

    protected override void OnCreated()
    {
        if (Live(Instance) && Instance != this)
        {
            Destroy(SceneObject);
            return;
        }
        Instance = this;
        SceneObject.KeepAcrossLoads();
    }

    public void PasueAllAudio() => AudioPause?.Invoke();

    public void ResumePauseAudio() => AudioResume?.Invoke();
}
