namespace SeaMerge;

/// <summary>One level of an achievement: its target, the reward of the claim and the bonus after a video.</summary>
public sealed class LevelAchievement
{
    public int valueComplete = 1;
    public RewardAchievement rewardBase = new();
    public RewardAchievement rewardBonus = new();
}
