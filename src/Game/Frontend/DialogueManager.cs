using Shatterhouse.Engine;
using Shatterhouse.Game.Play;
using Shatterhouse.Game.Shared;

namespace Shatterhouse.Game.Frontend;

/// <summary>
/// Speaks one line of dialogue at a time: the voice clip of its slug on the manager's own audio
/// source when voices are on, and always the slug's text as the subtitle. Kept across scene loads.
/// </summary>
public sealed class DialogueManager : Component
{
    [ThreadStatic]
    public static DialogueManager? Instance;

    /// <summary>Folder of the voice clips in the resource store, each named after its slug.</summary>
    public const string VoiceFolder = "Dialogues/";

    public AudioSource? audioSource;

    protected override void OnCreated()
    {
        KeptSingleton.Claim(ref Instance, this);
        audioSource = GetComponent<AudioSource>();
    }

    public void PlayDialogue(string name)
    {
        if (Live(GameController.Instance) && GameController.Instance.VoiceTurnOn) PlayVoice(name);
        if (Live(LocalizationManager.Instance)) ShowText(LocalizationManager.Instance.GetLocalizedValue(name));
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
        if (Live(UIManager.Instance)) UIManager.Instance.ShowDialogueText(text);
    }
}
