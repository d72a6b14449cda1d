using Shatterhouse.Engine;

namespace Shatterhouse.Game.Frontend;

/// <summary>
/// Placeholder of the dialogue player until the localization issue: it shows the slug itself as the
/// subtitle, with no voice and no language file.
/// </summary>
public sealed class DialogueManager : Component
{
    public static DialogueManager? Instance;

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

    public void PlayDialogue(string name)
    {
        if (Live(UIManager.Instance)) UIManager.Instance!.ShowDialogueText(name);
    }
}
