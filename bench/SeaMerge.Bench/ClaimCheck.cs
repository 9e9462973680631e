using System.Globalization;
using System.Text.RegularExpressions;
using SeaMerge.Engine;

namespace SeaMerge.Bench;

/// <summary>
/// Claim ⇔ reward, from the journal: every achievement level marked claimed was marked in a unit
/// of writes made together that gave exactly its reward (one score-list entry of its ranking
/// score and its boosters, or two entries and both boosters lists after the video), and no claim
/// flag was ever written on its own.
/// </summary>
internal static partial class ClaimCheck
{
    static readonly string[] BoosterKeys =
    [
        DataKeynames.countBoosterShake, DataKeynames.countBoosterBomb, DataKeynames.countBoosterDestroy,
        DataKeynames.countBoosterNet, DataKeynames.countBoosterDart,
    ];

    // A new player holds one of each booster.
    const int BoosterDefault = 1;

    [GeneratedRegex("^claimAchievement([0-5])([0-6])$")]
    private static partial Regex ClaimKey();

    public static bool IsClaimSet(string key, Dictionary<string, CrashCheck.Entry> store) =>
        ClaimKey().IsMatch(key) && store.GetValueOrDefault(key)?.Value == "1";

    /// <summary>Checks every claim; returns how many there were.</summary>
    public static int Run(List<CrashCheck.WriteUnit> units, List<string> looseClaims, List<string> problems)
    {
        foreach (var key in looseClaims)
            problems.Add($"\"{key}\" was marked claimed on its own, not together with its reward");
        var config = CrashCheck.Achievements();
        int claims = 0;
        foreach (var unit in units)
        {
            var claimed = unit.After.Keys.Where(k => IsClaimSet(k, unit.After) && !IsClaimSet(k, unit.Before)).ToList();
            if (claimed.Count == 0)
                continue;
            claims += claimed.Count;
            if (claimed.Count > 1)
            {
                problems.Add($"one unit of writes claimed {string.Join(", ", claimed)}");
                continue;
            }
            var match = ClaimKey().Match(claimed[0]);
            var level = config.dataAchievements[int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture)]
                .levelAchievements[int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture)];
            var added = Ranks(unit.After).Skip(Ranks(unit.Before).Count).ToList();
            var rewards = added.Count == 2 ? new[] { level.rewardBase, level.rewardBonus } : [level.rewardBase];
            var expected = rewards.Select(r => r.rankingScore).ToList();
            if (!added.SequenceEqual(expected))
                problems.Add($"{claimed[0]} added the score entries [{string.Join(", ", added)}], not [{string.Join(", ", expected)}]");
            for (int b = 0; b < BoosterKeys.Length; b++)
            {
                int want = rewards.SelectMany(r => r.dataBooster).Where(e => (int)e.name == b).Sum(e => e.value);
                int got = Count(unit.After, BoosterKeys[b]) - Count(unit.Before, BoosterKeys[b]);
                if (got != want)
                    problems.Add($"{claimed[0]} gave {got} of \"{BoosterKeys[b]}\", not {want}");
            }
        }
        return claims;
    }

    static int Count(Dictionary<string, CrashCheck.Entry> store, string key) =>
        store.GetValueOrDefault(key) is { Kind: "int" } entry ? int.Parse(entry.Value, CultureInfo.InvariantCulture) : BoosterDefault;

    static List<int> Ranks(Dictionary<string, CrashCheck.Entry> store) =>
        store.GetValueOrDefault(DataKeynames.dataRank) is { Kind: "text", Value.Length: > 0 } text
            ? Json.Deserialize<LibraryRank>(text.Value).collectionRank.Select(r => r.score).ToList()
            : [];
}
