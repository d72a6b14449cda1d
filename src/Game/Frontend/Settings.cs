namespace Shatterhouse.Game.Frontend;

/// <summary>The sound and music switches of a settings panel; they act on the mixer only and are not stored.</summary>
public sealed class Settings : Component
{
    public bool soundsTurnOn = true;
    public bool musicTurnOn = true;
    public AudioMixer? masterMixer;

    // The mixer outlives the scene, so a switch turned off in one scene is still off in the next.
    // Each panel reads it when it opens; otherwise it would claim "on" while the sound is muted and
    // its first press would change nothing that can be heard.
    protected override void OnEnabled()
    {
        if (masterMixer == null) return;
        if (masterMixer.GetFloat("Sounds", out var sounds)) soundsTurnOn = sounds > 0.5f;
        if (masterMixer.GetFloat("Music", out var music)) musicTurnOn = music > 0.5f;
    }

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
