namespace Shatterhouse.Content.Cutscenes;

/// <summary>
/// Runs the intro: each shot puts the camera at its start, sends it gliding to its end at the speed
/// that takes the shot's time, keeps it turned to the shot's target and shows the shot's caption.
/// After the last shot the scene changer is enabled, which starts the first level.
/// </summary>
public sealed class IntroDirector : Component
{
    public CinematicCamera? cinematicCamera;
    public UIText? caption;
    public SceneChanger? sceneChanger;
    public IntroShot[] shots = Array.Empty<IntroShot>();
    public Func<string, string> captionText = slug => slug;
    public float turnRate = 2.5f;

    private Vector3 lookAt;

    internal int ShotIndex { get; private set; } = -1;

    /// <summary>Seconds the whole intro takes.</summary>
    public float Length
    {
        get
        {
            var total = 0f;
            foreach (var shot in shots) total += shot.Seconds;
            return total;
        }
    }

    protected override void OnStart() => StartRoutine(Run());

    private IEnumerator<Wait> Run()
    {
        for (var i = 0; i < shots.Length; i++)
        {
            Begin(i);
            yield return Wait.For(shots[i].Seconds);
        }
        if (sceneChanger != null) sceneChanger.Enabled = true;
    }

    private void Begin(int index)
    {
        ShotIndex = index;
        var shot = shots[index];
        lookAt = shot.LookAt;
        if (caption != null) caption.Text = captionText(shot.CaptionSlug);
        if (cinematicCamera == null) return;
        var eye = cinematicCamera.Transform;
        eye.Position = shot.From;
        if (index == 0 || Vector3.Distance(shots[index - 1].To, shot.From) > 0.1f)
            eye.Rotation = MathX.LookRotation(lookAt - shot.From, Vector3.UnitY);
        cinematicCamera.speed = Vector3.Distance(shot.From, shot.To) / MathF.Max(shot.Seconds, 0.1f);
        cinematicCamera.StartMoving(shot.To);
    }

    // Eases the view towards the shot's target, so a shot that continues the last one turns smoothly.
    protected override void OnFrame()
    {
        if (cinematicCamera == null || ShotIndex < 0) return;
        var eye = cinematicCamera.Transform;
        var wanted = MathX.LookRotation(lookAt - eye.Position, Vector3.UnitY);
        eye.Rotation = Quaternion.Slerp(eye.Rotation, wanted, MathX.Clamp01(turnRate * Time.DeltaTime));
    }
}
