namespace SeaMerge;

/// <summary>A number of one booster given as a reward.</summary>
public sealed class DataBoosterReward
{
    public NameBooster name;
    public int value;
}
