namespace Shatterhouse.Game.Shared;

/// <summary>
/// The managers that live for the whole run: the first one claims the instance and survives scene
/// loads; a later copy (brought by the next scene) removes itself.
/// </summary>
public static class KeptSingleton
{
    /// <summary>Claims the runtime's entry of its type for <paramref name="self"/>; false when another live one holds it and this one was removed.</summary>
    public static bool Claim<T>(T self) where T : Component
    {
        if (!self.Runtime.Services.Claim(self))
        {
            self.Destroy(self.SceneObject);
            return false;
        }
        self.SceneObject.KeepAcrossLoads();
        return true;
    }
}
