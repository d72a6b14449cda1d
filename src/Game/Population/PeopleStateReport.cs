using System.Text.Json.Nodes;

namespace Shatterhouse.Game.Population;

/// <summary>
/// Adds the scene's people to the state dump: how many are alive, how many of those panic, how many are
/// dead, how many living people on a way have reached no waypoint for <see cref="StuckAfter"/> seconds,
/// and how many of the dead lost a part out of the room; and the pieces of broken things: how many are
/// still there, how many of those lie at rest, and how many pieces and parts were lost.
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
        var loose = Play.GameController.Of(runtime)?.LooseBodies;
        state["people"] = new JsonObject { ["alive"] = alive, ["panicking"] = panicking, ["dead"] = dead, ["stuck"] = stuck, ["lost"] = loose?.LostPeople ?? 0 };
        state["pieces"] = new JsonObject { ["live"] = loose?.LivePieces ?? 0, ["resting"] = loose?.Resting ?? 0, ["lost"] = loose?.Lost ?? 0 };
    }
}
