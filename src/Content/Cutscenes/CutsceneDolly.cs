namespace Shatterhouse.Content.Cutscenes;

/// <summary>Glides the cutscene camera slowly in towards the door from the moment it takes over the view.</summary>
public sealed class CutsceneDolly : Component
{
    public Vector3 destination;

    protected override void OnEnabled() => GetComponent<CinematicCamera>()?.StartMoving(destination);
}
