/*
 * Builds the rating popup and connects its controls to a PopupRate component, which receives the
 * taps, the submit and the close. The stars begin unrated, and both star pictures are handed over
 * along with the buttons.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The rate popup: a question, five star buttons and submit.</summary>
internal static class RatePopupBuilder
{
    const int Stars = 5;
    const float StarSide = 140;
    const float StarStep = 160;

    public static PopupRate Build(Transform canvas)
    {
        // Opened over the settings, which keep drops blocked until they close themselves.
        var frame = PopupBuilder.Build("PopupRate", canvas, UiArt.PanelSmall, PopupAnimationType.scale, "为我们评分", blocksDrops: false);
        var panel = frame.Panel;
        var rate = frame.Root.AddComponent<PopupRate>();
        rate.animationPopup = frame.Animation;
        rate.ratedStar = UiArt.Star(true);
        rate.defaultStar = UiArt.Star(false);
        SceneKit.Text("Question", panel, "喜欢海洋合成吗？给它打个分吧！", 50, SceneKit.Center, new Vector2(0, 165), new Vector2(820, 80), SceneKit.TextDark);
        rate.listRateButtons = new Button[Stars];
        for (int i = 0; i < Stars; i++)
        {
            // Each listener needs its own copy: a for loop has a single i, so capturing it would
            // make all the stars report 5.
            int index = i;
            // Centres the row on x 0: the five stars land at -320, -160, 0, 160 and 320, with gaps
            // of 20 between them.
            var x = (i - (Stars - 1) / 2f) * StarStep;
            var star = SceneKit.Image($"Star{i + 1}", panel, rate.defaultStar, SceneKit.Center, new Vector2(x, 20), new Vector2(StarSide, StarSide));
            var button = star.GameObject.AddComponent<Button>();
            button.OnClick.AddListener(() => rate.OnRateTapped(index));
            rate.listRateButtons[i] = button;
        }
        rate.btSubmit = SceneKit.Button("Submit", panel, UiArt.ButtonGreen, SceneKit.Center, new Vector2(0, -175), rate.Submit, "提交");
        PopupBuilder.AddCloseButton(frame, rate.BtClose);
        return rate;
    }
}
