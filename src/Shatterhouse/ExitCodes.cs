namespace Shatterhouse;

/// <summary>What the program's exit status means; scripts and tests tell the failures apart by it.</summary>
internal static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>The run itself failed (a screenshot could not be written).</summary>
    public const int Failed = 1;

    /// <summary>The command line or a file it names was refused before the game started.</summary>
    public const int BadInput = 2;

    /// <summary>No window could be opened.</summary>
    public const int NoDisplay = 3;

    /// <summary>Another game process holds the data directory.</summary>
    public const int DataDirectoryInUse = 4;

    /// <summary>Frame after frame failed; the host stopped in order.</summary>
    public const int FramesKeptFailing = 5;

    /// <summary>The settings could not be written as the run ended: this run's progress is lost.</summary>
    public const int ProgressNotSaved = 6;
}
