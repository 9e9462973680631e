using System.Collections;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The race result notice over a classic game: the player's place as a picture and a caption. It
/// hides by itself after a few seconds or when tapped, and never stays outside the classic game.
/// </summary>
public sealed class NotiRace : Component
{
    public const float ShowSeconds = 3f;

    public Image imgRank = null!;
    public Image imgTextRank = null!;
    /// <summary>The place pictures, index = place 0..4.</summary>
    public Sprite[] spriteRank = [];
    public Sprite[] spriteTextRank = [];

    Sequence? hiding;

    public void ShowRank(int rank)
    {
        imgRank.Sprite = spriteRank[rank];
        imgTextRank.Sprite = spriteTextRank[rank];
        StopSequence(hiding);
        // Real seconds: a popup that holds game time must not keep the notice up.
        hiding = StartSequence(HideAfter());
    }

    IEnumerator HideAfter()
    {
        yield return Wait.RealSeconds(ShowSeconds);
        Hide();
    }

    public void Hide() => GameObject.SetActive(false);

    protected override void Update()
    {
        if (SeamlessData.instance is not { } session || !session.InSceneBase())
            Hide();
    }
}
