using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The daily quest popup's sprites, in pixels of the reference canvas like <see cref="UiArt"/>.</summary>
public static class QuestArt
{
    static readonly Lazy<Sprite> row = Make("quest_row", 820, 170, QuestPainter.Row);
    static readonly Lazy<Sprite> track = Make("quest_bar_track", 400, 36, p => QuestPainter.Bar(p, false));
    static readonly Lazy<Sprite> fill = Make("quest_bar_fill", 400, 36, p => QuestPainter.Bar(p, true));
    static readonly Lazy<Sprite> video = Make("quest_video_badge", 64, 64, QuestPainter.VideoBadge);
    static readonly Lazy<Sprite> done = Make("quest_done", 110, 110, QuestPainter.Done);
    static readonly Lazy<Sprite> gift = Make("quest_gift", 150, 150, p => QuestPainter.Gift(p, false));
    static readonly Lazy<Sprite> giftOpened = Make("quest_gift_opened", 150, 150, p => QuestPainter.Gift(p, true));

    /// <summary>The card behind a quest, 820 × 170.</summary>
    public static Sprite Row => row.Value;

    /// <summary>A progress bar's track and fill, 400 × 36, stretched to the bar.</summary>
    public static Sprite BarTrack => track.Value;
    public static Sprite BarFill => fill.Value;

    public static Sprite VideoBadge => video.Value;
    public static Sprite Done => done.Value;

    /// <summary>The daily gift, closed until all five quests of the day are claimed.</summary>
    public static Sprite Gift(bool opened) => opened ? giftOpened.Value : gift.Value;

    public static IEnumerable<Sprite> All() => [Row, BarTrack, BarFill, VideoBadge, Done, Gift(false), Gift(true)];

    static Lazy<Sprite> Make(string name, int width, int height, Action<IPainter> paint) =>
        new(() => Sprite.Draw(name, width, height, paint, UiArt.PixelsPerUnit));
}
