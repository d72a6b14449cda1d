using Shatterhouse.Engine;

namespace Shatterhouse.Game.Frontend;

/// <summary>The slugs of an object's lines, indexed by its state number.</summary>
public sealed class LocalaizedText : Component
{
    public string[] slugs = Array.Empty<string>();

    /// <summary>Shows the text of the line at <paramref name="stateID"/> as a subtitle, without voice.</summary>
    public void GetText(int stateID)
    {
        if (stateID < 0 || stateID >= slugs.Length) return;
        if (!Live(LocalizationManager.Instance) || !Live(DialogueManager.Instance)) return;
        DialogueManager.Instance!.ShowText(LocalizationManager.Instance!.GetLocalizedValue(slugs[stateID]));
    }
}
