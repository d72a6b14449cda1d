namespace Shatterhouse.Engine;

/// <summary>
/// The local advertising provider: it shows the game's own cards and needs no network, sending
/// nothing anywhere. An advertisement of each initialised kind "loads" <see cref="LoadDelay"/>
/// seconds after initialisation and again after each show. While one shows, the game's time scale is
/// held at 0, the pointer is free and the audio is paused; all are given back when it closes. The
/// card closes with its button, or with Enter or a gamepad's lower face buttons. A rewarded video runs
/// <see cref="RewardedSeconds"/> and may be closed early without its reward; an interstitial may be
/// closed after <see cref="InterstitialCloseAfter"/>. Its clock is the runtime's real frame time, so
/// a headless run with a fixed frame duration plays an advertisement in a fixed number of frames.
/// Callbacks are delivered from the frame (after the frame hooks) or from the close button's click.
/// </summary>
public sealed class HouseAdProvider : EngineSystem, IAdProvider
{
    private readonly Runtime runtime;
    private readonly float[] readyAt = { float.PositiveInfinity, float.PositiveInfinity };
    private readonly bool[] loadReported = new bool[2];
    private AdKind initialised;
    private IRewardedVideoListener? listener;
    private HouseAdView? view;
    private AdKind showing;
    private float shownAt;
    private float heldTimeScale;
    private bool heldPointerLocked;
    private bool heldPointerVisible;
    private bool shownReported;
    private int secondsShown = -1;
    private int nextCard;

    public HouseAdProvider(Runtime runtime) => this.runtime = runtime;

    /// <summary>Seconds from initialisation, and from the end of a show, until the next advertisement is ready.</summary>
    public float LoadDelay { get; set; } = 3f;

    /// <summary>Length of a rewarded video in seconds.</summary>
    public float RewardedSeconds { get; set; } = 10f;

    /// <summary>Seconds before an interstitial can be closed.</summary>
    public float InterstitialCloseAfter { get; set; } = 3f;

    /// <summary>The cards shown in turn; the game adds its own.</summary>
    public List<HouseAdCard> Cards { get; } = new();

    /// <summary>The words on the card's controls.</summary>
    public HouseAdWording Wording { get; set; } = HouseAdWording.Bare;

    /// <summary>Whether the provider still asks for the device's location (it never uses one).</summary>
    public bool LocationCheck { get; private set; } = true;

    /// <summary>The key given at initialisation.</summary>
    public string AppKey { get; private set; } = "";

    /// <summary>The kind on screen now, or none.</summary>
    public AdKind Showing => showing;

    /// <summary>The card's root object (null before initialisation).</summary>
    public SceneObject? View => view?.Root;

    /// <summary>Whether the card offers its close button now.</summary>
    public bool CanClose => view is { IsOpen: true, CloseShown: true };

    public void DisableLocationPermissionCheck() => LocationCheck = false;

    public void Initialize(string appKey, AdKind kinds)
    {
        AppKey = appKey;
        var now = runtime.Time.UnscaledTime;
        foreach (var kind in Kinds)
        {
            if ((kinds & kind) == 0 || (initialised & kind) != 0) continue;
            readyAt[Slot(kind)] = now + LoadDelay;
        }
        initialised |= kinds;
        // Built now, while the scene starts, so the first show costs nothing.
        view ??= new HouseAdView(runtime, Close);
    }

    public void SetRewardedVideoCallbacks(IRewardedVideoListener listener) => this.listener = listener;

    public bool IsLoaded(AdKind kind) =>
        IsSingle(kind) && (initialised & kind) != 0 && showing == AdKind.None && runtime.Time.UnscaledTime >= readyAt[Slot(kind)];

    public void Show(AdKind kind)
    {
        if (!IsLoaded(kind) || view == null) return;
        showing = kind;
        shownAt = runtime.Time.UnscaledTime;
        secondsShown = -1;
        shownReported = false;
        readyAt[Slot(kind)] = float.PositiveInfinity;
        loadReported[Slot(kind)] = false;
        heldTimeScale = runtime.Time.TimeScale;
        heldPointerLocked = runtime.Input.PointerLocked;
        heldPointerVisible = runtime.Input.PointerVisible;
        Hold();
        runtime.System<AudioSystem>().Paused = true;
        view.Open(NextCard(), Wording);
        Refresh(0f);
    }

    /// <summary>The card's close button: ends an interstitial once it may be closed, a rewarded video at any time.</summary>
    public void Close()
    {
        if (showing == AdKind.None) return;
        var elapsed = runtime.Time.UnscaledTime - shownAt;
        if (showing == AdKind.Interstitial && elapsed < InterstitialCloseAfter) return;
        End(watched: false);
    }

    public override void AfterFrame()
    {
        ReportLoads();
        if (showing == AdKind.None) return;
        // A scene that starts under the card (an interstitial on the way out of a level) may set the
        // time scale or lock the pointer itself; the card holds both until it closes.
        Hold();
        if (CanClose && ClosePressed(runtime.Input)) Close();
        if (showing == AdKind.None) return;
        if (!shownReported && showing == AdKind.RewardedVideo)
        {
            shownReported = true;
            listener?.OnRewardedVideoShown();
        }
        var elapsed = runtime.Time.UnscaledTime - shownAt;
        if (showing == AdKind.RewardedVideo && elapsed >= RewardedSeconds) End(watched: true);
        else Refresh(elapsed);
    }

    private void ReportLoads()
    {
        var slot = Slot(AdKind.RewardedVideo);
        if (loadReported[slot] || !IsLoaded(AdKind.RewardedVideo)) return;
        loadReported[slot] = true;
        listener?.OnRewardedVideoLoaded(false);
    }

    private void Refresh(float elapsed)
    {
        var rewarded = showing == AdKind.RewardedVideo;
        var length = rewarded ? RewardedSeconds : InterstitialCloseAfter;
        var left = (int)MathF.Ceiling(MathF.Max(0f, length - elapsed));
        view!.Animate(elapsed, length);
        // The countdown's text changes once a second; formatting it every frame would allocate for nothing.
        if (left == secondsShown) return;
        secondsShown = left;
        if (rewarded) view.SetControls(string.Format(Wording.RewardIn, left), Wording.Skip);
        else if (left > 0) view.SetControls(string.Format(Wording.CloseIn, left), null);
        else view.SetControls("", Wording.Close);
    }

    private void End(bool watched)
    {
        var kind = showing;
        showing = AdKind.None;
        view!.Hide();
        runtime.Time.TimeScale = heldTimeScale;
        runtime.Input.PointerLocked = heldPointerLocked;
        runtime.Input.PointerVisible = heldPointerVisible;
        runtime.System<AudioSystem>().Paused = false;
        readyAt[Slot(kind)] = runtime.Time.UnscaledTime + LoadDelay;
        if (kind != AdKind.RewardedVideo) return;
        if (watched) listener?.OnRewardedVideoFinished(1, "coins");
        listener?.OnRewardedVideoClosed(watched);
    }

    // The game stands still and the pointer is free, so the card's button can be reached with the mouse.
    private void Hold()
    {
        runtime.Time.TimeScale = 0f;
        runtime.Input.PointerLocked = false;
        runtime.Input.PointerVisible = true;
    }

    // Keyboard and gamepad players close the card with the keys that confirm elsewhere in the game.
    private static bool ClosePressed(InputState input) =>
        input.KeyDown(Key.Enter) || input.GamepadButtonDown(GamepadButton.South) || input.GamepadButtonDown(GamepadButton.East);

    private HouseAdCard NextCard()
    {
        if (Cards.Count == 0) return new HouseAdCard("", "", "", Color.FromHex(0x27365C), Color.FromHex(0xF2862E));
        var card = Cards[nextCard % Cards.Count];
        nextCard++;
        return card;
    }

    private static readonly AdKind[] Kinds = { AdKind.Interstitial, AdKind.RewardedVideo };

    private static bool IsSingle(AdKind kind) => kind is AdKind.Interstitial or AdKind.RewardedVideo;

    private static int Slot(AdKind kind) => kind == AdKind.Interstitial ? 0 : 1;
}
