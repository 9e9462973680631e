using Plimo;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>Shows the home buttons the channel supports: the sidebar button only where the SDK has one.</summary>
public sealed class HomeButtonVisibility : Component
{
    public static HomeButtonVisibility? instance;

    /// <summary>An object that stays hidden on this build, if any.</summary>
    public GameObject? objPvp;
    public GameObject objSidebar = null!;

    protected override void Awake() => instance = this;

    protected override void OnEnable() => UpdateButtonStatus();

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    public void UpdateButtonStatus()
    {
        objPvp?.SetActive(false);
        objSidebar.SetActive(PlimoSdk.instance.IsSupportSidebar());
    }
}
