using System.Collections;
using System.Globalization;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The leaderboard, made up on this machine: made-up players under a top score that grows at
/// every opening, and the player's own total and rank, which climbs a place or two when the total
/// has grown since the last look and slips a few places when it has not. Both numbers count
/// towards their new values, for at most <see cref="CountLimit"/> seconds.
/// </summary>
public sealed class LeaderBoardController : Component
{
    /// <summary>The lowest rank shown; it reads "9999+".</summary>
    public const int RankCap = 9999;
    public const int BestRank = 1;
    public const int ScoreStep = 2500;
    /// <summary>Real seconds between two steps of a count.</summary>
    public const float CountStep = 0.02f;
    /// <summary>After this many real seconds a count shows its final value.</summary>
    public const float CountLimit = 2f;
    public static LeaderBoardController? instance;

    public ScrollerTest scrollerTest = null!;
    public Sprite imgRank1 = null!;
    public Sprite imgRank2 = null!;
    public Sprite imgRank3 = null!;
    public Text textUserScore = null!;
    public Text textUserRank = null!;
    /// <summary>The made-up players' names, separated by ";"; when none are set, the session's name list.</summary>
    public string strListNames = "";
    public List<string> listPlayerNames = new();
    public AnimationPopup animationPopup = null!;

    protected override void Awake()
    {
        instance = this;
        if (strListNames.Length == 0 && SeamlessData.instance is { } session)
            strListNames = string.Join(ConfigNameBot.Separator, session.configNameBot.names);
        GetListPlayerName();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    protected override void OnEnable()
    {
        UpdateTopRankScore();
        StartSequence(scrollerTest.GenerateData());
        GetUserInfor();
    }

    public void GetListPlayerName() => listPlayerNames = strListNames.Split(ConfigNameBot.Separator).ToList();

    public string SetRandomPlayerName() => listPlayerNames[Rand.Range(0, listPlayerNames.Count)];

    /// <summary>Raises the stored top score by 1000 to 4499, held at the largest whole number.</summary>
    public void UpdateTopRankScore() =>
        UserData.topScoreRank = (int)Math.Min((long)UserData.topScoreRank + Rand.Range(1000, 4500), int.MaxValue);

    public void GetUserInfor()
    {
        textUserScore.Value = Number(UserData.userOldScore);
        textUserRank.Value = RankText(Kept(UserData.userRank));
        UpdateUser(IsUpdateRank());
    }

    /// <summary>True when the score list's total has grown since the leaderboard last showed it.</summary>
    public bool IsUpdateRank() => UserData.userOldScore < LibraryRank.GetAllScore();

    public void UpdateUser(bool isIncrease)
    {
        int change = isIncrease ? Rand.Range(-2, 0) : Rand.Range(1, 7);
        StartSequence(UpdateUserScore());
        StartSequence(UpdateUserRank(change));
    }

    /// <summary>Stores the new total at once and counts the shown one up to it in steps of 2500.</summary>
    public IEnumerator UpdateUserScore()
    {
        int old = UserData.userOldScore;
        int total = LibraryRank.GetAllScore();
        UserData.userOldScore = total;
        return Count(textUserScore, Math.Min(old, total), total, ScoreStep, Number);
    }

    /// <summary>Stores the rank moved by the change, kept within 1..9999, and counts the shown one to it place by place.</summary>
    public IEnumerator UpdateUserRank(int value)
    {
        int old = Kept(UserData.userRank);
        int rank = Kept(old + value);
        UserData.userRank = rank;
        return Count(textUserRank, old, rank, 1, RankText);
    }

    public void OnTapClose() => animationPopup.OnHide();

    /// <summary>
    /// Shows numbers from one value toward another, a step every <see cref="CountStep"/> real seconds
    /// (as many as are due, so a slow frame does not slow the count), then the final value; past
    /// <see cref="CountLimit"/> seconds it jumps there.
    /// </summary>
    static IEnumerator Count(Text text, int from, int to, int step, Func<int, string> show)
    {
        float start = Time.UnscaledTime;
        long distance = Math.Abs((long)to - from);
        while (true)
        {
            float elapsed = Time.UnscaledTime - start;
            long moved = Math.Min(((long)(elapsed / CountStep) + 1) * step, distance);
            if (moved == distance || elapsed > CountLimit)
            {
                text.Value = show(to);
                yield break;
            }
            text.Value = show((int)(from + Math.Sign((long)to - from) * moved));
            yield return Wait.Frame;
        }
    }

    static int Kept(long rank) => (int)Math.Clamp(rank, BestRank, RankCap);

    static string RankText(int rank) => rank == RankCap ? Number(rank) + "+" : Number(rank);

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
