using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The autoplayer's look into the sidebar popup in a launch that stands for an entry from the
/// sidebar: it opens the popup, takes the reward once the popup has been photographed, and closes it.
/// </summary>
internal sealed class SidebarVisit
{
    enum Step
    {
        Open,
        Take,
        Close,
        Done,
    }

    readonly Func<string, bool> shotPending;
    Step step;

    /// <param name="shotPending">Whether a screenshot of that moment is still to be taken.</param>
    public SidebarVisit(Func<string, bool> shotPending) => this.shotPending = shotPending;

    public bool Done => step == Step.Done;

    /// <summary>One frame of the visit: at most one tap.</summary>
    public void Advance()
    {
        var popup = Runtime.Current.Scenes.FindAll<PopupSidebar>(includeInactive: true).FirstOrDefault();
        switch (step)
        {
            case Step.Open when UiTaps.Shown("Sidebar") is { } button:
                UiTaps.Tap(button);
                step = Step.Take;
                break;
            case Step.Take when popup is not null && UiTaps.IsShown(popup.GameObject) && !shotPending(ShotPlan.Sidebar):
                var get = UiTaps.Shown("Get", popup.GameObject);
                if (get is not null)
                    UiTaps.Tap(get);
                Log.Info($"autoplay sidebar reward: {(get is null ? "none offered" : "taken")}");
                step = Step.Close;
                break;
            case Step.Close when popup is not null && (popup.finish.ActiveSelf || popup.btnGoto.GameObject.ActiveSelf):
                UiTaps.Tap(popup.btnClose);
                step = Step.Done;
                break;
        }
    }
}
