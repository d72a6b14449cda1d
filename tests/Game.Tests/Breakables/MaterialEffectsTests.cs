/*
 * Checks the particles and sounds that each material gives off when an object is hit or broken.
 * Place puts a catalogue object in the scene, TakeDamage sets off the effects, and the tests read
 * the last effect, paper burst or voice from the controller's MaterialEffects. Those "last" values
 * change with the next blow or break, so they are read straight after the call they belong to. The
 * class joins the allocation collection because one test counts allocated bytes and must not share
 * its run with others.
 */
namespace Shatterhouse.Game.Tests.Breakables;

[Collection(AllocationCollection.Name)]
public sealed class MaterialEffectsTests
{
    private static readonly Vector3 Far = new(0, 0, 6);

    private static DamageableObject Place(Scene scene, string prop, Vector3 at) =>
        BreakableFactory.Place(scene, BreakableKinds.Get(prop), at, 0);

    /// <summary>
    /// Gives one row per catalogue prop, so a newly added prop is tested without a change here.
    /// </summary>
    public static TheoryData<string, Material> Kinds()
    {
        var data = new TheoryData<string, Material>();
        foreach (var prop in BreakableKinds.Props) data.Add(prop, BreakableKinds.Get(prop).Material);
        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void BlowAndBreak_ThrowTheKindsOwnMaterialAtTheObjectAndPlayItsSounds(string prop, Material material)
    {
        using var world = new SmashWorld();
        DamageableObject? target = null;
        world.Load(scene => target = Place(scene, prop, Far));
        var effects = world.Controller.MaterialEffects!;
        Assert.Equal(material, target!.material);
        var at = target.Transform.Position + new Vector3(0.1f, 0.3f, -0.2f);

        // A blow of 0.01 is meant to hurt without breaking, and its effect appears where the blow
        // landed. The blow of 100 below breaks the object, and that effect appears at the object's
        // centre point instead.
        target.TakeDamage(0.01f, at);
        var blow = effects.LastEffect(material, broke: false)!;
        Assert.True(blow.AliveCount > 0);
        Assert.Equal(at, blow.Transform.Position);
        Assert.Equal(SoundLibrary.MaterialSound(material, broke: false), effects.LastVoice!.Clip!.Name);
        Assert.True(effects.LastVoice.IsPlaying);

        target.TakeDamage(100f, at);
        var shatter = effects.LastEffect(material, broke: true)!;
        Assert.True(shatter.AliveCount > 0);
        Assert.Equal(target.point!.Transform.Position, shatter.Transform.Position);
        // The generic "Hit" of the breaking blow comes after the break; the material's break sound is the voice last started by the break.
        Assert.Contains(SoundLibrary.MaterialSound(material, broke: true), PlayingClips(effects));
        // The pattern is false both when there is no paper burst and when its particles are dead,
        // so props without papers must show none and the others must show live ones.
        Assert.Equal(target.papersFly, effects.LastPaper is { AliveCount: > 0 });
    }

    [Fact]
    public void BrokenDesk_ThrowsSplintersAndPapersThatComeToRestOnTheFloorItStoodOn()
    {
        using var world = new SmashWorld();
        DamageableObject? desk = null;
        world.Load(scene => desk = Place(scene, PropCatalog.Desk, Far));
        var effects = world.Controller.MaterialEffects!;

        desk!.TakeDamage(100f, desk.Transform.Position + new Vector3(0, 0.7f, -0.4f));
        var chips = effects.LastEffect(Material.Wood, broke: true)!;
        var papers = effects.LastPaper!;
        Assert.Equal(ParticleKind.Chips, chips.Kind);
        Assert.Equal(ParticleKind.Sheets, papers.Kind);
        world.StepFor(0.3f);
        // At 0.3 seconds some papers must still be in the air, above half a metre.
        Assert.Contains(papers.Particles.ToArray(), p => p.Alive && p.Position.Y > 0.5f);

        world.StepFor(0.9f);
        // At 1.2 seconds at least one live splinter lies at exactly 0, the floor height. The check
        // below it covers dead splinters too, so none may have ended under the floor.
        Assert.Contains(chips.Particles.ToArray(), p => p.Alive && p.Position.Y == 0f);
        Assert.All(chips.Particles.ToArray(), p => Assert.True(p.Position.Y >= 0f, $"a splinter sank to {p.Position}"));
        world.StepFor(2.3f);
        // By 3.5 seconds the papers still alive must lie on the floor with no speed left, not just
        // be close to it.
        var resting = papers.Particles.ToArray().Where(p => p.Alive).ToArray();
        Assert.All(resting, p => Assert.Equal((0f, Vector3.Zero), (p.Position.Y, p.Velocity)));
    }

    [Fact]
    public void RepeatedBlows_VaryInPitchWithinTheSpread_AndTheSameSeedGivesTheSamePitches()
    {
        // Plays six light blows in a fresh world and notes the pitch after each one. The random
        // source is seeded with the world, so the same seed must repeat the whole sequence.
        float[] Pitches(int seed)
        {
            using var world = new SmashWorld(seed);
            DamageableObject? crate = null;
            world.Load(scene => crate = Place(scene, PropCatalog.Crate, Far));
            var effects = world.Controller.MaterialEffects!;
            var pitches = new float[6];
            for (var i = 0; i < pitches.Length; i++)
            {
                crate!.TakeDamage(0.01f, crate.Transform.Position);
                pitches[i] = effects.LastVoice!.Pitch;
                world.Step();
            }
            Assert.All(pitches, p => Assert.InRange(p, 1f - effects.pitchSpread, 1f + effects.pitchSpread));
            return pitches;
        }

        var first = Pitches(7);
        Assert.Equal(first, Pitches(7));
        // At least four of the six pitches must differ, since a constant pitch would pass the
        // range and repeat checks.
        Assert.True(first.Distinct().Count() > 3, string.Join(", ", first));
    }

    [Fact]
    public void BlowsAndBreaks_OnceEveryCopyHasPlayed_AllocateNothing()
    {
        using var world = new SmashWorld();
        world.Load();
        var effects = world.Controller.MaterialEffects!;
        var materials = Enum.GetValues<Material>();
        // One round plays a blow and a break with papers for each material, so a pass over the
        // pool covers the different kinds of effect.
        void Round()
        {
            foreach (var material in materials)
            {
                effects.Blow(material, new Vector3(0, 1, 3), 0);
                effects.Break(material, new Vector3(0, 1, 3), new Vector3(0.4f), 0, papersFly: true);
            }
        }
        // Once round every pooled copy: the render and audio lists then hold all of them.
        for (var i = 0; i < effects.breakCopies; i++) Round();
        // The delegate is created before BytesAllocatedBy starts to count, so its own memory is
        // not included. Ten further rounds must then reuse what the warm-up made, and any new
        // object or grown list on this thread fails the test.
        Assert.Equal(0, AllocationCollection.BytesAllocatedBy(() =>
        {
            for (var i = 0; i < 10; i++) Round();
        }));
    }

    [Fact]
    public void BreakFarFromTheCamera_IsQuieterThanOneAtArmsLength()
    {
        using var world = new SmashWorld();
        world.Load();
        var effects = world.Controller.MaterialEffects!;
        var eye = world.Runtime.System<RenderWorld>().MainCamera!.Transform.Position;

        effects.Break(Material.Glass, eye + new Vector3(0, 0, 1), new Vector3(0.3f), 0, false);
        // The volume is copied before the second break, which replaces LastVoice. The same break
        // at 15 units must be less than half as loud as at 1.
        var near = effects.LastVoice!.Volume;
        effects.Break(Material.Glass, eye + new Vector3(0, 0, 15), new Vector3(0.3f), 0, false);
        var far = effects.LastVoice!.Volume;

        Assert.True(far < near * 0.5f, $"near {near}, far {far}");
    }

    /// <summary>
    /// Looks through the direct children of the effects object and skips those with no audio
    /// source, no clip or nothing playing. Several voices can sound at once, so LastVoice alone
    /// would not show them.
    /// </summary>
    private static List<string> PlayingClips(MaterialEffects effects)
    {
        var names = new List<string>();
        for (var i = 0; i < effects.Transform.ChildCount; i++)
        {
            var source = effects.Transform.GetChild(i).SceneObject.GetComponent<AudioSource>();
            if (source is { IsPlaying: true, Clip: { } clip }) names.Add(clip.Name);
        }
        return names;
    }
}
