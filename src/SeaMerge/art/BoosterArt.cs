/*
 * Supplies the booster bar's pictures and badges, each drawn on the first read of its Lazy and
 * kept for later reads. Pictures are found by the booster's enum value, while the enumeration
 * reads every holder and so forces all the drawing at once.
 */
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The booster bar's sprites, in canvas units like <see cref="UiArt"/>.</summary>
public static class BoosterArt
{
    /// <summary>The side of a booster's picture on its round base.</summary>
    public const int IconSide = 112;
    public const int CountBadgeSide = 60;
    public const int VideoBadgeWidth = 76;
    public const int VideoBadgeHeight = 50;

    /// <summary>
    /// The order must follow the numeric values of NameBooster, since the lookup casts the booster
    /// to an index. The bomb goes through Make because its paint method takes a painter; the others
    /// take a pen, which the Icon helper centres for them.
    /// </summary>
    static readonly Lazy<Sprite>[] icons =
    [
        Icon("booster_shake", BoosterPainter.Shake),
        Make("booster_bomb", IconSide, IconSide, PropPainter.Bomb),
        Icon("booster_destroy", BoosterPainter.Destroy),
        Icon("booster_net", BoosterPainter.Net),
        Icon("booster_dart", BoosterPainter.Dart),
    ];
    static readonly Lazy<Sprite> countBadge = Make("booster_count_badge", CountBadgeSide, CountBadgeSide, BoosterPainter.CountBadge);
    static readonly Lazy<Sprite> videoBadge = Make("booster_video_badge", VideoBadgeWidth, VideoBadgeHeight, BoosterPainter.VideoBadge);

    /// <summary>The picture of a booster.</summary>
    public static Sprite Icon(NameBooster booster) => icons[(int)booster].Value;

    public static Sprite CountBadge => countBadge.Value;
    public static Sprite VideoBadge => videoBadge.Value;

    public static IEnumerable<Sprite> All() => icons.Select(i => i.Value).Append(CountBadge).Append(VideoBadge);

    static Lazy<Sprite> Make(string name, int width, int height, Action<IPainter> paint) =>
        new(() => Sprite.Draw(name, width, height, paint, UiArt.PixelsPerUnit));

    static Lazy<Sprite> Icon(string name, Action<Pen> picture) => Make(name, IconSide, IconSide, p => picture(Pen.Centred(p)));
}
