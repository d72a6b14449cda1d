namespace Shatterhouse.Engine;

/// <summary>
/// Which advertising provider the runtime's game talks to. The local house provider unless the host
/// sets another (<see cref="NoAdProvider"/> for a run without advertising, a network one later).
/// </summary>
public sealed class AdService
{
    private readonly Runtime runtime;
    private IAdProvider? provider;

    private AdService(Runtime runtime) => this.runtime = runtime;

    /// <summary>The advertising service of a runtime.</summary>
    public static AdService Of(Runtime runtime) => runtime.Services.Get(static r => new AdService(r));

    /// <summary>The provider in use; set it before the game first asks for it.</summary>
    public IAdProvider Provider
    {
        get => provider ??= runtime.System<HouseAdProvider>();
        set => provider = value;
    }
}
