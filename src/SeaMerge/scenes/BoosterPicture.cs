using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>A booster's picture as the booster bar shows it, its icon on the round base, so a booster looks the same in every popup.</summary>
internal static class BoosterPicture
{
    public static Image Add(string name, Transform parent, NameBooster booster, Vector2 position)
    {
        var disc = SceneKit.Image(name, parent, UiArt.RoundButton, SceneKit.Center, position);
        disc.RaycastTarget = false;
        SceneKit.Image("Icon", disc.Transform, BoosterArt.Icon(booster), SceneKit.Center, new Vector2(0, 4)).RaycastTarget = false;
        return disc;
    }
}
