namespace Shatterhouse.Game.Frontend;

/// <summary>The slugs of an object's lines, indexed by its state number.</summary>
public sealed class LocalaizedText : Component
{
    public string[] slugs = Array.Empty<string>();

    /// <summary>Shows the text of the line at <paramref name="stateID"/> as a subtitle, without voice.</summary>
    public void GetText(int stateID)
    {
        if (stateID < 0 || stateID >= slugs.Length) return;
        if (!Live(LocalizationManager.Of(Runtime)) || !Live(DialogueManager.Of(Runtime))) return;
        DialogueManager.Of(Runtime)!.ShowText(LocalizationManager.Of(Runtime)!.GetLocalizedValue(slugs[stateID]));
    }
}
