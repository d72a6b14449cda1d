using Shatterhouse.Engine;
using Shatterhouse.Game.Frontend;

namespace Shatterhouse.Content.Scenes;

/// <summary>Writes the settings panel's switch labels from its switches whenever the panel opens or a switch is pressed.</summary>
internal sealed class SettingsLabels : Component
{
    public Settings? settings;
    public UIText? sounds;
    public UIText? music;

    // Added after the Settings component, so its own enabling hook has read the mixer by now.
    protected override void OnEnabled() => Refresh();

    public void Refresh()
    {
        if (settings == null) return;
        if (sounds != null) sounds.Text = settings.soundsTurnOn ? "Sounds: on" : "Sounds: off";
        if (music != null) music.Text = settings.musicTurnOn ? "Music: on" : "Music: off";
    }
}
