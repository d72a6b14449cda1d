namespace Shatterhouse.Engine.Tests.Core;

public sealed class TemplateInBuildTests
{
    // A level that places template copies while it is built: they belong to the level, so they are
    // created with it, after the old scene is gone, and are drawn once it is loaded.
    [Fact]
    public void TemplateInstantiatedDuringABuild_RunsItsHooksWithTheScene_AfterTheOldOneIsGone()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var runtime = world.Runtime;
        var template = runtime.Resources.RegisterTemplate("Things/Lamp", root =>
        {
            root.AddComponent(new Recorder { Journal = journal });
            root.AddComponent(new MeshRenderer { Mesh = new MeshBuilder().Box(Vector3.Zero, Vector3.One, Color.White).Build("Lamp") });
        });
        MeshRenderer? lamp = null;
        runtime.Scenes.Register("One", scene => scene.Create("old").AddComponent(new Recorder { Journal = journal }));
        runtime.Scenes.Register("Two", scene =>
        {
            var copy = runtime.Resources.Instantiate(template, scene, new Vector3(0, 2, 0), Quaternion.Identity);
            journal.Add("built");
            lamp = copy.GetComponent<MeshRenderer>();
        });
        runtime.Scenes.LoadNow("One");
        world.Step();
        journal.Clear();

        runtime.Scenes.Load("Two");
        world.Step();

        Assert.Equal(new[] { "built", "old.disabled", "old.destroyed", "Lamp.created", "Lamp.enabled", "Lamp.start", "Lamp.frame" }, journal);
        Assert.Contains(lamp!, runtime.System<RenderWorld>().Renderers);
    }
}
