namespace Shatterhouse.Engine;

/// <summary>How a runtime is set up by its host.</summary>
public sealed class RuntimeOptions
{
    /// <summary>Directory of the settings file; null keeps settings in memory only.</summary>
    public string? DataDirectory { get; set; }

    public int Seed { get; set; } = 12345;

    public Log? Log { get; set; }

    public INetwork? Network { get; set; }

    public ILinkOpener? Links { get; set; }
}
