using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The race result notice: a canvas of its own that lives from the first scene to the end of the
/// run, as the session object that shows it does, hidden until a race ends in a classic game.
/// </summary>
internal static class RaceNoticeBuilder
{
    /// <summary>Over every scene's own canvas and popups.</summary>
    const int NoticeOrder = SortingOrders.Hud + 50;

    public static void Create(SeamlessData session)
    {
        if (session.popupNotiRace is { IsDestroyed: false })
            return;
        var canvas = SceneKit.Canvas("RaceNoticeCanvas", NoticeOrder);
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        var box = SceneKit.Image("NotiRace", canvas.Transform, UiArt.Notice, SceneKit.Center, new Vector2(0, 380), new Vector2(900, 230));
        var notice = box.GameObject.AddComponent<NotiRace>();
        box.GameObject.AddComponent<Button>().OnClick.AddListener(notice.Hide);
        SceneKit.Text("Title", box.Transform, "等级竞赛结束", 44, SceneKit.Center, new Vector2(0, 55), new Vector2(800, 60), SceneKit.TextLight, outline: true);
        notice.spriteRank = RaceArt.Medals();
        notice.spriteTextRank = RaceArt.PlaceCaptions();
        notice.imgRank = SceneKit.Image("Rank", box.Transform, notice.spriteRank[0], SceneKit.Center, new Vector2(-230, -25), new Vector2(110, 110));
        notice.imgRank.RaycastTarget = false;
        notice.imgTextRank = SceneKit.Image("TextRank", box.Transform, notice.spriteTextRank[0], SceneKit.Center, new Vector2(60, -25));
        notice.imgTextRank.RaycastTarget = false;
        box.GameObject.SetActive(false);
        session.popupNotiRace = box.GameObject;
    }
}
