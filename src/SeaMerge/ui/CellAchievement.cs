/*
 * Fills one achievement row from the stored counters and handles its claim button. SetData binds
 * the row to a level and its popup, then UpdateUiProcess looks up the level's target in the
 * popup's configuration, gets the matching counter from Progress and draws both as text and bar. A
 * tap on claim is passed on to the popup, which shows the reward.
 */
using System.Globalization;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// One row of the achievement list: a level's progress as a text and a bar, and its claim button,
/// which can be pressed only on a reached level.
/// </summary>
public sealed class CellAchievement : Component
{
    const float FillSeconds = 0.1f;
    static readonly Color Pressable = Color.White;
    static readonly Color NotPressable = Color.Hex("#9AA7B5");

    public NameAchievement nameAchievement;
    public Button btClaim = null!;
    public Image sliderProcess = null!;
    public Text textProcess = null!;
    public PopupAchievement popupAchievement = null!;
    public int indexLevelA;

    /// <summary>
    /// Needs nameAchievement set beforehand, since it picks both the target and the counter. The
    /// level and popup are stored first because UpdateUiProcess reads them.
    /// </summary>
    public void SetData(int indexLevelA, bool statusComplete, bool statusClaim, PopupAchievement popupAchievement)
    {
        this.indexLevelA = indexLevelA;
        this.popupAchievement = popupAchievement;
        btClaim.Interactable = statusComplete;
        if (btClaim.GetComponent<Image>() is { } background)
            background.Color = statusComplete ? Pressable : NotPressable;
        UpdateUiProcess();
    }

    public void UpdateUiProcess()
    {
        int v = popupAchievement.configAchievement.dataAchievements[(int)nameAchievement].levelAchievements[indexLevelA].valueComplete;
        int? p = Progress(v);
        float fill = 0;
        // A name without a counter gives null, which leaves the text as it was, keeps the bar
        // empty and avoids the exception in RowText.
        if (p is { } shown)
        {
            textProcess.Value = RowText(nameAchievement, shown, v);
            // The cast avoids integer division: 30 of 120 fills 0.25 instead of 0. The clamp keeps
            // 150 of 120 at a full bar, although the text still reads 150/120.
            fill = Math.Clamp(shown / (float)v, 0, 1);
        }
        sliderProcess.FillAmount = 0;
        Tweens.Fill(sliderProcess, fill, FillSeconds).SetEase(Ease.InSine);
    }

    /// <summary>The row's text for progress p of target v.</summary>
    public static string RowText(NameAchievement name, int p, int v)
    {
        string of = string.Create(CultureInfo.InvariantCulture, $"{p}/{v}");
        return name switch
        {
            NameAchievement.highScore => "到达 " + of + " 分数",
            NameAchievement.kingSharks => "合成 " + of + " 鲨鱼",
            NameAchievement.kingDolphines => "合成 " + of + " 海豚",
            NameAchievement.kingWhales => "合成 " + of + " 鲸鱼",
            NameAchievement.kingArena => "赢得  " + of + " 在线比赛",
            NameAchievement.kingRace => "赢得 " + of + " 关卡竞赛时间",
            _ => throw new ArgumentOutOfRangeException(nameof(name), name, "No such achievement."),
        };
    }

    /// <summary>The row's progress; the score row shows the best score ever, up to the level's target.</summary>
    int? Progress(int v)
    {
        switch (nameAchievement)
        {
            case NameAchievement.highScore:
                // Reading the score row also raises the stored best. With 800 stored, a current
                // score of 1200 and a target of 1000, 1200 is stored and 1000 returned, so a
                // later, lower score does not pull the row back.
                if (UserData.curentScore > UserData.scoreAchievement)
                    UserData.scoreAchievement = UserData.curentScore;
                return Math.Min(v, UserData.scoreAchievement);
            case NameAchievement.kingSharks:
                return UserData.countMergeSharks;
            case NameAchievement.kingDolphines:
                return UserData.countMergeDolphines;
            case NameAchievement.kingWhales:
                return UserData.countMergeWhales;
            case NameAchievement.kingArena:
                return UserData.countWinPvpA;
            case NameAchievement.kingRace:
                return UserData.countOnTopRaceA;
            default:
                return null;
        }
    }

    public void OnTapClaim()
    {
        EventController.instance?.LogEvent(ConstEventName.claim_btn_interact, "name_achievement", nameAchievement.ToString());
        // Disabled before the popup opens, so a second tap cannot ask for the same reward; the
        // button stays off until SetData runs again.
        btClaim.Interactable = false;
        popupAchievement.ShowPopupReward((int)nameAchievement, indexLevelA);
    }
}
