/*
 * Drives a classic game frame by frame through ClassicFixture and compares the wave object with
 * the settings popup. Each test calls NewGame before it reads Water or Settings, which are looked
 * up on every access, not cached. xUnit builds a new instance per test case, so no case shares a
 * fixture with another.
 */
using SeaMerge.Engine;
using SeaMerge.Tests.Classic;

namespace SeaMerge.Tests.Water;

/// <summary>Whether the classic tank's water is shown: the remote value at the start, then the settings switch.</summary>
public sealed class WaterSwitchTests : IDisposable
{
    readonly ClassicFixture game = new();

    public void Dispose() => game.Dispose();

    GameObject Water => game.Mode.objWave!;

    PopupSetting Settings => game.Game.Get<PopupSetting>();

    void NewGame(bool waveEnable)
    {
        // Set before the load, so the value is in place when the mode starts.
        GameServiceController.instance.gameConfig.remoteConfig.wave_enable = waveEnable;
        game.Game.Runtime.Scenes.LoadScene(nameof(SceneTypes.ModeBase));
        // Loaded at the end of the first frame, started in the second, built in the third.
        game.Frames(3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AGameStartsWithTheWaterAsTheRemoteValueSaysAndTheSwitchShowsIt(bool waveEnable)
    {
        NewGame(waveEnable);
        Assert.Equal(waveEnable, Water.ActiveSelf);
        // With false, the water must be left unbuilt as well as inactive.
        Assert.Equal(waveEnable, Water.GetComponent<WaterShapeController>()!.IsBuilt);

        Settings.GameObject.SetActive(true);
        game.Frames(1);
        Assert.Equal(waveEnable, Settings.objWaveOn.ActiveSelf);
        Assert.Equal(!waveEnable, Settings.objWaveOff.ActiveSelf);
    }

    [Fact]
    public void TheSettingsSwitchHidesAndShowsTheWaterDuringPlay()
    {
        NewGame(waveEnable: true);
        Settings.GameObject.SetActive(true);
        game.Frames(1);

        // No frame runs after this call, so the object, the useWave flag and the popup must all
        // change within it.
        Settings.OffWave();
        Assert.False(Water.ActiveSelf);
        Assert.False(SeamlessData.instance!.useWave);
        Assert.True(Settings.objWaveOff.ActiveSelf);

        Settings.OnWave();
        Assert.True(Water.ActiveSelf);
        Assert.True(SeamlessData.instance!.useWave);
        Assert.True(Settings.objWaveOn.ActiveSelf);
    }
}
