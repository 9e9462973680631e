using System.Globalization;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>Says, over every scene, that what is shown is a replay, and how far it has come.</summary>
public sealed class ReplayOverlay : Component
{
    public ReplayPlayer? player;
    public float speed = 1;
    public Text? caption;
    public Image? progress;
    int shownPercent = -1;

    protected override void LateUpdate()
    {
        if (player is null || caption is null || progress is null)
            return;
        float done = player.FrameCount == 0 ? 1 : (float)player.Played / player.FrameCount;
        progress.FillAmount = done;
        int percent = player.Ended ? 100 : (int)(done * 100);
        if (percent == shownPercent)
            return;
        shownPercent = percent;
        caption.Value = player.Ended
            ? "回放结束"
            : string.Create(CultureInfo.InvariantCulture, $"回放 ×{speed:0.#}  {percent}%");
    }
}
