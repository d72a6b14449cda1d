namespace Shatterhouse.Game.Progress;

/// <summary>
/// The weapon roulette: a spin costs 100 coins, appends random weapon slots to the strip, throws the
/// strip left and lets it slow to a random stop; the slot that rests under the marker is won for good
/// and put in the hand. Every slot passing the marker ticks once.
/// </summary>
public sealed class WeaponShopPanel : Component
{
    /// <summary>How slowly a strip that stopped in a gap creeps on to the next slot, per frame at most.</summary>
    private const float CreepSpeed = -5f;

    public int amountInOneGeneration = 50;
    public Template[] slotTemplates = Array.Empty<Template>();
    public SceneObject? scrollPanel;
    public SceneObject? insertCoinsPanel;
    public SceneObject? dropWeaponPanel;
    public UIImage? finalWeaponImg;
    public Transform? line;
    public SceneObject? launchBtn;
    public SceneObject? closeBtn;
    public float scrollSpeed = -40f;
    public float initialScrollSpeed = -40f;
    public bool isLaunched;
    public float velocity;
    public WeaponSlot? finalWeapon;

    private readonly int launchCost = 100;
    private bool isItemDropped;
    private bool refused;

    public int LaunchCost => launchCost;
    public bool IsItemDropped => isItemDropped;

    // Without slots, a strip or a marker a spin could never end: such a roulette takes no coins at all.
    protected override void OnCreated()
    {
        if (slotTemplates.Length > 0 && scrollPanel != null && line != null) return;
        refused = true;
        Log.Error($"Roulette \"{Name}\" needs slot templates, a strip and a marker line; it does not spin.");
    }

    public void Launch()
    {
        if (refused) return;
        if (Data.Of(Runtime).Coins < launchCost)
        {
            UIManager.Of(Runtime)!.ShowNotEnoughMoneyPanel();
            SceneObject.SetActive(false);
            return;
        }
        launchBtn?.SetActive(false);
        closeBtn?.SetActive(false);
        Data.Of(Runtime).Coins -= launchCost;
        if (Live(ScoreManager.Of(Runtime))) ScoreManager.Of(Runtime)!.UpdateCoinsTxt(Data.Of(Runtime).Coins);
        isItemDropped = false;
        PlaySound("Roulette Spin");
        velocity = Runtime.Random.Range(5f, 7f);
        insertCoinsPanel?.SetActive(false);
        scrollPanel?.SetActive(true);
        AppendSlots();
        isLaunched = true;
    }

    private void AppendSlots()
    {
        if (scrollPanel == null || slotTemplates.Length == 0) return;
        for (var i = 0; i < amountInOneGeneration; i++)
        {
            var template = slotTemplates[Runtime.Random.Range(0, slotTemplates.Length)];
            var slot = Instantiate(template, Vector3.Zero, Quaternion.Identity);
            slot.Transform.SetParent(scrollPanel.Transform, keepWorldPose: true);
            slot.Transform.LocalScale = new Vector3(1, 1, 0);
        }
    }

    protected override void OnFrame()
    {
        if (!isLaunched || scrollPanel == null || line == null) return;
        scrollSpeed = MathX.MoveTowards(scrollSpeed, 0f, velocity * Time.DeltaTime);
        scrollPanel.Transform.Translate(new Vector3(scrollSpeed, 0, 0));
        var hit = Probe(line.Position);
        if (hit != null) Found(hit);
        else if (scrollSpeed == 0f) Creep();
    }

    // The ray leaves from just below the marker along the marker's position vector, not straight up:
    // a slot under the marker contains the origin; from a gap, the first slot the slanting ray crosses.
    private WeaponSlot? Probe(Vector3 marker)
    {
        var origin = new Vector2(marker.X, marker.Y - 1f);
        var direction = new Vector2(marker.X, marker.Y + 1f);
        var box = Runtime.System<Physics2D>().Raycast(origin, direction);
        return box?.GetComponent<WeaponSlot>();
    }

    private void Found(WeaponSlot slot)
    {
        slot.Select();
        if (isItemDropped || scrollSpeed != 0f) return;
        dropWeaponPanel?.SetActive(true);
        finalWeapon = slot;
        if (finalWeaponImg != null) finalWeaponImg.Sprite = slot.Icon;
        PlaySound("Win Get Item");
        Data.Of(Runtime).UnlockWeapon(slot.ID);
        WeaponManager.Of(Runtime)!.SetWeapon(slot.ID);
        isItemDropped = true;
    }

    private void Creep()
    {
        var step = MathX.MoveTowards(0f, CreepSpeed, velocity * Time.DeltaTime);
        scrollPanel!.Transform.Translate(new Vector3(step, 0, 0));
    }

    public void GetWeapon()
    {
        isLaunched = false;
        dropWeaponPanel?.SetActive(false);
        launchBtn?.SetActive(true);
        closeBtn?.SetActive(true);
        scrollSpeed = initialScrollSpeed;
    }

    private void PlaySound(string name)
    {
        if (Live(AudioManager.Of(Runtime))) AudioManager.Of(Runtime)!.PlaySound(name);
    }
}
