/*
 * Builds the badge as a canvas rectangle with a caption and two stars. Each star is turned by its
 * own AnimCustom, while another on the root scales the whole group, so the two motions do not
 * interfere. The badge is returned switched off, for its owner to show.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The "new record" badge of the game-over popup: a gold caption between two turning stars, pulsing while shown.</summary>
internal static class NewRecordBadgeBuilder
{
    static readonly Color Gold = Color.Hex("#FFC93C");
    const float StarSide = 56;

    public static GameObject Build(Transform parent, Vector2 position)
    {
        var badge = SceneKit.Rect("NewRecord", parent, SceneKit.Center, position, new Vector2(440, 72));
        SceneKit.Text("Caption", badge, "新纪录！", 56, SceneKit.Center, Vector2.Zero, new Vector2(300, 72), Gold, outline: true);
        // The loop value is only the sign of the x offset: the stars are centred at -165 and 165
        // and reach out to 193, inside the badge's half width of 220.
        foreach (float side in new[] { -1f, 1f })
        {
            var star = SceneKit.Image("Star", badge, UiArt.Star(true), SceneKit.Center, new Vector2(side * 165, 4), new Vector2(StarSide, StarSide));
            star.RaycastTarget = false;
            var turn = star.GameObject.AddComponent<AnimCustom>();
            turn.optionAnim = OptionAnim.rotation;
            turn.timeRotation = 3;
        }
        var pulse = badge.GameObject.AddComponent<AnimCustom>();
        pulse.optionAnim = OptionAnim.scale;
        pulse.valueScaleS = new Vector2(1.12f, 1.12f);
        pulse.timeScale = 0.45f;
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }
}
