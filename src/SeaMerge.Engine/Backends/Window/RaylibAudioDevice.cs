using Raylib_cs;

namespace SeaMerge.Engine;

/// <summary>
/// Sound through raylib: one-shots overlap (aliases of a loaded sound), looping voices stream and
/// wrap around seamlessly, each voice has its own volume. The sound device is opened once per
/// process and stays open until the process ends. With no device, every call is ignored.
/// </summary>
internal sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    static bool deviceOpened;

    readonly List<SoundClip> clips = new();
    readonly List<SoundVoice> soundVoices = new();
    readonly List<MusicVoice> musicVoices = new();
    bool warned;

    public RaylibAudioDevice()
    {
        if (!deviceOpened)
        {
            deviceOpened = true;
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady())
                AppDomain.CurrentDomain.ProcessExit += static (_, _) => Raylib.CloseAudioDevice();
        }
        IsAvailable = Raylib.IsAudioDeviceReady();
    }

    public bool IsAvailable { get; }

    /// <summary>Says once, in the game's log, that nothing will be heard.</summary>
    public void ReportIfSilent()
    {
        if (IsAvailable || warned)
            return;
        warned = true;
        Log.Warn("No audio device: the game runs silently.");
    }

    public void PlayOneShot(AudioClip clip, float volume)
    {
        if (IsAvailable)
            Loaded(clip).PlayOneShot(Math.Max(0, volume));
    }

    public IAudioVoice Play(AudioClip clip, bool loop, float volume)
    {
        volume = Math.Max(0, volume);
        if (!IsAvailable)
            return new MutedVoice(loop, volume);
        if (loop)
        {
            var music = new MusicVoice(clip, volume);
            musicVoices.Add(music);
            return music;
        }
        var voice = new SoundVoice(Loaded(clip), volume);
        soundVoices.Add(voice);
        return voice;
    }

    public void Update()
    {
        foreach (var music in musicVoices)
            music.Update();
        musicVoices.RemoveAll(static m => m.Released);
        soundVoices.RemoveAll(static v =>
        {
            if (!v.Released && !v.IsPlaying)
                v.Release();
            return v.Released;
        });
    }

    SoundClip Loaded(AudioClip clip)
    {
        if (clip.BackendHandle is SoundClip loaded && loaded.Device == this)
            return loaded;
        loaded = new SoundClip(this, clip);
        clip.BackendHandle = loaded;
        clips.Add(loaded);
        return loaded;
    }

    public void Dispose()
    {
        foreach (var music in musicVoices)
            music.Release();
        foreach (var voice in soundVoices)
            voice.Release();
        foreach (var clip in clips)
            clip.Dispose();
        musicVoices.Clear();
        soundVoices.Clear();
        clips.Clear();
    }
}
