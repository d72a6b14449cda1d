using Shatterhouse.Engine;

namespace Shatterhouse.Game.Frontend;

/// <summary>The sound and music switches of a settings panel; they act on the mixer only and are not stored.</summary>
public sealed class Settings : Component
{
    public bool soundsTurnOn = true;
    public bool musicTurnOn = true;
    public AudioMixer? masterMixer;

    public void SwitchSounds()
    {
        masterMixer?.SetFloat("Sounds", soundsTurnOn ? 0f : 1f);
        soundsTurnOn = !soundsTurnOn;
    }

    public void SwithMusic()
    {
        masterMixer?.SetFloat("Music", musicTurnOn ? 0f : 1f);
        musicTurnOn = !musicTurnOn;
    }
}
