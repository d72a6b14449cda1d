/*
 * Checks the audio manager's music and sounds in Level 1, and the settings panel's switches that
 * drive the mixer. Sounds and tracks are looked up by name in the manager's own arrays, and their
 * sources are then read directly for playing, paused and position. The pause test goes through the
 * UI's Pause and UnPause, so it covers the link between the UI and the audio as well. The switch
 * tests follow a value from the Settings component to the mixer, and in one case across a scene
 * load.
 */
namespace Shatterhouse.Game.Tests.Frontend;

public class AudioManagerTests
{
    [Fact]
    public void WrongNames_LogTheirLineAndLeaveTheMusicPlaying()
    {
        using var world = GameWorld.In("Level 1");
        var audio = world.Audio;
        var level = audio.CurrentMusic!;

        audio.PlaySound("Whistle");
        audio.PlayMusic("Boss");
        Assert.Contains("Неправильное имя звук Whistle", world.Sink.Infos);
        Assert.Contains("Неправильное имя музыки Boss", world.Sink.Infos);
        // An unknown name changes nothing: the track that played before is still the current one
        // and still sounds.
        Assert.Same(level, audio.CurrentMusic);
        Assert.True(level.Source!.IsPlaying);
        Assert.All(audio.sounds, s => Assert.False(s.Source!.IsPlaying));
    }

    [Fact]
    public void PlayMusic_StopsTheOldTrack_AndTheSameNameStartsOver()
    {
        using var world = GameWorld.In("Level 1");
        var audio = world.Audio;
        var level = Track(audio, "Level");
        var rage = Track(audio, "Rage");
        Assert.Same(level, audio.CurrentMusic);

        audio.PlayMusic("Rage");
        Assert.False(level.Source!.IsPlaying);
        Assert.True(rage.Source!.IsPlaying);
        Assert.Same(rage, audio.CurrentMusic);

        // A second of play carries the track past 0.5 s, so a position below 0.05 s after the next
        // call can come only from a restart.
        world.StepFor(1f);
        Assert.True(rage.Source.Time > 0.5f);
        audio.PlayMusic("Rage");
        Assert.True(rage.Source.IsPlaying);
        Assert.True(rage.Source.Time < 0.05f, $"at {rage.Source.Time}");

        audio.StopMusic();
        Assert.False(rage.Source.IsPlaying);
        // Stopping ends playback but does not clear the current track.
        Assert.Same(rage, audio.CurrentMusic);
    }

    [Fact]
    public void PauseAndUnPause_HoldAndResumeOnlyTheSoundsThatWerePlaying()
    {
        using var world = GameWorld.In("Level 1");
        var audio = world.Audio;
        var ui = world.UI;
        var finished = Sound(audio, "Coin Collected");
        var playing = Sound(audio, "Applause");
        var never = Sound(audio, "Swing");

        audio.PlaySound(finished.name);
        // The limit of 600 steps keeps a sound that does not end from hanging the test; the
        // assertion after the loop reports that case.
        for (var i = 0; i < 600 && finished.Source!.IsPlaying; i++) world.Step();
        Assert.False(finished.Source!.IsPlaying);
        audio.PlaySound(playing.name);

        ui.Pause();
        // HasPaused marks what the resume has to start again. Of the three sounds only the one cut
        // off in the middle may carry it, not the one that ran out or the one not played.
        Assert.True(playing.HasPaused);
        Assert.True(playing.Source!.IsPaused);
        Assert.False(finished.HasPaused);
        Assert.False(never.HasPaused);
        Assert.True(audio.CurrentMusic!.Source!.IsPaused);

        // A sound started during the pause plays normally and is not the resume's business.
        var duringPause = Sound(audio, "Hit");
        audio.PlaySound(duringPause.name);
        Assert.True(duringPause.Source!.IsPlaying);
        Assert.False(duringPause.HasPaused);

        ui.UnPause();
        Assert.True(playing.Source.IsPlaying);
        Assert.False(playing.HasPaused);
        Assert.False(finished.Source.IsPlaying);
        Assert.False(never.Source!.IsPlaying);
        Assert.True(audio.CurrentMusic.Source.IsPlaying);
    }

    [Theory]
    [InlineData("Sounds")]
    [InlineData("Music")]
    public void SettingsSwitch_SendsZeroThenOneToItsMixerParameter_AndStoresNothing(string parameter)
    {
        using var world = GameWorld.In("Level 1");
        var settings = world.UI.settingsPanel!.FindInDescendants<Settings>(includeInactive: true)!;
        var mixer = settings.masterMixer!;
        var sent = new List<float>();

        // Both switches begin turned on, so the first pass turns the chosen one off and sends 0,
        // and the second turns it on and sends 1.
        for (var i = 0; i < 2; i++)
        {
            if (parameter == "Sounds") settings.SwitchSounds();
            else settings.SwithMusic();
            Assert.True(mixer.GetFloat(parameter, out var value));
            sent.Add(value);
        }
        Assert.Equal(new[] { 0f, 1f }, sent);
        Assert.True(settings.soundsTurnOn && settings.musicTurnOn);
        // A frame runs before the store is checked, so that a write made on the next update would
        // be noticed too.
        world.Step();
        Assert.False(world.Settings.HasKey(parameter));
    }

    [Fact]
    public void SwitchTurnedOffInOneScene_ReadsOffInTheNextScenesPanel_AndItsFirstPressTurnsItBackOn()
    {
        using var world = GameWorld.In("Level 1");
        SettingsOf(world).SwitchSounds();
        // The mixer comes from the first scene's panel but is read after the second load, so this
        // works only while both scenes' panels drive the same mixer.
        var mixer = SettingsOf(world).masterMixer!;

        world.Load("Level 1");
        world.UI.ShowSettingsPanel();
        world.Step();
        var settings = SettingsOf(world);
        Assert.False(settings.soundsTurnOn);
        Assert.True(settings.musicTurnOn);
        var label = world.UI.settingsPanel!.FindChild("Body/Sounds Btn/Label")!.GetComponent<UIText>()!;
        Assert.Equal("Sounds: off", label.Text);

        // A panel that wrongly took the sounds to be on after the load would send 0 here instead
        // of 1.
        settings.SwitchSounds();
        Assert.True(mixer.GetFloat("Sounds", out var value));
        Assert.Equal(1f, value);
    }

    /// <summary>
    /// Searches afresh on each call because a scene load brings a new panel; inactive objects are
    /// included so that a hidden panel is found too.
    /// </summary>
    private static Settings SettingsOf(GameWorld world) =>
        world.UI.settingsPanel!.FindInDescendants<Settings>(includeInactive: true)!;

    /// <summary>
    /// Array.Find gives null for a name that is not there, so a misspelt name shows up only where
    /// the result is first used.
    /// </summary>
    private static Music Track(AudioManager audio, string name) => Array.Find(audio.music, m => m.name == name)!;

    private static Sound Sound(AudioManager audio, string name) => Array.Find(audio.sounds, s => s.name == name)!;
}
