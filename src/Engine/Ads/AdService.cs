namespace Shatterhouse.Engine;

/// <summary>
/// Which advertising provider the runtime's game talks to. The local house provider unless the host
/// sets another (<see cref="NoAdProvider"/> for a run without advertising, a network one later).
/// </summary>
public sealed class AdService : EngineSystem
{
    private readonly Runtime runtime;
    private IAdProvider? provider;

    public AdService(Runtime runtime) => this.runtime = runtime;

    /// <summary>The provider in use; set it before the game first asks for it.</summary>
    public IAdProvider Provider
    {
        get => provider ??= runtime.System<HouseAdProvider>();
        set => provider = value;
    }
}
