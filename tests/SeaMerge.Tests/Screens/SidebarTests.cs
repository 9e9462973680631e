/*
 * Plays through the sidebar reward of the home screen, once on a scripted channel whose host app
 * has a sidebar and once on the desktop. Each test sets how the game was launched before the scene
 * is built, opens the popup by tapping buttons, and then compares three things: which of its parts
 * are shown, the state kept in the store, and the number of darts. The stored state goes from None
 * to CanGet when the popup opens after a sidebar launch, and to Finish once the dart is taken.
 * Launch flags are static, so Dispose puts the desktop one back for the tests that follow.
 */
using Plimo;
using SeaMerge.Engine;
using SeaMerge.Tests.Sdk;
using SeaMerge.Tests.Support;

namespace SeaMerge.Tests.Screens;

/// <summary>The sidebar reward, on a channel whose host app has a sidebar (scripted) and on the desktop.</summary>
public sealed class SidebarTests : IDisposable
{
    SdkHost? channel;
    ScreenFixture? desktop;

    /// <summary>
    /// A test creates one of the two hosts, so the other field is still null here. SidebarEntry is
    /// static and would otherwise carry a sidebar launch over into the next test.
    /// </summary>
    public void Dispose()
    {
        channel?.Dispose();
        desktop?.Dispose();
        KestSDKManager.SidebarEntry = false;
    }

    /// <summary>The home screen on the scripted channel, launched from its sidebar or not.</summary>
    HeadlessHost OnChannel(bool fromSidebar, string? jumpError = null)
    {
        channel = SdkHost.OnChannel(AppChannel.Vivo_Zorvik, sdkLog: false);
        // The script is filled in after the channel exists and before Boot, so the home screen
        // already finds its answers while it is being built.
        ScriptedChannel.Current.SupportsSidebar = true;
        ScriptedChannel.Current.EnteredFromSidebar = fromSidebar;
        ScriptedChannel.Current.SidebarError = jumpError;
        GameApp.Register(channel.Host.Runtime);
        Assert.True(channel.Host.Boot(nameof(SceneTypes.Home)));
        channel.Host.Frames(1);
        return channel.Host;
    }

    /// <summary>
    /// The popup starts closed, so the search has to include inactive objects.
    /// </summary>
    static PopupSidebar Popup(HeadlessHost host) => host.Find<PopupSidebar>(includeInactive: true)!;

    /// <summary>
    /// Throws when no button of that name is shown, so a tap also proves that the button is
    /// visible. The root limits the search to one popup, and the extra frame lets the tap take
    /// effect before the caller asserts.
    /// </summary>
    static void Tap(HeadlessHost host, string name, GameObject? root = null)
    {
        UiTaps.Tap(UiTaps.Shown(name, root) ?? throw new InvalidOperationException($"No button '{name}' is shown."));
        host.Frames(1);
    }

    /// <summary>
    /// A missing key reads as 0, which the tests expect to equal None before the popup is first
    /// opened.
    /// </summary>
    static int Stored => StoreExtension.GetInt(DataKeynames.Sidebar, 0);

    /// <summary>
    /// Gives the visible parts in the order get, go to, finish; (true, false, false) means that the
    /// reward can be taken now.
    /// </summary>
    static (bool Get, bool Goto, bool Finish) Shown(PopupSidebar popup) =>
        (popup.btnGet.GameObject.ActiveSelf, popup.btnGoto.GameObject.ActiveSelf, popup.finish.ActiveSelf);

    /// <summary>
    /// Both rows start from None. A normal launch shows the jump and leaves None stored; a sidebar
    /// launch shows the reward, and opening the popup is enough to store CanGet.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, (int)SidebarState.None)]
    [InlineData(true, true, false, (int)SidebarState.CanGet)]
    public void ANormalLaunchOffersTheJumpAndALaunchFromTheSidebarTheReward(bool fromSidebar, bool get, bool jump, int stored)
    {
        var host = OnChannel(fromSidebar);
        Assert.Equal(SidebarState.None, (SidebarState)Stored);
        Tap(host, "Sidebar");
        var popup = Popup(host);
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.Equal((get, jump, false), Shown(popup));
        // Stored as soon as the popup is opened, taken or not.
        Assert.Equal(stored, Stored);
        Tap(host, "Close", popup.GameObject);
        Assert.False(popup.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The second take calls OnBtnGet directly, because the Get button is hidden by then and the
    /// tap helper would throw.
    /// </summary>
    [Fact]
    public void TheRewardIsASingleDart()
    {
        var host = OnChannel(fromSidebar: true);
        int darts = UserData.countBoosterDart;
        Tap(host, "Sidebar");
        var popup = Popup(host);
        Tap(host, "Get", popup.GameObject);
        Assert.Equal(darts + 1, UserData.countBoosterDart);
        Assert.Equal((int)SidebarState.Finish, Stored);
        Assert.Equal((false, false, true), Shown(popup));

        // Nothing more, by a second tap or another opening.
        popup.OnBtnGet();
        // Hides the popup so that the next tap on Sidebar is a real reopening, which has to come
        // up in the finished state from the store.
        popup.GameObject.SetActive(false);
        Tap(host, "Sidebar");
        Assert.Equal((false, false, true), Shown(popup));
        Assert.Equal(darts + 1, UserData.countBoosterDart);
        Assert.Equal((int)SidebarState.Finish, Stored);
    }

    [Fact]
    public void ADartTheStoreCannotKeepLeavesTheRewardToTake()
    {
        var host = OnChannel(fromSidebar: true);
        int darts = UserData.countBoosterDart;
        Tap(host, "Sidebar");
        var popup = Popup(host);
        // The store is busy just for the duration of this tap. The dart and the Finish state must
        // fail together: with one written and not the other, the player would lose the reward or
        // could take it twice.
        BusyStore.While(() => Tap(host, "Get", popup.GameObject));
        Assert.Equal(darts, UserData.countBoosterDart);
        Assert.Equal((int)SidebarState.CanGet, Stored);
        Assert.Equal((true, false, false), Shown(popup));

        Tap(host, "Get", popup.GameObject);
        Assert.Equal(darts + 1, UserData.countBoosterDart);
        Assert.Equal((false, false, true), Shown(popup));
    }

    /// <summary>
    /// A null error makes the scripted jump succeed. With "user cancelled" the reason is appended
    /// to the log line and the popup stays open for another try; in both cases the stored state
    /// stays None, since the jump itself earns nothing.
    /// </summary>
    [Theory]
    [InlineData(null, "跳转侧边栏成功", false)]
    [InlineData("user cancelled", "跳转侧边栏失败:user cancelled", true)]
    public void TheJumpToTheSidebarLogsItsOutcomeAndClosesThePopupOnlyWhenItWorked(string? error, string line, bool stillOpen)
    {
        var host = OnChannel(fromSidebar: false, jumpError: error);
        Tap(host, "Sidebar");
        var popup = Popup(host);
        Tap(host, "Goto", popup.GameObject);
        Assert.Equal(1, host.Runtime.LogEntries.Count(e => e.Message == line));
        Assert.Equal(stillOpen, popup.GameObject.ActiveSelf);
        Assert.Equal((int)SidebarState.None, Stored);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDesktopShowsTheSidebarOnlyInALaunchThatStandsForAnEntryFromOne(bool sidebarEntry)
    {
        // Has to be set before the fixture builds the home screen, which decides then whether to
        // show the Sidebar button.
        KestSDKManager.SidebarEntry = sidebarEntry;
        desktop = new ScreenFixture(SceneTypes.Home);
        Assert.Equal(sidebarEntry, desktop.Shows("Sidebar"));
        if (!sidebarEntry)
            return;
        desktop.Tap("Sidebar");
        var popup = desktop.Get<PopupSidebar>();
        Assert.Equal((true, false, false), Shown(popup));
        desktop.Tap("Get", popup);
        Assert.Equal((false, false, true), Shown(popup));
        // Called directly because the jump button is hidden in the finished state; on the desktop
        // the jump reports success.
        popup.OnBtnGoto();
        Assert.True(desktop.Game.LogContains("跳转侧边栏成功"));
    }
}
