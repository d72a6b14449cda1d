namespace Shatterhouse.Game.Progress;

/// <summary>What one run of a level did: things smashed, people knocked down, its best combo, its chains and its time.</summary>
public struct RampageStats
{
    public int Smashed;
    public int KnockedDown;
    public int BestCombo;
    public int Chains;
    public float Seconds;
}
