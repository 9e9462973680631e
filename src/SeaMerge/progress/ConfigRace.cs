/*
 * Supplies the level race's settings and lists the values a race cannot run on. PopupRace takes
 * its copy from the session object, starts the clock from timeCompleted and draws the bots' speeds
 * from speedRace.
 */
namespace SeaMerge;

/// <summary>The level race: target score, the clock's start and run, and the speeds the bots are drawn from.</summary>
public sealed class ConfigRace : IConfigAsset
{
    public const string AssetName = "ConfigRace";
    public const int BotCount = DataRackingRace.BotCount;

    public int scoreCompleted = 3000;
    public int timeCompleted = 30;
    public int timeOverProcess = 414;
    public float[] speedRace = [];

    public IEnumerable<string> Problems()
    {
        if (scoreCompleted < 1)
            yield return $"{nameof(scoreCompleted)} is {scoreCompleted}, and it must be at least 1";
        if (timeOverProcess < 1)
            yield return $"{nameof(timeOverProcess)} is {timeOverProcess}, and the race must run at least 1 second";
        // PopupRace removes each drawn entry from its pool, so four bots need four entries.
        if (speedRace is null || speedRace.Length < BotCount)
        {
            yield return $"{nameof(speedRace)} needs at least {BotCount} speeds (four bots are drawn without repetition)";
            yield break;
        }
        for (int i = 0; i < speedRace.Length; i++)
        {
            // NaN compares false with everything, so the test for 0 or less would let it through
            // without the finite check.
            if (!float.IsFinite(speedRace[i]) || speedRace[i] <= 0)
                yield return $"{nameof(speedRace)} entry {i} is {speedRace[i]}, and a speed must be above 0";
        }
    }
}
