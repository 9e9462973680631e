namespace SeaMerge;

/// <summary>A progress report of one daily quest: the value to compare with the quest's target.</summary>
public sealed class DataQuest
{
    public NameQuest nameQuest;
    public int valueQuest;
}
