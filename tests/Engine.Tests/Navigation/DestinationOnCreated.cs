namespace Shatterhouse.Engine.Tests.Navigation;

/// <summary>Gives its agent a destination as soon as it is created, before the rest of the scene is.</summary>
internal sealed class DestinationOnCreated : Component
{
    public Vector3 goal;

    protected override void OnCreated() => GetComponent<NavigationAgent>()!.SetDestination(goal);
}
