namespace Shatterhouse.Engine;

/// <summary>Where a scene object is on its way out: live, queued for destruction at the end of the frame, or destroyed.</summary>
internal enum SceneObjectState
{
    Live,
    DestroyQueued,
    Destroyed,
}
