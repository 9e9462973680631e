/*
 * Runs an AudioSource on a headless host and checks which clips the audio backend was told to
 * play. The constructor boots an empty scene, and the tests then create their own objects in it.
 * xUnit makes a new instance of the class for each test case, so the list of played clips starts
 * empty every time, and Dispose closes the host.
 */
using SeaMerge.Engine;

namespace SeaMerge.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly AudioClip music = AudioClip.Create("music", new float[100], 8000);
    readonly AudioClip blip = AudioClip.Create("blip", new float[10], 8000);

    public AudioSourceTests()
    {
        host.Register("S", () => { });
        host.Boot("S");
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Names of the clips started, in order; a clip started twice is listed twice.
    /// </summary>
    IReadOnlyList<string> Heard => host.Backend.Audio.Played;

    /// <summary>
    /// Each row gives the steps, the clips heard and the final IsPlaying. A loop played while muted
    /// counts as playing and is heard from the unmute on, whereas a single play while muted is
    /// lost. Muting and unmuting a running loop starts its clip again, hence "music music"; a stop
    /// in between prevents that.
    /// </summary>
    [Theory]
    [InlineData("loop play", "music", true)]
    [InlineData("play", "music", false)]
    [InlineData("shot", "blip", false)]
    [InlineData("mute shot", "", false)]
    [InlineData("loop mute play", "", true)]
    [InlineData("loop mute play unmute", "music", true)]
    [InlineData("loop play mute", "music", true)]
    [InlineData("loop play mute unmute", "music music", true)]
    [InlineData("loop play mute stop unmute", "music", false)]
    [InlineData("mute play unmute", "", false)]
    [InlineData("loop play off on", "music", false)]
    [InlineData("loop play off shot play", "music", false)]
    [InlineData("loop play unloop mute unmute", "music music", true)]
    public void WhatIsHeardFollowsPlayMuteStopAndSwitchingOff(string steps, string heard, bool playing)
    {
        // The source begins without looping, so rows that need a loop say so before "play".
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.Clip = music;
        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "loop": source.Loop = true; break;
                case "unloop": source.Loop = false; break;
                case "play": source.Play(); break;
                // A shot is heard but leaves IsPlaying false, and it uses its own clip rather than
                // source.Clip.
                case "shot": source.PlayOneShot(blip, 0.5f); break;
                case "mute": source.Mute = true; break;
                case "unmute": source.Mute = false; break;
                case "stop": source.Stop(); break;
                case "off": source.GameObject.SetActive(false); break;
                case "on": source.GameObject.SetActive(true); break;
                default: throw new ArgumentException(step);
            }
        }
        // With nothing played the join gives an empty string, which is what the silent rows
        // expect.
        Assert.Equal(heard, string.Join(" ", Heard));
        Assert.Equal(playing, source.IsPlaying);
    }

    [Fact]
    public void PlayOnAwakeStartsWhenSwitchedOnAndBadCallsAreReported()
    {
        var template = new Prefab("jukebox", go =>
        {
            var source = go.AddComponent<AudioSource>();
            source.Clip = music;
            source.PlayOnAwake = true;
        });
        // The clip and PlayOnAwake are set after AddComponent, so the single "music" shows that
        // playing starts once the template's build step has filled them in.
        var copy = template.Instantiate();
        Assert.Equal(["music"], Heard);

        var source = copy.GetComponent<AudioSource>()!;
        // Play without a clip is logged, while a null shot or a negative volume throws.
        source.Clip = null;
        source.Play();
        Assert.True(host.LogContains("has no clip to play"));
        Assert.Throws<ArgumentNullException>(() => source.PlayOneShot(null!));
        Assert.Throws<ArgumentOutOfRangeException>(() => source.PlayOneShot(blip, -1));
        // A volume above the range is cut to 1 instead of being refused.
        source.Volume = 3;
        Assert.Equal(1, source.Volume);
        // Still one entry: none of the calls since the first start reached the backend as a sound.
        Assert.Equal(["music"], Heard);
    }
}
