namespace Shatterhouse.Engine;

/// <summary>An exception thrown by a hook, a routine, a UI listener or a system during a frame.</summary>
/// <param name="Source">The component or system that threw, or null when the phase itself did.</param>
/// <param name="Hook">The hook, or the phase of the frame, that threw.</param>
/// <param name="Error">What was thrown.</param>
public sealed record HookFailure(object? Source, string Hook, Exception Error);
