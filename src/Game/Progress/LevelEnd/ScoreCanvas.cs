/*
 * Rises each frame from creation, but the fade that ends in removal starts only with SetScoreText,
 * so a canvas never given a score does not remove itself.
 */
namespace Shatterhouse.Game.Progress;

/// <summary>The floating score number left by a shattered object or a dead person: it rises, fades and removes itself.</summary>
public sealed class ScoreCanvas : Component
{
    public const float FadeStep = 0.05f;
    public const float FadeInterval = 0.1f;

    public UIText? scoreTxt;
    public float speed = 10f;

    internal int FadeSteps { get; private set; }

    protected override void OnCreated() => scoreTxt = FindInDescendants<UIText>();

    protected override void OnFrame() => Transform.Translate(Transform.Up * (speed * Time.DeltaTime), Space.World);

    public void SetScoreText(int score)
    {
        if (scoreTxt != null) scoreTxt.Text = NumberText.Of(score);
        StartRoutine(Fade());
    }

    private IEnumerator<Wait> Fade()
    {
        // From alpha 1, steps of 0.05 every 0.1 s take about 20 rounds, or 2 s; without a text the
        // loop is skipped and the object goes at once.
        while (scoreTxt != null && scoreTxt.Color.A > 0f)
        {
            yield return Wait.For(FadeInterval);
            scoreTxt.Color = scoreTxt.Color.WithAlpha(scoreTxt.Color.A - FadeStep);
            FadeSteps++;
        }
        Destroy(SceneObject);
    }
}
