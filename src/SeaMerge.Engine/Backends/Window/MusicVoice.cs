using System.Runtime.InteropServices;
using Raylib_cs;

namespace SeaMerge.Engine;

/// <summary>
/// A looping voice: a raylib music stream over the clip's WAV bytes, refilled every frame, which
/// wraps around without a gap. The stream reads the bytes while it plays, so they are copied to
/// native memory that stays put until the voice is released.
/// </summary>
internal sealed unsafe class MusicVoice : IAudioVoice
{
    readonly Music music;
    readonly byte* data;
    float volume;

    public MusicVoice(AudioClip clip, float volume)
    {
        var wav = clip.ToWav();
        data = (byte*)NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>(data, wav.Length));
        fixed (byte* fileType = ".wav\0"u8)
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)fileType, data, wav.Length);
        if (!Raylib.IsMusicValid(music))
        {
            NativeMemory.Free(data);
            throw new InvalidOperationException($"Raylib could not stream the clip '{clip.Name}'.");
        }
        music.Looping = true;
        Volume = volume;
        Raylib.PlayMusicStream(music);
    }

    public bool Released { get; private set; }

    public bool IsPlaying => !Released && Raylib.IsMusicStreamPlaying(music);

    public float Volume
    {
        get => volume;
        set
        {
            volume = value;
            if (!Released)
                Raylib.SetMusicVolume(music, value);
        }
    }

    /// <summary>Tops up the stream's buffers; called every frame.</summary>
    public void Update()
    {
        if (!Released)
            Raylib.UpdateMusicStream(music);
    }

    public void Stop() => Release();

    public void Release()
    {
        if (Released)
            return;
        Released = true;
        Raylib.StopMusicStream(music);
        Raylib.UnloadMusicStream(music);
        NativeMemory.Free(data);
    }
}
