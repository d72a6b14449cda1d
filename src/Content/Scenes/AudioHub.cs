namespace Shatterhouse.Content.Scenes;

/// <summary>
/// The run-long audio objects every scene brings along: the sound event hub (which also hands the
/// stored volumes to the mixer) and the dialogue player with its voice source. The first scene's
/// copies are kept across loads; later scenes' copies remove themselves.
/// </summary>
internal static class AudioHub
{
    public static void Add(Scene scene)
    {
        var mixer = scene.Runtime.Resources.Load<AudioMixer>(GameMixer.Path);
        var hub = scene.Create("Sound Manager");
        hub.AddComponent<AudioLevels>().masterMixer = mixer;
        hub.AddComponent<SoundManager>();

        var dialogue = scene.Create("Dialogue Manager");
        var voice = dialogue.AddComponent<AudioSource>();
        voice.PlayOnAwake = false;
        voice.Group = mixer?.FindGroup(GameMixer.VoiceGroup);
        dialogue.AddComponent<DialogueManager>();
    }
}
