namespace Shatterhouse.Game.Population;

/// <summary>
/// Carries a coin of the heads-up display from where the score manager spawned it to the coin
/// counter, with a short burst outwards first, and reports the coin as collected on arrival.
/// </summary>
public sealed class CoinFlight : Component
{
    public float duration = 0.7f;
    public float burst = 140f;
    /// <summary>Reference pixels per world unit of the spawn offset (double coins are spawned within 2 units).</summary>
    public float offsetScale = 90f;

    private UIRect? rect;
    private Coin? coin;
    private Vector2 start;
    private Vector2 control;
    private float elapsed;
    private bool arrived;

    protected override void OnStart()
    {
        rect = GetComponent<UIRect>();
        coin = GetComponent<Coin>();
        Relaunch();
    }

    /// <summary>Starts the flight over from where the coin now is: a coin put away and sent off again.</summary>
    internal void Relaunch()
    {
        elapsed = 0f;
        arrived = false;
        var local = Transform.LocalPosition;
        start = new Vector2(local.X, local.Y) * offsetScale;
        var angle = Runtime.Random.Range(0f, MathF.Tau);
        control = start + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * burst;
        if (rect != null) rect.Position = start;
    }

    protected override void OnFrame()
    {
        if (arrived) return;
        elapsed += Time.DeltaTime;
        var t = MathF.Min(1f, elapsed / duration);
        if (rect != null) rect.Position = Bezier(start, control, Target(), t);
        if (t < 1f) return;
        arrived = true;
        coin?.AddCoin();
    }

    // The counter's centre seen from the spawning manager's own rectangle (both in canvas units).
    private Vector2 Target()
    {
        var manager = Transform.Parent?.SceneObject.GetComponent<UIRect>();
        var counter = Live(ScoreManager.Of(Runtime)) ? ScoreManager.Of(Runtime)!.coinsTxt?.GetComponent<UIRect>() : null;
        if (manager == null || counter == null) return start;
        return counter.CanvasCenter - manager.CanvasCenter;
    }

    private static Vector2 Bezier(Vector2 a, Vector2 b, Vector2 c, float t)
    {
        var u = 1f - t;
        return u * u * a + 2f * u * t * b + t * t * c;
    }
}
