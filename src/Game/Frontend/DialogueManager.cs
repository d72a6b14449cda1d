using Shatterhouse.Engine;
using Shatterhouse.Game.Shared;

namespace Shatterhouse.Game.Frontend;

/// <summary>
/// Placeholder of the dialogue player until the localization issue: it shows the slug itself as the
/// subtitle, with no voice and no language file.
/// </summary>
public sealed class DialogueManager : Component
{
    [ThreadStatic]
    public static DialogueManager? Instance;

    protected override void OnCreated() => KeptSingleton.Claim(ref Instance, this);

    public void PlayDialogue(string name)
    {
        if (Live(UIManager.Instance)) UIManager.Instance.ShowDialogueText(name);
    }
}
