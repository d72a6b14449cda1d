/*
 * Turns clip samples into WAVE bytes and back, keeping no state between calls. Writing emits a
 * fixed 44-byte header followed by the samples; the path overload only opens the file and passes
 * it to the stream overload. Reading walks the chunks, remembers the format fields, and hands the
 * first data chunk to Decode, which gets each channel's value from Sample and averages them. Input
 * it rejects by its own checks ends in an InvalidDataException naming the clip.
 */
using System.Buffers.Binary;

namespace Shatterhouse.Content;

/// <summary>
/// Reads and writes RIFF WAVE files: writes 16-bit mono PCM; reads mono or multi-channel 8/16-bit
/// PCM, 32-bit float and 8-bit mu-law (the small voice files), mixing channels down to mono.
/// </summary>
public static class WavFile
{
    /// <summary>Writes a clip as 16-bit mono PCM.</summary>
    public static void Write(string path, AudioClip clip)
    {
        using var stream = File.Create(path);
        Write(stream, clip);
    }

    /// <summary>Writes a clip as 16-bit mono PCM to a stream.</summary>
    public static void Write(Stream stream, AudioClip clip)
    {
        var dataBytes = clip.Samples.Length * 2;
        var header = new byte[44];
        "RIFF"u8.CopyTo(header);
        // The RIFF size leaves out the first 8 bytes of the file, hence 44 - 8 = 36 plus the data:
        // 100 samples take 200 bytes and give 236.
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(header.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(24), clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(28), clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(34), 16);
        "data"u8.CopyTo(header.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(40), dataBytes);
        stream.Write(header);
        var data = new byte[dataBytes];
        for (var i = 0; i < clip.Samples.Length; i++)
        {
            // Clamping comes before the cast, since a value beyond the 16-bit range would not
            // survive it. Full scale maps to ±32767, so -32768 is never written.
            var value = (short)Math.Round(Math.Clamp(clip.Samples[i], -1f, 1f) * 32767f);
            BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * 2), value);
        }
        stream.Write(data);
    }

    /// <summary>Reads a WAVE file into a clip; throws <see cref="InvalidDataException"/> for what it cannot read.</summary>
    public static AudioClip Read(string name, ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"{name}: not a WAVE file.");
        int format = 0, channels = 0, rate = 0, bits = 0;
        var at = 12;
        while (at + 8 <= file.Length)
        {
            var id = file.Slice(at, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(file.Slice(at + 4));
            // The body is cut to the bytes that remain, so a data chunk declaring more than the
            // file holds still yields the samples present.
            var body = file.Slice(at + 8, Math.Min(size, file.Length - at - 8));
            if (id.SequenceEqual("fmt "u8))
            {
                format = BinaryPrimitives.ReadInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
                // 0xFFFE marks the extensible layout, where the real format code is the first two
                // bytes of the subformat at offset 24.
                if (format == 0xFFFE && body.Length >= 26) format = BinaryPrimitives.ReadInt16LittleEndian(body[24..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (channels <= 0 || rate <= 0) throw new InvalidDataException($"{name}: data before format.");
                return new AudioClip(name, rate, Decode(name, body, format, channels, bits));
            }
            // Chunks are padded to an even length that the size field leaves out: a size of 5
            // advances 8 + 5 + 1 = 14 bytes.
            at += 8 + size + (size & 1);
        }
        throw new InvalidDataException($"{name}: no audio data.");
    }

    private static float[] Decode(string name, ReadOnlySpan<byte> data, int format, int channels, int bits)
    {
        var bytesPerSample = format == 7 ? 1 : bits / 8;
        if (bytesPerSample <= 0) throw new InvalidDataException($"{name}: {bits}-bit samples are not supported.");
        // Integer division drops an incomplete last frame: 10 bytes of 16-bit stereo give 10 / 4 =
        // 2 frames.
        var frames = data.Length / (bytesPerSample * channels);
        var samples = new float[frames];
        for (var f = 0; f < frames; f++)
        {
            var sum = 0f;
            for (var c = 0; c < channels; c++)
                sum += Sample(name, data.Slice((f * channels + c) * bytesPerSample, bytesPerSample), format, bits);
            samples[f] = sum / channels;
        }
        return samples;
    }

    /// <summary>
    /// 8-bit PCM is unsigned with silence at 128, while 16-bit is signed. Float samples pass
    /// through unscaled and unclamped.
    /// </summary>
    private static float Sample(string name, ReadOnlySpan<byte> bytes, int format, int bits) => (format, bits) switch
    {
        (1, 8) => (bytes[0] - 128) / 128f,
        (1, 16) => BinaryPrimitives.ReadInt16LittleEndian(bytes) / 32768f,
        (3, 32) => BinaryPrimitives.ReadSingleLittleEndian(bytes),
        (7, 8) => MuLaw(bytes[0]),
        _ => throw new InvalidDataException($"{name}: WAVE format {format} with {bits} bits is not supported."),
    };

    // ITU G.711 mu-law expansion.
    private static float MuLaw(byte encoded)
    {
        var u = ~encoded & 0xFF;
        // The byte is stored inverted: 0x80 becomes u = 0x7F, so (120 + 132) << 7 = 32256, less
        // the bias of 132 gives 32124, about 0.98. 0xFF gives 0.
        var magnitude = (((u & 0x0F) << 3) + 0x84) << ((u & 0x70) >> 4);
        var value = (u & 0x80) != 0 ? 0x84 - magnitude : magnitude - 0x84;
        return value / 32768f;
    }
}
