namespace Shatterhouse.Content;

/// <summary>Registers every audio asset: synthesised sounds and music, voice lines and the mixer.</summary>
public static class AudioContent
{
    /// <summary>Starts making the clips every runtime of the process shares, on workers, ahead of the first registration.</summary>
    public static void StartSynthesis()
    {
        SoundLibrary.StartSynthesis();
        AmbientSounds.StartSynthesis();
    }

    public static void Register(Runtime runtime)
    {
        SoundLibrary.Register(runtime);
        VoiceLibrary.Register(runtime);
        AmbientSounds.Register(runtime);
        runtime.Resources.Register(GameMixer.Path, GameMixer.Create());
    }
}
