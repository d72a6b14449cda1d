/*
 * Turns two tables of particle bursts, one for blows and one for breaks, into debris templates,
 * and builds the object that ties them to sounds. Register walks the Material enum and registers a
 * blow and a break template for each value, then the paper burst and the "Material Effects"
 * object. Build walks the same enum and finds those templates again through BlowPath and
 * BreakPath, so the burst templates must be registered by the time it runs.
 */
using static Shatterhouse.Content.Art.Palette;

namespace Shatterhouse.Content.Templates;

/// <summary>
/// "Material Effects" and the debris it replays: per material a blow ("Materials/Wood Blow") and a
/// break ("Materials/Wood Break"), and the sheets of paper that fly from desks and cabinets
/// ("Materials/Papers"). Blows throw a pinch of the material; breaks throw a lot of it, over the
/// whole object, and it lands on the floor where the object stood.
/// </summary>
internal static class MaterialTemplates
{
    public const string Path = "Material Effects";
    public const string Folder = "Materials/";
    public const string PapersPath = Folder + "Papers";

    /// <summary>One burst of debris: what kind of particle, its two colours, how many, how long they live and how fast they fly.</summary>
    private readonly record struct Burst(ParticleKind Kind, Color Color, Color Alt, int Count, float Lifetime, float Speed);

    private static readonly Color Smoke = Color.FromHex(0x3A3D44, 0.75f);
    private static readonly Color Arc = Color.FromHex(0xBFE8FF);
    private static readonly Color HotWhite = Color.FromHex(0xFFF4C2);

    /// <summary>
    /// The order inside an array matters: BuildBursts puts the first burst on the root and the
    /// others on children. The last arm catches a material without an arm of its own, so a new enum
    /// value still gets pale dust instead of an exception.
    /// </summary>
    private static Burst[] Blow(Material material) => material switch
    {
        Material.Wood => [new(ParticleKind.Chips, Oak, PineDark, 10, 0.9f, 3.2f), new(ParticleKind.Dust, Color.FromHex(0xD8C3A0, 0.6f), Cream, 4, 0.6f, 1f)],
        Material.Metal => [new(ParticleKind.Sparks, HotWhite, Yellow, 10, 0.35f, 6.5f)],
        Material.Plastic => [new(ParticleKind.Chips, LightGray, Charcoal, 8, 0.8f, 3f)],
        Material.Glass => [new(ParticleKind.Glints, Sky, White, 12, 0.7f, 2.8f)],
        Material.Electronics => [new(ParticleKind.Sparks, Arc, HotWhite, 18, 0.25f, 4.5f), new(ParticleKind.Chips, Graphite, Black, 5, 0.7f, 2.5f)],
        Material.Ceramic => [new(ParticleKind.Chips, Terracotta, Cream, 9, 0.8f, 3f), new(ParticleKind.Dust, Color.FromHex(0xE8C9B0, 0.55f), Cream, 3, 0.5f, 1f)],
        Material.Paper => [new(ParticleKind.Sheets, PaperWhite, Cream, 4, 1.6f, 1.6f), new(ParticleKind.Dust, Color.FromHex(0xEDE6D6, 0.5f), White, 4, 0.6f, 1f)],
        _ => [new(ParticleKind.Dust, Color.FromHex(0xF3EEE2, 0.7f), TealLight, 8, 0.7f, 1.4f)],
    };

    /// <summary>
    /// Each material opens with the same kind of particle as in Blow but throws more in total and
    /// adds further bursts: wood goes from 10 chips and 4 dust to 30 and 12, metal from 10 sparks
    /// to 16 sparks and 12 chips. Keep that step when changing a count, or a break will look no
    /// heavier than a blow.
    /// </summary>
    private static Burst[] Break(Material material) => material switch
    {
        Material.Wood => [new(ParticleKind.Chips, Oak, Walnut, 30, 1.8f, 4.2f), new(ParticleKind.Dust, Color.FromHex(0xD8C3A0, 0.65f), Cream, 12, 1.3f, 1.8f)],
        Material.Metal => [new(ParticleKind.Sparks, HotWhite, Yellow, 16, 0.5f, 7f), new(ParticleKind.Chips, SteelLight, Steel, 12, 1.6f, 3.5f)],
        Material.Plastic => [new(ParticleKind.Chips, LightGray, Charcoal, 24, 1.6f, 4f), new(ParticleKind.Dust, Color.FromHex(0xDADDE2, 0.5f), White, 5, 0.9f, 1.2f)],
        Material.Glass => [new(ParticleKind.Glints, Sky, White, 40, 1.5f, 3.8f), new(ParticleKind.Chips, Color.FromHex(0xCFEFFF, 0.8f), Sky, 12, 1.6f, 3f)],
        Material.Electronics =>
        [
            new(ParticleKind.Sparks, Arc, HotWhite, 28, 0.45f, 5.5f), new(ParticleKind.Glints, SkyDeep, White, 16, 1.2f, 3f),
            new(ParticleKind.Dust, Smoke, Graphite, 8, 1.6f, 1.2f),
        ],
        Material.Ceramic => [new(ParticleKind.Chips, Terracotta, Cream, 28, 1.7f, 3.8f), new(ParticleKind.Dust, Color.FromHex(0xE8C9B0, 0.6f), Cream, 8, 1.2f, 1.5f)],
        Material.Paper => [new(ParticleKind.Sheets, PaperWhite, Cream, 22, 3.2f, 2.4f), new(ParticleKind.Chips, OakLight, Walnut, 12, 1.6f, 3.5f)],
        _ => [new(ParticleKind.Dust, Color.FromHex(0xF3EEE2, 0.75f), TealLight, 18, 1.4f, 2f), new(ParticleKind.Chips, Color.FromHex(0xF2E3A6), Cream, 14, 1.8f, 3f)],
    };

    /// <summary>
    /// Belongs to no material, so it is registered by itself; its 3.5 lifetime is the longest of
    /// the bursts here.
    /// </summary>
    private static readonly Burst Papers = new(ParticleKind.Sheets, PaperWhite, Cream, 14, 3.5f, 2.2f);

    /// <summary>
    /// The enum member's name becomes part of the path, as in "Materials/Glass Blow", so renaming a
    /// member moves its template. Register and Build both go through this method and BreakPath to
    /// stay in step.
    /// </summary>
    public static string BlowPath(Material material) => Folder + material + " Blow";

    public static string BreakPath(Material material) => Folder + material + " Break";

    public static void Register(Runtime runtime)
    {
        var resources = runtime.Resources;
        foreach (var material in Enum.GetValues<Material>())
        {
            // Looked up once per material and captured by the lambdas below. Both variables are
            // declared inside the loop, so each template keeps its own arrays.
            var blow = Blow(material);
            var shatter = Break(material);
            resources.RegisterTemplate(BlowPath(material), root => BuildBursts(root, blow));
            resources.RegisterTemplate(BreakPath(material), root => BuildBursts(root, shatter));
        }
        resources.RegisterTemplate(PapersPath, root => BuildBursts(root, [Papers]));
        resources.RegisterTemplate(Path, Build);
    }

    // The pooled copies are replayed by the effects player, so nothing plays when a copy is made.
    private static void BuildBursts(SceneObject root, Burst[] bursts)
    {
        // A break of electronics puts its sparks on the root and adds the children "Glints" and
        // "Dust". The array is shared by each run of the template and only read here; the
        // ParticleEffect is new each time.
        for (var i = 0; i < bursts.Length; i++)
        {
            var b = bursts[i];
            var holder = i == 0 ? root : root.CreateChild(b.Kind.ToString());
            holder.AddComponent(new ParticleEffect
            {
                Kind = b.Kind,
                Color = b.Color,
                AltColor = b.Alt,
                Count = b.Count,
                Lifetime = b.Lifetime,
                Speed = b.Speed,
                PlayOnAwake = false,
            });
        }
    }

    private static void Build(SceneObject root)
    {
        var resources = root.Runtime.Resources;
        var materials = Enum.GetValues<Material>();
        // One look per enum value, each carrying its material as well as standing in enum order.
        var looks = new MaterialLook[materials.Length];
        for (var i = 0; i < materials.Length; i++)
        {
            var material = materials[i];
            looks[i] = new MaterialLook
            {
                material = material,
                blowFX = resources.GetTemplate(BlowPath(material)),
                breakFX = resources.GetTemplate(BreakPath(material)),
                blowSound = resources.Load<AudioClip>(SoundLibrary.SoundFolder + SoundLibrary.MaterialSound(material, broke: false)),
                breakSound = resources.Load<AudioClip>(SoundLibrary.SoundFolder + SoundLibrary.MaterialSound(material, broke: true)),
                // The blow plays over the generic "Hit", so it sits a little lower.
                volume = 0.8f,
            };
        }
        // The looks are complete before the component is attached, so code that runs on attaching
        // finds them filled. The group is null when the mixer does not load.
        root.AddComponent(new MaterialEffects
        {
            looks = looks,
            paperFX = resources.GetTemplate(PapersPath),
            group = resources.Load<AudioMixer>(GameMixer.Path)?.FindGroup(GameMixer.SoundLevelGroup),
        });
    }
}
