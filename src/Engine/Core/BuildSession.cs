namespace Shatterhouse.Engine;

/// <summary>
/// Collects the components added while a scene or a template is being built, so that their creation
/// hooks run together once the whole tree exists.
/// </summary>
internal sealed class BuildSession
{
    public readonly List<Component> Components = new();

    /// <summary>A prototype session never runs hooks: its components are only read.</summary>
    public bool IsPrototype;
}
