/*
 * Keeps a sound's samples with the rate and channel count checked on construction, and encodes
 * them as an in-memory WAV file on request.
 */
namespace SeaMerge.Engine;

/// <summary>A sound held as samples (-1..1, channels interleaved), made in code or loaded.</summary>
public sealed class AudioClip
{
    AudioClip(string name, float[] samples, int sampleRate, int channels)
    {
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), "The sample rate must be positive.");
        if (channels is < 1 or > 2)
            throw new ArgumentOutOfRangeException(nameof(channels), "A clip has one or two channels.");
        Name = name;
        // Kept by reference: later changes to the caller's array change the clip.
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>
    /// Samples counts every channel's values: 88200 of them at 44100 Hz in stereo last 1 second.
    /// </summary>
    public float LengthSeconds => Samples.Length / (float)(SampleRate * Channels);

    internal object? BackendHandle { get; set; }

    public static AudioClip Create(string name, float[] samples, int sampleRate, int channels = 1) =>
        new(name, samples, sampleRate, channels);

    /// <summary>The clip as a WAV file (RIFF, 16-bit PCM), as sound libraries load it from memory.</summary>
    public byte[] ToWav()
    {
        int dataBytes = Samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        // Writes straight into bytes, a fixed buffer that cannot grow, so the header fields below
        // must add up to exactly 44 bytes.
        using var w = new BinaryWriter(new MemoryStream(bytes));
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)Channels);
        w.Write(SampleRate);
        w.Write(SampleRate * Channels * 2);
        w.Write((short)(Channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        // 1 becomes 32767 and -1 becomes -32767; samples beyond that range are clamped, as the
        // cast alone could wrap them.
        foreach (var s in Samples)
            w.Write((short)Math.Clamp(MathF.Round(s * short.MaxValue), short.MinValue, short.MaxValue));
        return bytes;
    }
}
