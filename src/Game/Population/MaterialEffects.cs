namespace Shatterhouse.Game.Population;

/// <summary>
/// Throws each material's debris and plays its sounds where a breakable is struck or breaks. Every
/// effect is built once, when the scene starts, as a few copies per material that are moved and
/// replayed in turn, and the sounds go through a small set of voices; so a blow costs no new objects,
/// and the first one does not stall.
/// </summary>
public sealed class MaterialEffects : Component
{
    public MaterialLook[] looks = Array.Empty<MaterialLook>();

    /// <summary>Sheets of paper that flutter down from a broken desk or cabinet.</summary>
    public Template? paperFX;

    public int blowCopies = 3;
    public int breakCopies = 4;
    public int voiceCount = 8;

    /// <summary>Each sound plays up to this fraction higher or lower, so repeated blows do not drone.</summary>
    public float pitchSpread = 0.08f;

    /// <summary>Distance from the camera within which a sound plays at full volume; it halves every this far beyond.</summary>
    public float fullVolumeDistance = 3f;

    public AudioMixerGroup? group;

    private readonly List<ParticleEffect> scratch = new();
    private Pool?[] blows = Array.Empty<Pool?>();
    private Pool?[] breaks = Array.Empty<Pool?>();
    private Pool? papers;
    private AudioSource[] voices = Array.Empty<AudioSource>();
    private int nextVoice;

    internal AudioSource? LastVoice { get; private set; }

    protected override void OnCreated()
    {
        var count = Enum.GetValues<Material>().Length;
        blows = new Pool?[count];
        breaks = new Pool?[count];
        foreach (var look in looks)
        {
            blows[(int)look.material] = Build(look.blowFX, blowCopies);
            breaks[(int)look.material] = Build(look.breakFX, breakCopies);
        }
        papers = Build(paperFX, breakCopies);
        voices = new AudioSource[voiceCount];
        for (var i = 0; i < voices.Length; i++)
        {
            voices[i] = SceneObject.CreateChild("Voice " + i).AddComponent<AudioSource>();
            voices[i].PlayOnAwake = false;
            voices[i].Group = group;
        }
    }

    /// <summary>The debris and sound of a blow on <paramref name="material"/> landing at <paramref name="at"/>, above a floor at <paramref name="floor"/>.</summary>
    public void Blow(Material material, Vector3 at, float floor)
    {
        Pick(blows, material)?.Play(at, Vector3.Zero, floor);
        var look = Look(material);
        Sound(look?.blowSound, look?.volume ?? 1f, at);
    }

    /// <summary>
    /// The debris and sound of <paramref name="material"/> breaking: thrown from the box of
    /// <paramref name="extents"/> (half-sizes) around <paramref name="centre"/>, falling to <paramref name="floor"/>.
    /// </summary>
    public void Break(Material material, Vector3 centre, Vector3 extents, float floor, bool papersFly)
    {
        Pick(breaks, material)?.Play(centre, extents, floor);
        if (papersFly) papers?.Play(centre + new Vector3(0, extents.Y, 0), new Vector3(extents.X, 0.05f, extents.Z), floor);
        var look = Look(material);
        Sound(look?.breakSound, look?.volume ?? 1f, centre);
    }

    internal ParticleEffect? LastEffect(Material material, bool broke) => Pick(broke ? breaks : blows, material)?.Last;

    internal ParticleEffect? LastPaper => papers?.Last;

    private static Pool? Pick(Pool?[] pools, Material material) => (uint)material < (uint)pools.Length ? pools[(int)material] : null;

    private MaterialLook? Look(Material material)
    {
        foreach (var look in looks)
            if (look.material == material) return look;
        return null;
    }

    private Pool? Build(Template? template, int copies)
    {
        if (template == null || copies <= 0) return null;
        var pool = new Pool(copies);
        for (var i = 0; i < copies; i++)
        {
            var copy = Instantiate(template, Transform.Position, Quaternion.Identity, Transform);
            scratch.Clear();
            copy.FindAllInDescendants(scratch, includeInactive: true);
            foreach (var effect in scratch) effect.Prepare();
            pool.Copies[i] = (copy.Transform, scratch.ToArray());
        }
        scratch.Clear();
        return pool;
    }

    private void Sound(AudioClip? clip, float volume, Vector3 at)
    {
        if (clip == null || voices.Length == 0) return;
        var voice = FreeVoice();
        voice.Clip = clip;
        voice.Pitch = 1f + Runtime.Random.Range(-pitchSpread, pitchSpread);
        voice.Volume = volume * Attenuation(at);
        voice.Play();
        LastVoice = voice;
    }

    // The voice that is free, or else the one started longest ago.
    private AudioSource FreeVoice()
    {
        for (var k = 0; k < voices.Length; k++)
        {
            var voice = voices[(nextVoice + k) % voices.Length];
            if (voice.IsPlaying) continue;
            nextVoice = (nextVoice + k + 1) % voices.Length;
            return voice;
        }
        var oldest = voices[nextVoice];
        nextVoice = (nextVoice + 1) % voices.Length;
        return oldest;
    }

    private float Attenuation(Vector3 at)
    {
        var camera = Runtime.System<RenderWorld>().MainCamera;
        if (camera == null) return 1f;
        var beyond = Vector3.Distance(camera.Transform.Position, at) - fullVolumeDistance;
        return beyond <= 0 ? 1f : 1f / (1f + beyond / fullVolumeDistance);
    }

    /// <summary>Copies of one effect, replayed in turn.</summary>
    private sealed class Pool
    {
        public readonly (Transform Root, ParticleEffect[] Effects)[] Copies;
        private int next;

        public Pool(int copies) => Copies = new (Transform, ParticleEffect[])[copies];

        /// <summary>The first effect of the copy played last.</summary>
        public ParticleEffect? Last { get; private set; }

        public void Play(Vector3 at, Vector3 extents, float floor)
        {
            var (root, effects) = Copies[next];
            next = (next + 1) % Copies.Length;
            root.Position = at;
            foreach (var effect in effects)
            {
                effect.Floor = floor;
                if (extents != Vector3.Zero) effect.SpawnExtents = extents;
                effect.Play();
            }
            Last = effects.Length > 0 ? effects[0] : null;
        }
    }
}
