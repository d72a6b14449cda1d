using System.Text.Json.Nodes;
using Shatterhouse.Engine;

namespace Shatterhouse.Game.Population;

/// <summary>
/// Adds the scene's people to the state dump: how many are alive, how many of those panic, how many are
/// dead, and how many living people on a way have reached no waypoint for <see cref="StuckAfter"/> seconds.
/// </summary>
public static class PeopleStateReport
{
    public const float StuckAfter = 20f;

    public static void Write(Runtime runtime, JsonObject state)
    {
        var people = new List<EntityAI>();
        runtime.Scenes.FindAll(people);
        int alive = 0, panicking = 0, dead = 0, stuck = 0;
        foreach (var person in people)
        {
            var damage = person.DamageController;
            if (damage != null && damage.IsDead) dead++;
            else
            {
                alive++;
                if (person.Current == EntityAI.State.Panic) panicking++;
                var motor = person.Motor;
                if (motor != null && motor.OnWay && motor.SinceArrival > StuckAfter) stuck++;
            }
        }
        state["people"] = new JsonObject { ["alive"] = alive, ["panicking"] = panicking, ["dead"] = dead, ["stuck"] = stuck };
    }
}
