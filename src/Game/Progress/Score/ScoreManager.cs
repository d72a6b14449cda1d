using Shatterhouse.Game.Population;

namespace Shatterhouse.Game.Progress;

/// <summary>
/// Turns blows into the scene's rewards: the score bar with its three star goals, the rage meter and
/// rage mode, and coins that are spawned one by one and credited as each reports its collection.
/// </summary>
public sealed class ScoreManager : Component
{
    public const int GoalCount = 3;
    public const int PayoutBurst = 10;
    /// <summary>The score manager of a runtime, or null; test it with <see cref="Component.Live"/>.</summary>
    public static ScoreManager? Of(Runtime runtime) => runtime.Services.Find<ScoreManager>();

    public int score;
    public int targetScore = 1000;
    public UIImage? scoreSliderFill;
    public UIImage? scoreSliderPreFill;
    public UIText? scoreTxt;
    public UIImage?[] starsImgs = Array.Empty<UIImage?>();
    public Sprite? starFilled;
    public UIText? coinsTxt;
    public UIImage? rageBar;
    public SceneObject? rageGlow;
    public SceneObject? coinsMultiplierIcon;
    public float targetRage = 1000f;
    public float rage;
    public float rageReduceSpeed = 0.5f;
    public float rageMaxTime = 5f;
    public float rageTimeRemain;
    public int goalIndex;
    public int starsInCurrentLevel;
    public float scoreToFirstGoal;
    public int currentLevelCoins;
    public Template? coin;
    public Template? doubleCoin;

    // Landed coins of each kind, kept to fly again.
    private CoinPool? coins, doubleCoins;

    private bool targetTaken;

    public int StarsInCurrentLevel => starsInCurrentLevel;
    public int CurrentLevelCoins => currentLevelCoins;

    protected override void OnCreated()
    {
        if (!Runtime.Services.Claim(this))
        {
            Destroy(SceneObject);
            return;
        }
        coin = ResourceLoader.GetTemplate(Runtime, "Coin");
        doubleCoin = ResourceLoader.GetTemplate(Runtime, "Double Coin");
    }

    protected override void OnStart() => TakeOverTarget();

    // Breakables and people add their scores to the level's target in their own start steps, whose
    // order against this one is not fixed; every start of the scene has run before the first frame,
    // so the target is taken over again there, once.
    private void TakeOverTarget()
    {
        if (Live(LevelManager.Of(Runtime)))
        {
            targetScore = LevelManager.Of(Runtime)!.TargetScore;
            SetScoreText();
        }
        scoreToFirstGoal = targetScore / 3f;
    }

    protected override void OnFrame()
    {
        if (!targetTaken)
        {
            targetTaken = true;
            TakeOverTarget();
        }
        // The menu keeps a score manager only to pay coin rewards; score, rage and their keys need a game.
        if (!Live(GameController.Of(Runtime))) return;
        DevelopmentKeys();
        UpdateRage();
    }

    private void DevelopmentKeys()
    {
        var input = Runtime.Input;
        if (input.KeyDown(Key.Space)) AddScore(1000);
        if (input.KeyDown(Key.C)) AddCoins(10);
        if (input.KeyDown(Key.V)) StartRoutine(AddDoubleCoinsRoutine(100));
        if (input.KeyDown(Key.R)) AddRage(100);
    }

    // The countdown follows scaled time; the drain outside rage mode is per frame, so it also runs while paused.
    private void UpdateRage()
    {
        if (GameController.Of(Runtime)!.RageModeOn)
        {
            rageTimeRemain -= Time.DeltaTime;
            SetFill(rageBar, rageTimeRemain / rageMaxTime);
            if (rageTimeRemain <= 0f) TurnOffRage();
        }
        else if (rage > 0f)
        {
            rage -= rageReduceSpeed;
            SetFill(rageBar, rage / targetRage);
        }
    }

    public void AddScore(int amount)
    {
        if (score >= targetScore) return;
        score += amount;
        StartRoutine(FillSlider());
        SetScoreText();
        if (Live(LevelManager.Of(Runtime)) && scoreToFirstGoal <= score) LevelManager.Of(Runtime)!.GoalAchieved();
    }

    public IEnumerator<Wait> FillSlider()
    {
        var sliderValue = scoreSliderFill?.FillAmount ?? 0f;
        var targetSliderValue = (float)score / targetScore;
        SetFill(scoreSliderPreFill, targetSliderValue);
        while (sliderValue < targetSliderValue)
        {
            sliderValue += 0.01f;
            SetFill(scoreSliderFill, sliderValue);
            TestGoal(sliderValue);
            yield return Wait.For(0.02f);
        }
    }

    // Every running fill tests the shared goal index, so a goal is awarded once however many fills run.
    private void TestGoal(float sliderValue)
    {
        if (goalIndex >= GoalCount || sliderValue < (goalIndex + 1) / 3f) return;
        starsInCurrentLevel++;
        if (goalIndex < starsImgs.Length && starsImgs[goalIndex] != null) starsImgs[goalIndex]!.Sprite = starFilled;
        goalIndex++;
        SetLevelStars();
    }

    public void SetLevelStars() => Data.Of(Runtime).SetStarsInLevel(GameController.Of(Runtime)!.LevelIndex, starsInCurrentLevel);

    public void AddRage(int amount)
    {
        if (GameController.Of(Runtime)!.RageModeOn) return;
        rage += amount;
        SetFill(rageBar, rage / targetRage);
        if (rage >= targetRage) TurnOnRage();
    }

    public void TurnOnRage()
    {
        GameController.Of(Runtime)!.TurnOnRage();
        rageTimeRemain = rageMaxTime;
        rageGlow?.SetActive(true);
        coinsMultiplierIcon?.SetActive(true);
        rage = 0f;
        SetFill(rageBar, 0f);
    }

    public void TurnOffRage()
    {
        GameController.Of(Runtime)!.TurnOffRage();
        rageGlow?.SetActive(false);
        coinsMultiplierIcon?.SetActive(false);
    }

    public void AddCoins(int amount)
    {
        var shift = GameController.Of(Runtime)!.RageModeOn ? 1 : 0;
        StartRoutine(AddCoinsRoutine(amount << shift));
    }

    /// <summary>Coins won beside the blows' own (a long combo): paid as they are, never doubled by rage.</summary>
    public void AddBonusCoins(int amount) => StartRoutine(AddCoinsRoutine(amount));

    private CoinPool Pool(ref CoinPool? pool, Template template) =>
        pool != null && pool.Template == template ? pool : pool = new CoinPool(this, template);

    private IEnumerator<Wait> AddCoinsRoutine(int amount)
    {
        for (var i = 0; i < amount; i++)
        {
            if (coin != null) Pool(ref coins, coin).Launch(Transform.Position);
            yield return Wait.For(Runtime.Random.Range(0.1f, 0.3f));
        }
    }

    public void AddCoin()
    {
        currentLevelCoins++;
        Data.Of(Runtime).Coins += 1;
        UpdateCoinsTxt(currentLevelCoins);
        PlayCoinSound();
    }

    public void AddDoubleCoin() => AddDoubleCoin(null);

    /// <summary>A double coin of a payout arrived: one coin, taken off the stored debt when the payout settles one.</summary>
    internal void AddDoubleCoin(OwedPayout? owed)
    {
        if (owed != null) owed.Credit(1);
        else Data.Of(Runtime).Coins += 1;
        UpdateCoinsTxt(Data.Of(Runtime).Coins);
        PlayCoinSound();
    }

    private void PlayCoinSound()
    {
        if (Live(AudioManager.Of(Runtime))) AudioManager.Of(Runtime)!.PlaySound("Coin Collected");
    }

    public void UpdateCoinsTxt(int amount)
    {
        if (coinsTxt != null) coinsTxt.Text = NumberText.Of(amount);
    }

    public IEnumerator<Wait> AddDoubleCoinsRoutine(int amount) => Payout(amount, null);

    private IEnumerator<Wait> Payout(int amount, OwedPayout? owed)
    {
        UpdateCoinsTxt(Data.Of(Runtime).Coins);
        for (var i = 0; i < PayoutBurst; i++)
        {
            var position = Transform.Position + Runtime.Random.InsideUnitSphere() * 2f;
            if (doubleCoin != null) Pool(ref doubleCoins, doubleCoin).Launch(position)?.PaysOff(owed);
            yield return Wait.For(Runtime.Random.Range(0.05f, 0.1f));
        }
        if (amount >= PayoutBurst)
        {
            if (owed != null) owed.Credit(amount - PayoutBurst);
            else Data.Of(Runtime).Coins += amount - PayoutBurst;
        }
        UpdateCoinsTxt(Data.Of(Runtime).Coins);
    }

    public void AddExtraCoints(int amount) => StartRoutine(AddDoubleCoinsRoutine(amount));

    /// <summary>Owes <paramref name="amount"/> more coins, stored at once, and starts paying them.</summary>
    public void AddOwedCoins(int amount)
    {
        Data.Of(Runtime).DoubleCoinsToAdd += amount;
        StartRoutine(Payout(amount, new OwedPayout(Data.Of(Runtime), amount)));
    }

    // The debt is not cleared when the payout starts but taken off coin by coin as it is credited:
    // a quit, or a scene change, before the last coin leaves the rest owed for the next payout.
    public void CheckCoinsToAdded()
    {
        var owed = Data.Of(Runtime).DoubleCoinsToAdd;
        if (owed <= 0)
        {
            UpdateCoinsTxt(Data.Of(Runtime).Coins);
            return;
        }
        StartRoutine(Payout(owed, new OwedPayout(Data.Of(Runtime), owed)));
    }

    public void SetTestReward()
    {
        AddCoins(20);
        score += 2000;
        StartRoutine(FillSlider());
        if (Live(LevelManager.Of(Runtime))) LevelManager.Of(Runtime)!.GoalAchieved();
    }

    private void SetScoreText()
    {
        if (scoreTxt != null) scoreTxt.Text = score + "/" + targetScore;
    }

    private static void SetFill(UIImage? image, float value)
    {
        if (image != null) image.FillAmount = value;
    }

    internal int Score => score;
    internal float Rage => rage;
    internal float RageTimeRemain => rageTimeRemain;
}
