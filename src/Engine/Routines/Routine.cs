namespace Shatterhouse.Engine;

/// <summary>One running timed routine; pooled and reused, with a generation to invalidate old handles.</summary>
internal sealed class Routine
{
    public IEnumerator<Wait>? Body;
    public Component? Owner;
    public Wait Waiting;
    public float WakeTime;
    public int ResumeFrame;
    public int Generation;
    public bool Active;
}
