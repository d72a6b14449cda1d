/*
 * Builds four music loops as sample arrays from small note tables. Each method creates its own
 * StepSequencer, adds drums, bass, chords and melody to it and returns the result of Render, so
 * the tracks share no state and a part has to be added before that last call. Positions count
 * steps from the start of the loop, 16 to a bar, so bar * 16 + s is step s of a bar. Pitches count
 * semitones, so adding 12 raises a note by an octave.
 */
namespace Shatterhouse.Content;

/// <summary>The music loops, written as step patterns for <see cref="StepSequencer"/>.</summary>
internal static class MusicTracks
{
    /// <summary>Level play: a bright, bouncy 120 BPM groove in A minor, 8 bars (16 s).</summary>
    public static float[] Level()
    {
        var seq = new StepSequencer(120f, 8, 1001);
        // Roots and chords are parallel tables indexed by bar % 4, so the progression is heard
        // twice in eight bars.
        int[] roots = { 45, 41, 48, 43 };
        float[][] chords = { new[] { 57f, 60, 64 }, new[] { 53f, 57, 60 }, new[] { 55f, 60, 64 }, new[] { 55f, 59, 62 } };
        seq.Pattern("x.....x...x.....", (s, v) => seq.Kick(s, v));
        seq.Pattern("....x.......x..o", (s, v) => seq.Snare(s, v));
        // Reducing the step to its place in the bar opens the hat at place 14 of each bar.
        seq.Pattern("o-x-o-x-o-x-o-xo", (s, v) => seq.Hat(s, v * 0.8f, open: s % 16 == 14));
        int[] bassSteps = { 0, 3, 6, 8, 10, 11, 14 };
        int[] bassOffsets = { 0, 0, 12, 0, 7, 0, 12 };
        for (var bar = 0; bar < 8; bar++)
        {
            var chord = bar % 4;
            // Steps and offsets pair up by index: in bar 0, i = 2 gives step 6 and note 45 + 12 =
            // 57.
            for (var i = 0; i < bassSteps.Length; i++)
                seq.Bass(bar * 16 + bassSteps[i], roots[chord] + bassOffsets[i], 2f, 0.9f, 1100f);
            seq.Pad(bar * 16, chords[chord], 16f, 0.6f);
            // The arpeggio stops after bar 3 because the lead enters in bar 4.
            if (bar < 4)
                for (var s = 0; s < 16; s += 2)
                    seq.Pluck(bar * 16 + s, chords[chord][s / 2 % 3] + 12, 0.5f, 0.18f);
        }
        int[] motif = { 76, 74, 72, 69, 72, 74, 76, 79 };
        int[] motifSteps = { 0, 3, 6, 8, 10, 12, 14, 15 };
        for (var bar = 4; bar < 8; bar++)
            for (var i = 0; i < motif.Length; i++)
            {
                // Adding the bar rotates the motif, so bar 4 opens on motif[4] = 72 and bar 6 on
                // motif[6] - 2 = 74.
                var note = motif[(i + bar) % motif.Length] - (bar == 6 ? 2 : 0);
                // The last note starts on step 15 and lasts one step, so in bar 7 it ends at step
                // 128, the loop's end.
                seq.Lead(bar * 16 + motifSteps[i], note, i == motif.Length - 1 ? 1f : 2f, 0.8f);
            }
        return seq.Render();
    }

    /// <summary>Rage mode: a tense, fast 168 BPM drive in E phrygian, pounding and gritty, 8 bars (11.4 s).</summary>
    public static float[] Rage()
    {
        var seq = new StepSequencer(168f, 8, 2002);
        seq.Pattern("x...x...x...x.x.", (s, v) => seq.Kick(s, v));
        seq.Pattern("....x.......x...", (s, v) => seq.Snare(s, v), 0, 7);
        seq.Pattern("....x.......xoxx", (s, v) => seq.Snare(s, v), 7, 8);
        seq.Pattern("xoxoxoxoxoxoxoxo", (s, v) => seq.Hat(s, v * 0.7f));
        int[] riff = { 28, 28, 40, 28, 28, 29, 28, 40, 28, 28, 40, 28, 31, 29, 28, 26 };
        for (var bar = 0; bar < 8; bar++)
        {
            // Every fourth bar shifts the whole riff up a semitone for tension.
            var lift = bar is 3 or 7 ? 1 : 0;
            for (var s = 0; s < 16; s++)
                seq.Bass(bar * 16 + s, riff[s] + lift, 0.9f, s % 4 == 0 ? 1f : 0.75f, 1500f, drive: 3f);
        }
        int[] ostinato = { 76, 77, 76, 79, 76, 77, 76, 74 };
        for (var bar = 0; bar < 8; bar++)
        {
            // The second half repeats the ostinato three semitones higher, so its first note goes
            // from 76 to 79.
            var shift = bar >= 4 ? 3 : 0;
            for (var i = 0; i < 8; i++)
                seq.Lead(bar * 16 + i * 2, ostinato[i] + shift, 1.6f, 0.7f, 0.5f, 4500f);
            if (bar % 2 == 1) seq.Stab(bar * 16 + 12, new[] { 52f, 53, 59 }, 2f, 0.9f);
        }
        // Starts at step 96 and spans 32 steps, ending with the loop at 128.
        seq.Riser(6 * 16, 32f, 0.8f);
        return seq.Render();
    }

    /// <summary>Menu and hub: a calm, welcoming 96 BPM loop of warm chords and a plucked arpeggio, 4 bars (10 s).</summary>
    public static float[] Entrance()
    {
        var seq = new StepSequencer(96f, 4, 3003);
        float[][] chords = { new[] { 60f, 64, 67, 71 }, new[] { 57f, 60, 64, 67 }, new[] { 53f, 57, 60, 64 }, new[] { 55f, 59, 62, 64 } };
        int[] roots = { 36, 33, 29, 31 };
        seq.Pattern("x.........x.....", (s, v) => seq.Kick(s, v * 0.6f));
        seq.Pattern("........o.......", (s, v) => seq.Snare(s, v * 0.5f));
        seq.Pattern("..o...o...o...o-", (s, v) => seq.Hat(s, v * 0.6f));
        for (var bar = 0; bar < 4; bar++)
        {
            var chord = chords[bar];
            seq.Pad(bar * 16, chord, 16f, 0.7f, 1200f);
            seq.Bass(bar * 16, roots[bar], 7f, 0.8f, 500f);
            // The fifth above the root enters at step 10, after the root's seven steps are over.
            seq.Bass(bar * 16 + 10, roots[bar] + 7, 5f, 0.6f, 500f);
            // Eight plucks run through the four chord notes twice; a chord of another size would
            // need a different modulus.
            for (var s = 0; s < 16; s += 2)
                seq.Pluck(bar * 16 + s, chord[(s / 2) % 4] + 12, s == 0 ? 0.9f : 0.6f, 0.4f);
        }
        return seq.Render();
    }

    /// <summary>A win: a triumphant 112 BPM march in C with brass stabs and bright arpeggios, 4 bars (8.6 s).</summary>
    public static float[] Win()
    {
        var seq = new StepSequencer(112f, 4, 4004);
        float[][] chords = { new[] { 60f, 64, 67 }, new[] { 60f, 65, 69 }, new[] { 59f, 62, 67 }, new[] { 60f, 64, 67 } };
        int[] roots = { 36, 41, 43, 36 };
        seq.Pattern("x...x...x...x...", (s, v) => seq.Kick(s, v));
        seq.Pattern("x.o.x.ooo.o.x.oo", (s, v) => seq.Snare(s, v * 0.5f));
        seq.Pattern("..x...x...x...x.", (s, v) => seq.Hat(s, v * 0.6f, open: true));
        for (var bar = 0; bar < 4; bar++)
        {
            var chord = chords[bar];
            seq.Stab(bar * 16, chord, 3f, 1f);
            seq.Stab(bar * 16 + 6, chord, 2f, 0.8f);
            seq.Stab(bar * 16 + 10, chord, 4f, 0.9f);
            // Off-beat eighths jump an octave, so bar 0 alternates 36 and 48.
            for (var s = 0; s < 16; s += 2) seq.Bass(bar * 16 + s, roots[bar] + (s % 4 == 2 ? 12 : 0), 1.8f, 0.8f, 900f);
            for (var s = 0; s < 16; s++) seq.Pluck(bar * 16 + s, chord[s % 3] + 24, 0.35f, 0.12f);
        }
        // These three notes climb the final chord and fill the last bar exactly: 4 + 4 + 8 = 16
        // steps.
        seq.Lead(48, 72, 4f, 0.7f);
        seq.Lead(52, 76, 4f, 0.7f);
        seq.Lead(56, 79, 8f, 0.8f);
        return seq.Render();
    }
}
