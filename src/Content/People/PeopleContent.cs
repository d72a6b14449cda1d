namespace Shatterhouse.Content.People;

/// <summary>Registers the people: their shared animation controller, the "Dust" of a blow, one template per look, and their line in the state dump.</summary>
public static class PeopleContent
{
    public static void Register(Runtime runtime)
    {
        PeopleAnimations.Register(runtime);
        DustTemplate.Register(runtime);
        PersonTemplate.Register(runtime);
        runtime.StateReporters.Add(state => PeopleStateReport.Write(runtime, state));
    }
}
