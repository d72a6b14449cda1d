namespace Shatterhouse.Game.Frontend;

/// <summary>
/// Speaks one line of dialogue at a time: the voice clip of its slug on the manager's own audio
/// source when voices are on, and always the slug's text as the subtitle. Kept across scene loads.
/// </summary>
public sealed class DialogueManager : Component
{
    /// <summary>The dialogue manager of a runtime, or null; test it with <see cref="Component.Live"/>.</summary>
    public static DialogueManager? Of(Runtime runtime) => runtime.Services.Find<DialogueManager>();

    /// <summary>Folder of the voice clips in the resource store, each named after its slug.</summary>
    public const string VoiceFolder = "Dialogues/";

    public AudioSource? audioSource;

    protected override void OnCreated()
    {
        KeptSingleton.Claim(this);
        audioSource = GetComponent<AudioSource>();
    }

    public void PlayDialogue(string name)
    {
        if (Live(GameController.Of(Runtime)) && GameController.Of(Runtime)!.VoiceTurnOn) PlayVoice(name);
        if (Live(LocalizationManager.Of(Runtime))) ShowText(LocalizationManager.Of(Runtime)!.GetLocalizedValue(name));
    }

    // A new line cuts off the one still playing, even when it has no clip of its own.
    private void PlayVoice(string name)
    {
        if (audioSource == null) return;
        var clip = Runtime.Resources.Load<AudioClip>(VoiceFolder + name);
        audioSource.Clip = clip;
        if (clip == null) audioSource.Stop();
        else audioSource.Play();
    }

    public void ShowText(string text)
    {
        if (Live(UIManager.Of(Runtime))) UIManager.Of(Runtime)!.ShowDialogueText(text);
    }
}
