namespace Shatterhouse.Content.Art;

/// <summary>
/// Builds the shared prop and people models on a worker as soon as the content is registered: the
/// first time, they take tens of milliseconds that the first level's build would otherwise spend
/// inside its load. The catalogues build once per process, whichever thread asks first, and a build
/// that asks while the worker is still at it waits for that one build instead of starting another.
/// </summary>
internal static class CatalogWarmup
{
    private static int started;

    /// <summary>Starts the worker the first time it is called in the process; later calls do nothing.</summary>
    public static void Start()
    {
        if (Interlocked.Exchange(ref started, 1) != 0) return;
        // A failure here is not lost: the catalogue keeps it and throws it again to the build that asks.
        Task.Run(Prepare);
    }

    private static void Prepare()
    {
        _ = PropCatalog.All;
        _ = PeopleCatalog.All;
    }
}
