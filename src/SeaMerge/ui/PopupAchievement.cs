using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The achievement list: a row per reached level not yet claimed (at the top, the last made first)
/// and, for each achievement with a level still to reach, a row for the lowest such level. The rows
/// are made from the stored flags whenever the popup opens and after each reward.
/// </summary>
public sealed class PopupAchievement : Component
{
    public HomeScreen? homeScreen;
    /// <summary>One row template per achievement, indexed by <see cref="NameAchievement"/> value.</summary>
    public Prefab[] cells = [];
    public Transform holderCells = null!;
    public PopupGetAchievement popupGetReward = null!;
    public PopupGetAchievement popupGetRewardBonus = null!;
    public ConfigAchievement configAchievement = new();
    public List<CellAchievement> listCell = new();
    public AnimationPopup animationPopup = null!;

    protected override void Awake()
    {
        if (SeamlessData.instance is { } session)
            configAchievement = session.configAchievement;
    }

    protected override void OnEnable()
    {
        CreateCellBase();
        CreateCellComplete();
    }

    protected override void OnDisable() => ClearCells();

    public void ReloadUI()
    {
        ClearCells();
        CreateCellBase();
        CreateCellComplete();
    }

    public void CreateCellBase()
    {
        for (int a = 0; a < cells.Length; a++)
        {
            int level = GetIndexCellBase(a);
            if (level >= 0)
                CreateCell(a, level, complete: false);
        }
    }

    public void CreateCellComplete()
    {
        for (int a = 0; a < cells.Length; a++)
        {
            foreach (int level in GetIndexCellComplete(a))
                CreateCell(a, level, complete: true).Transform.SetAsFirstSibling();
        }
    }

    /// <summary>The lowest level not yet reached, or -1 when all are.</summary>
    public int GetIndexCellBase(int indexAchievement)
    {
        for (int l = 0; l < DataAchievement.LevelCount; l++)
        {
            if (!UserData.GetStatusCompleteAchievement(indexAchievement, l))
                return l;
        }
        return -1;
    }

    /// <summary>The levels reached and not claimed, lowest first.</summary>
    public List<int> GetIndexCellComplete(int indexAchievement)
    {
        var levels = new List<int>();
        for (int l = 0; l < DataAchievement.LevelCount; l++)
        {
            if (AchievementClaim.IsClaimable(indexAchievement, l))
                levels.Add(l);
        }
        return levels;
    }

    public void OnTapClose()
    {
        homeScreen?.SetEnableNoti();
        animationPopup.OnHide();
    }

    public void ShowPopupReward(int indexAchievement, int indexAchievementLevel)
    {
        var level = configAchievement.dataAchievements[indexAchievement].levelAchievements[indexAchievementLevel];
        popupGetReward.indexAchievement = indexAchievement;
        popupGetReward.indexLevel = indexAchievementLevel;
        popupGetReward.SetupUI(level.rewardBase, level.rewardBonus, false);
    }

    public void ShowPopupRewardBonus(RewardAchievement rewardBase, RewardAchievement rewardBonus) =>
        popupGetRewardBonus.SetupUI(rewardBase, rewardBonus, true);

    /// <summary>Closing the reward popup takes the base reward: a level is never claimed without it.</summary>
    public void ClosePopupGetReward() => popupGetReward.BtClaim();

    CellAchievement CreateCell(int indexAchievement, int level, bool complete)
    {
        var cell = GameObject.Instantiate(cells[indexAchievement], holderCells).GetComponent<CellAchievement>()!;
        cell.GameObject.SetActive(true);
        cell.SetData(level, complete, false, this);
        listCell.Add(cell);
        return cell;
    }

    void ClearCells()
    {
        // Hidden at once, so the column lays out without them before they are gone.
        foreach (var cell in listCell)
        {
            cell.GameObject.SetActive(false);
            GameObject.Destroy(cell.GameObject);
        }
        listCell.Clear();
    }
}
