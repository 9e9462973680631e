/*
 * Shows the lost game's score and leads to one of two exits: the video's callback resumes play, a
 * refusal opens the game-over popup. Both hide this popup first and run the next step by method
 * name after a short delay.
 */
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The continue offer after a loss: a rewarded video clears the small fish and play goes on.</summary>
public sealed class PopupContinuePlay : Component
{
    public Text textScore = null!;
    public GameObject popupGameOver = null!;
    public AnimationPopup animationPopup = null!;

    protected override void OnEnable()
    {
        if (ModeBaseController.instance is { } mode)
            textScore.Value = mode.point.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Hiding and resuming happen only inside the callback, so until it runs the offer stays open.
    /// </summary>
    public void BtContinue() =>
        SDkBridge.instance?.ShowRewarded("popup_failed", () =>
        {
            animationPopup.OnHide();
            Invoke(nameof(DelayActionContinue), 0.2f);
        }, null);

    public void BtNoThanks()
    {
        animationPopup.OnHide();
        Invoke(nameof(DelayShowPopupGameOver), 0.1f);
    }

    public void DelayShowPopupGameOver() => popupGameOver.SetActive(true);

    public void DelayActionContinue() => ModeBaseController.instance?.ContinuePlay();
}
