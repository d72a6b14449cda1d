namespace Shatterhouse.Game.Population;

/// <summary>
/// What one chain reaction has broken so far, shared by every blast it set off: a chain counts once,
/// as soon as its blasts have broken two things besides the one that started it.
/// </summary>
public sealed class BlastChain
{
    public const int BreaksToCount = 2;

    public int Broken { get; private set; }
    public bool Counted { get; private set; }

    /// <summary>Adds a break; true the one time the chain reaches the count.</summary>
    public bool AddBreak()
    {
        Broken++;
        if (Counted || Broken < BreaksToCount) return false;
        Counted = true;
        return true;
    }
}
