using Plimo;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The sidebar reward: a jump to the host app's sidebar until the game has been launched from it,
/// then a button that takes one swordfish dart, then a finished state for good.
/// </summary>
public sealed class PopupSidebar : Component
{
    public const string NavigateSucceeded = "跳转侧边栏成功";
    public const string NavigateFailed = "跳转侧边栏失败:";

    public Button btnClose = null!;
    public Button btnGet = null!;
    public Button btnGoto = null!;
    public GameObject finish = null!;

    protected override void OnEnable() => Refresh();

    static SidebarState Stored
    {
        get => (SidebarState)StoreExtension.GetInt(DataKeynames.Sidebar, (int)SidebarState.None);
        set => StoreExtension.SetInt(DataKeynames.Sidebar, (int)value);
    }

    public void Refresh()
    {
        var state = Stored;
        if (state == SidebarState.None && PlimoSdk.instance.IsEnterFromSidebar())
        {
            state = SidebarState.CanGet;
            Stored = state;
        }
        btnGet.GameObject.SetActive(state == SidebarState.CanGet);
        btnGoto.GameObject.SetActive(state == SidebarState.None);
        finish.SetActive(state == SidebarState.Finish);
    }

    public void OnBtnGoto() => PlimoSdk.instance.NavigateToSidebar(
        () =>
        {
            Log.Info(NavigateSucceeded);
            GameObject.SetActive(false);
        },
        error => Log.Info(NavigateFailed + error));

    /// <summary>
    /// Gives the dart once: the state leaves CanGet with it, in one write. When the store cannot keep
    /// it, nothing was given and the button stays for another try.
    /// </summary>
    public void OnBtnGet()
    {
        bool kept = Store.WriteTogether(() =>
        {
            if (Stored != SidebarState.CanGet)
                return;
            UserData.countBoosterDart += 1;
            Stored = SidebarState.Finish;
        });
        if (kept)
            Refresh();
    }

    public void OnBtnClose() => GameObject.SetActive(false);
}
