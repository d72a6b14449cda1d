/*
 * Guards activation and destruction against hooks that change the object tree while it is being
 * walked. One test enables a panel whose buttons switch off their own children from OnEnabled; the
 * other destroys an object whose OnDestroyed destroys a second one. Both write to a journal shared
 * by their components, which shows whether any hook was skipped.
 */
namespace Shatterhouse.Engine.Tests.Core;

public class ActivationReentryTests
{
    // Like a weapon button that hides its own lock overlay when its panel opens.
    private sealed class HidesItsChild : Component
    {
        public List<string> Journal = new();

        protected override void OnEnabled()
        {
            Journal.Add(Name + ".enabled");
            // This runs inside the panel's own activation, so a nested activity change happens
            // before the next button has been enabled.
            SceneObject.FindChild("Lock")!.SetActive(false);
        }
    }

    [Fact]
    public void EnabledHooksThatChangeActivity_DoNotCutShortTheEnablingOfTheirSiblings()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        SceneObject? panel = null;
        world.Load("S", scene =>
        {
            panel = scene.Create("Panel");
            for (var i = 0; i < 3; i++)
            {
                var button = panel.CreateChild("Button " + i);
                button.CreateChild("Lock");
                button.AddComponent(new HidesItsChild { Journal = journal });
            }
            // Switched off while the scene is still being built, so the buttons are first enabled
            // by the SetActive call under test.
            panel.SetActive(false);
        });

        panel!.SetActive(true);

        // Exact equality requires one entry per button in child order: a missing, repeated or
        // reordered hook fails.
        Assert.Equal(new[] { "Button 0.enabled", "Button 1.enabled", "Button 2.enabled" }, journal);
        for (var i = 0; i < 3; i++) Assert.False(panel.Transform.GetChild(i).SceneObject.FindChild("Lock")!.Active);
    }

    [Fact]
    public void ADestroyedHookThatDestroysAnotherObject_LeavesBothFullyDestroyed()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        SceneObject? first = null, second = null;
        world.Load("S", scene =>
        {
            second = scene.Create("Second");
            second.CreateChild("Second Child").AddComponent(new Recorder { Journal = journal });
            first = scene.Create("First");
            first.AddComponent(new DestroysOnDestroy { Other = second });
            first.CreateChild("First Child").AddComponent(new Recorder { Journal = journal });
        });

        // Destroying first runs its hook, which destroys second before this outer call has
        // returned.
        world.Runtime.Lifecycle.DestroyNow(first!);

        Assert.True(first!.IsDestroyed);
        Assert.True(second!.IsDestroyed);
        // The children prove that both subtrees were walked to the end; the order between them is
        // left open.
        Assert.Contains("First Child.destroyed", journal);
        Assert.Contains("Second Child.destroyed", journal);
    }

    private sealed class DestroysOnDestroy : Component
    {
        public SceneObject? Other;

        protected override void OnDestroyed() => Runtime.Lifecycle.DestroyNow(Other!);
    }
}
