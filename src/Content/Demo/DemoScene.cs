namespace Shatterhouse.Content;

/// <summary>A small scene that exercises the engine: a spinning object and a routine that logs its progress.</summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(Name, scene =>
        {
            var spinner = scene.Create("Spinner");
            spinner.Transform.Position = new Vector3(0, 1, 5);
            spinner.AddComponent<DemoSpinner>();
        });
    }
}

/// <summary>Turns its object and reports each full second of play in the log.</summary>
public sealed class DemoSpinner : Component
{
    public float degreesPerSecond = 90f;

    protected override void OnStart() => StartRoutine(Report());

    protected override void OnFrame() => Transform.Rotate(new Vector3(0, degreesPerSecond * Time.DeltaTime, 0));

    private IEnumerator<Wait> Report()
    {
        for (var second = 1; ; second++)
        {
            yield return Wait.For(1f);
            Log.Info($"Demo: {second} s, spinner yaw {Transform.LocalEulerAngles.Y:0} degrees");
        }
    }
}
