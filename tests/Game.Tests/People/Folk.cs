/*
 * Places a person through Crowd.Place, with defaults for whatever a test leaves open, and shortens
 * the way from a person to its controllers and body parts. The accessors suppress null checks, so
 * they suit a person whose parts are set up.
 */
namespace Shatterhouse.Game.Tests.People;

/// <summary>People and ways for the tests, placed as the levels place them.</summary>
internal static class Folk
{
    public static EntityAI Person(Scene scene, Vector3 position, EntityAI.State state = EntityAI.State.Idle, Way? way = null,
        float walkSpeed = 2f, string? idleClip = null, int score = 300, string look = "Accountant") =>
        Crowd.Place(scene, look, position, 0f, state, way, walkSpeed, idleClip, score);

    public static EntityDamageController Damage(this EntityAI person) => person.DamageController!;

    public static NavigationAgent Agent(this EntityAI person) => person.Motor!.Agent!;

    public static Animator Animator(this EntityAI person) => person.Anim!.Anim!;

    public static List<RigidBody> Bodies(this EntityAI person)
    {
        var bodies = new List<RigidBody>();
        person.SceneObject.FindAllInDescendants(bodies);
        return bodies;
    }

    /// <summary>
    /// PersonFigure.PathOf turns the part name into the path below the person, so callers pass
    /// names such as PeopleCatalog.Pelvis.
    /// </summary>
    public static Transform Part(this EntityAI person, string name) => person.SceneObject.FindChild(PersonFigure.PathOf(name))!.Transform;
}
