/*
 * Checks the score pop-up by cloning the controller's ScoreCanvas template into a fresh SmashWorld
 * and stepping frames by hand. Load has to come first, because the template is read from the
 * loaded controller. The tests then read text, colour, position and liveness from the clone to
 * cover its fade, its climb and the placing of its number.
 */
namespace Shatterhouse.Game.Tests.Score;

public sealed class PopUpTests
{
    /// <summary>
    /// The expected steps are the starting alpha divided by 0.05: 1 gives 20 and 0.5 gives 10.
    /// </summary>
    [Theory]
    [InlineData(1f, 20)]
    [InlineData(0.5f, 10)]
    public void PopUp_FadesInStepsOfFiveHundredths_AndIsRemovedWhenInvisible(float alpha, int steps)
    {
        using var world = new SmashWorld();
        world.Load();
        var template = world.Controller.ScoreCanvas!;
        var popUp = world.Controller.Instantiate(template, new Vector3(0, 1, 5), Quaternion.Identity).GetComponent<ScoreCanvas>()!;
        popUp.scoreTxt!.Color = popUp.scoreTxt.Color.WithAlpha(alpha);
        popUp.SetScoreText(250);
        Assert.Equal("250", popUp.scoreTxt.Text);

        var lastAlpha = alpha;
        var fadeFrames = 0;
        // The cap of 200 frames turns a pop-up that is never removed into a failed assertion
        // instead of an endless loop.
        for (var frame = 0; frame < 200 && popUp.IsAlive; frame++)
        {
            world.Step();
            if (!popUp.IsAlive) break;
            var a = popUp.scoreTxt.Color.A;
            if (a < lastAlpha)
            {
                Assert.Equal(lastAlpha - ScoreCanvas.FadeStep, a, 4);
                fadeFrames++;
            }
            lastAlpha = a;
        }
        Assert.False(popUp.IsAlive);
        Assert.Equal(steps, popUp.FadeSteps);
        // The frame that removes the pop-up leaves through the break before it is counted, so one
        // fewer than FadeSteps is accepted.
        Assert.InRange(fadeFrames, steps - 1, steps);
    }

    [Fact]
    public void PopUp_RisesAlongItsUpAxisAtItsSpeed()
    {
        using var world = new SmashWorld();
        world.Load();
        var popUp = world.Controller.Instantiate(world.Controller.ScoreCanvas!, new Vector3(0, 1, 5), Quaternion.Identity).GetComponent<ScoreCanvas>()!;
        popUp.SetScoreText(100);
        var start = popUp.Transform.Position;
        // Sixty frames make one second, so the distance covered equals the speed.
        world.Step(60);
        var risen = popUp.Transform.Position - start;
        Assert.Equal(popUp.speed, risen.Length(), 2);
    }

    // The root starts where the score was won (a person's feet); the number itself stands at chest height over it.
    [Fact]
    public void PopUp_ShowsItsNumberAboveWhereItStarts()
    {
        using var world = new SmashWorld();
        world.Load();
        var feet = new Vector3(0, 0, 5);
        var popUp = world.Controller.Instantiate(world.Controller.ScoreCanvas!, feet, Quaternion.Identity).GetComponent<ScoreCanvas>()!;
        var number = popUp.scoreTxt!.SceneObject.FindInAncestors<Canvas>()!;
        Assert.Equal(feet, popUp.Transform.Position);
        Assert.InRange(number.Transform.Position.Y - feet.Y, 0.9f, 1.4f);
    }

    // A break right in front of the eye: the number is pushed out along the view to where it can be read.
    [Fact]
    public void PopUp_RightInFrontOfTheEye_StandsOffAlongTheView()
    {
        using var world = new SmashWorld();
        world.Load();
        var eye = world.Runtime.System<RenderWorld>().MainCamera!.Transform;
        // The root goes one unit below the eye because the number stands about that far above it,
        // which puts the number 0.3 ahead of the eye before it is pushed out.
        var popUp = world.Controller.Instantiate(world.Controller.ScoreCanvas!, eye.Position + eye.Forward * 0.3f - Vector3.UnitY, Quaternion.Identity).GetComponent<ScoreCanvas>()!;
        world.Step();
        var number = popUp.scoreTxt!.SceneObject.FindInAncestors<Canvas>()!.Transform.Position;
        Assert.InRange(Vector3.Dot(number - eye.Position, eye.Forward), 1.39f, 1.5f);
    }
}
