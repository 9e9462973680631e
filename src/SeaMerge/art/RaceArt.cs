using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The level race's pictures: the place medals, the notice's place captions and the reward badges.</summary>
public static class RaceArt
{
    public const int Places = RaceStanding.RacerCount;
    const int MedalSide = 96;

    static readonly Color[] MedalColors =
    [
        SeaPalette.Gold, Color.Hex("#C9D6E3"), Color.Hex("#E0955A"), Color.Hex("#7FB8E8"), Color.Hex("#7FB8E8"),
    ];
    static readonly Color MedalInk = Color.Hex("#22305A");

    /// <summary>The three reward badges in the order places earn them: a net from third place on, a shake from second, a bomb for first.</summary>
    public static readonly string[] RewardCaptions = ["渔网", "摇晃", "炸弹"];
    static readonly Color[] RewardColors = [UiPainter.Green, UiPainter.Blue, UiPainter.Orange];

    static readonly Lazy<Sprite>[] medals = [.. Enumerable.Range(0, Places).Select(p =>
        new Lazy<Sprite>(() => Sprite.Draw($"race_place_{p}", MedalSide, MedalSide, painter => Medal(painter, p), UiArt.PixelsPerUnit)))];
    static readonly Lazy<Sprite>[] captions = [.. Enumerable.Range(0, Places).Select(p =>
        new Lazy<Sprite>(() => Sprite.Draw($"race_place_caption_{p}", 420, 110, painter => BadgePainter.Caption(painter, PlaceText(p)), UiArt.PixelsPerUnit)))];
    static readonly Lazy<Sprite>[] rewards = [.. Enumerable.Range(0, RewardCaptions.Length).Select(i =>
        new Lazy<Sprite>(() => Sprite.Draw($"race_reward_{i}", 200, 200, painter => Reward(painter, i), UiArt.PixelsPerUnit)))];

    /// <summary>"第N名" for place 0..4.</summary>
    public static string PlaceText(int place) => $"第{place + 1}名";

    public static Sprite[] Medals() => [.. medals.Select(m => m.Value)];

    public static Sprite[] PlaceCaptions() => [.. captions.Select(c => c.Value)];

    public static Sprite[] Rewards() => [.. rewards.Select(r => r.Value)];

    static void Medal(IPainter painter, int place)
    {
        var pen = Pen.Centred(painter);
        var color = MedalColors[place];
        pen.Circle(new Vector2(0, 0.05f), 0.95f, MedalInk.WithAlpha(0.25f));
        pen.OutlinedCircle(Vector2.Zero, 0.86f, color, color.Darker(0.35f), 0.12f);
        pen.Shape(Shapes.Ellipse(new Vector2(-0.25f, -0.4f), 0.3f, 0.12f, -30), SeaPalette.White.WithAlpha(0.6f));
        pen.Text((place + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(0, 0.02f), 1.1f, MedalInk);
    }

    static void Reward(IPainter painter, int index)
    {
        var pen = Pen.Centred(painter);
        var color = RewardColors[index];
        pen.Circle(new Vector2(0, 0.06f), 0.94f, MedalInk.WithAlpha(0.25f));
        pen.OutlinedCircle(Vector2.Zero, 0.86f, color, color.Darker(0.35f), 0.08f);
        pen.Shape(Shapes.Ellipse(new Vector2(0, -0.5f), 0.5f, 0.16f), color.Lighter(0.45f));
        Lettering.Bold(pen, RewardCaptions[index], new Vector2(0, -0.1f), 0.55f, SeaPalette.White, MedalInk, 0.05f);
        Lettering.Bold(pen, "×1", new Vector2(0, 0.48f), 0.42f, SeaPalette.Gold, MedalInk, 0.04f);
    }
}
