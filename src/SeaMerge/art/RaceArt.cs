/*
 * Draws the race's medal and caption sprites, one of each per place, with places counted from 0
 * and shown from 1. Each picture sits in its own Lazy, so painting waits until Medals or
 * PlaceCaptions first asks for it, and later calls put the same sprites into a new array. Index p
 * picks the sprite's name, colour and text alike.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The level race's pictures: the place medals and the notice's place captions.</summary>
public static class RaceArt
{
    public const int Places = RaceStanding.RacerCount;
    const int MedalSide = 96;

    /// <summary>
    /// Indexed directly by the zero-based place, so it needs an entry for each of the Places
    /// racers; the last two places share one blue.
    /// </summary>
    static readonly Color[] MedalColors =
    [
        SeaPalette.Gold, Color.Hex("#C9D6E3"), Color.Hex("#E0955A"), Color.Hex("#7FB8E8"), Color.Hex("#7FB8E8"),
    ];
    static readonly Color MedalInk = Color.Hex("#22305A");

    static readonly Lazy<Sprite>[] medals = [.. Enumerable.Range(0, Places).Select(p =>
        new Lazy<Sprite>(() => Sprite.Draw($"race_place_{p}", MedalSide, MedalSide, painter => Medal(painter, p), UiArt.PixelsPerUnit)))];
    static readonly Lazy<Sprite>[] captions = [.. Enumerable.Range(0, Places).Select(p =>
        new Lazy<Sprite>(() => Sprite.Draw($"race_place_caption_{p}", 420, 110, painter => BadgePainter.Caption(painter, PlaceText(p)), UiArt.PixelsPerUnit)))];

    /// <summary>"第N名" for place 0..4.</summary>
    public static string PlaceText(int place) => $"第{place + 1}名";

    public static Sprite[] Medals() => [.. medals.Select(m => m.Value)];

    public static Sprite[] PlaceCaptions() => [.. captions.Select(c => c.Value)];

    static void Medal(IPainter painter, int place)
    {
        var pen = Pen.Centred(painter);
        var color = MedalColors[place];
        pen.Circle(new Vector2(0, 0.05f), 0.95f, MedalInk.WithAlpha(0.25f));
        pen.OutlinedCircle(Vector2.Zero, 0.86f, color, color.Darker(0.35f), 0.12f);
        pen.Shape(Shapes.Ellipse(new Vector2(-0.25f, -0.4f), 0.3f, 0.12f, -30), SeaPalette.White.WithAlpha(0.6f));
        pen.Text((place + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(0, 0.02f), 1.1f, MedalInk);
    }
}
