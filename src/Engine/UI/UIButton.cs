namespace Shatterhouse.Engine;

/// <summary>
/// A clickable UI object: a press that is released over the same object clicks it. A button that is
/// not interactable ignores presses and clicks and is drawn greyed out; a pressed one is drawn darker.
/// </summary>
public sealed class UIButton : Component
{
    private readonly List<Action> listeners = new();

    public bool Interactable = true;

    /// <summary>True between a press on the button and its release.</summary>
    public bool IsPressed { get; internal set; }

    public void AddListener(Action onClick) => listeners.Add(onClick);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Runs the click listeners in the order they were added, when interactable.</summary>
    public void Click()
    {
        if (!Interactable || !EnabledInTree) return;
        // A listener may add or remove listeners; run the ones present when the click happened.
        var count = listeners.Count;
        for (var i = 0; i < count && i < listeners.Count; i++) Notify(listeners[i]);
    }

    // One listener that throws does not keep the others from hearing the click.
    private void Notify(Action listener)
    {
        try
        {
            listener();
        }
        catch (Exception e)
        {
            Fail("click listener", e);
        }
    }
}
