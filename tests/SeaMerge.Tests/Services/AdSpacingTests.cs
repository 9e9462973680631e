/*
 * Lets the auto player play ten minutes from the splash scene and records when each interstitial
 * and video is shown, then checks the gaps before the interstitials against the remote
 * configuration.
 */
using Plimo;
using SeaMerge.Engine;
using SeaMerge.Tests.Support;

namespace SeaMerge.Tests.Services;

/// <summary>Advertisements in a long run of play never come back to back.</summary>
public sealed class AdSpacingTests : IDisposable
{
    readonly GameHost game = new(seed: 3);

    public void Dispose() => game.Dispose();

    [Fact]
    public void InTenMinutesOfAutoplayNoInterstitialComesWithinTheRestAfterTheAdvertisementBefore()
    {
        var shown = new List<(bool Interstitial, float At)>();
        Action interstitial = () => shown.Add((true, Time.UnscaledTime));
        Action video = () => shown.Add((false, Time.UnscaledTime));
        PlimoADListener.InterHandler.OnShowSuccess += interstitial;
        PlimoADListener.VideoHandler.OnShowSuccess += video;
        try
        {
            Assert.True(game.Host.Boot(nameof(SceneTypes.Splash)));
            new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
            game.Seconds(600);
        }
        finally
        {
            // The handlers outlive this game, so the recorders must come off even when the run
            // fails.
            PlimoADListener.InterHandler.OnShowSuccess -= interstitial;
            PlimoADListener.VideoHandler.OnShowSuccess -= video;
        }

        var remote = GameServiceController.instance.gameConfig.remoteConfig;
        var log = string.Join(", ", shown.Select(s => $"{(s.Interstitial ? "interstitial" : "video")} {s.At:0.0}"));
        // Without enough advertisements of both kinds, the loop below would check next to nothing.
        Assert.True(shown.Count(s => s.Interstitial) >= 4 && shown.Any(s => !s.Interstitial), log);
        // Real seconds are at least the seconds of play between two advertisements.
        for (int i = 0; i < shown.Count; i++)
        {
            if (!shown[i].Interstitial)
                continue;
            // Compares with all earlier advertisements, not just the last: a video between two
            // interstitials must not hide that those two are closer than interCapping.
            foreach (var before in shown.Take(i))
                Assert.True(shown[i].At - before.At >= (before.Interstitial ? remote.interCapping : remote.rw_Inter_Interval), log);
        }
    }
}
