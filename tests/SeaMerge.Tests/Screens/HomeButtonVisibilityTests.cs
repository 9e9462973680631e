/*
 * Boots the home scene on a scripted SDK channel and checks that the sidebar button follows the
 * channel's SupportsSidebar, both at boot and after the component is switched on again.
 */
using Plimo;
using SeaMerge.Tests.Sdk;

namespace SeaMerge.Tests.Screens;

public sealed class HomeButtonVisibilityTests : IDisposable
{
    readonly SdkHost game = SdkHost.OnChannel(AppChannel.Vivo_Zorvik, sdkLog: false);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSidebarButtonShowsExactlyWhereTheSdkHasASidebarAndNoButtonIsHiddenForTheDuel(bool supported)
    {
        // Set before the boot, because the component has already applied the answer once the scene
        // is up.
        ScriptedChannel.Current.SupportsSidebar = supported;
        GameApp.Register(game.Host.Runtime);
        Assert.True(game.Host.Boot(nameof(SceneTypes.Home)));
        var visibility = HomeButtonVisibility.instance!;
        Assert.Equal(supported, visibility.objSidebar.ActiveSelf);
        Assert.Null(visibility.objPvp);

        // It asks again whenever it is switched on.
        ScriptedChannel.Current.SupportsSidebar = !supported;
        visibility.Enabled = false;
        visibility.Enabled = true;
        Assert.Equal(!supported, visibility.objSidebar.ActiveSelf);
    }
}
