using System.Globalization;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// A reward popup of the achievement list. As the claim's popup it offers a level's base reward
/// (taken by its claim button, and by closing it) and the bonus by video on top; the level is
/// claimed only as its reward is written, so closing, a failed video or quitting never loses it.
/// As the bonus popup it shows what base and bonus gave, a booster's counts summed by name.
/// </summary>
public sealed class PopupGetAchievement : Component
{
    public const string Placement = "popup_achievement";
    const float BonusShownAfter = 0.15f;

    public PopupAchievement popupAchievement = null!;
    /// <summary>Indexed by <see cref="NameBooster"/> value.</summary>
    public Text[] textCountBooster = [];
    public Text textScore = null!;
    /// <summary>Indexed by <see cref="NameBooster"/> value.</summary>
    public GameObject[] imgBoosters = [];
    public RewardAchievement rewardBase = new();
    public RewardAchievement rewardBonus = new();
    public AnimationPopup animationPopup = null!;
    /// <summary>The level whose reward is offered.</summary>
    public int indexAchievement;
    public int indexLevel;

    public void SetupUI(RewardAchievement rewardBase, RewardAchievement rewardBonus, bool isBonus)
    {
        GameObject.SetActive(true);
        this.rewardBase = rewardBase;
        this.rewardBonus = rewardBonus;
        foreach (var picture in imgBoosters)
            picture.SetActive(false);
        int score = isBonus ? rewardBase.rankingScore + rewardBonus.rankingScore : rewardBase.rankingScore;
        textScore.Value = "+" + score.ToString(CultureInfo.InvariantCulture);
        var counts = new int[imgBoosters.Length];
        foreach (var entry in isBonus ? rewardBase.dataBooster.Concat(rewardBonus.dataBooster) : rewardBase.dataBooster)
            counts[(int)entry.name] += entry.value;
        for (int i = 0; i < counts.Length; i++)
        {
            if (counts[i] == 0)
                continue;
            imgBoosters[i].SetActive(true);
            textCountBooster[i].Value = "x" + counts[i].ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Takes the base reward; closing the popup does the same.</summary>
    public void BtClaim()
    {
        AchievementClaim.Give(popupAchievement.configAchievement, indexAchievement, indexLevel, withBonus: false);
        popupAchievement.ReloadUI();
        animationPopup.OnHide();
    }

    public void BonusReward()
    {
        EventController.instance?.LogEvent(ConstEventName.achievement_bonus_ad_claim_interact);
        SDkBridge.instance?.ShowRewarded(Placement, ActionGetBonus, null);
    }

    /// <summary>The video was watched: base and bonus are given at once, then shown.</summary>
    public void ActionGetBonus()
    {
        EventController.instance?.LogEvent(ConstEventName.achievement_bonus_ad_claim_btn_show_complete);
        if (!AchievementClaim.Give(popupAchievement.configAchievement, indexAchievement, indexLevel, withBonus: true))
            return;
        animationPopup.OnHide();
        Invoke(nameof(DelayActionBonus), BonusShownAfter);
    }

    public void DelayActionBonus()
    {
        popupAchievement.ReloadUI();
        popupAchievement.ShowPopupRewardBonus(rewardBase, rewardBonus);
    }

    /// <summary>The bonus popup's close: it only shows what was given.</summary>
    public void OnTapClose() => animationPopup.OnHide();
}
