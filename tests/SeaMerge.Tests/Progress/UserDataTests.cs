/*
 * Checks the scalar values and flags that UserData keeps in the store. The Keys table drives the
 * main tests: it links a property to its stored key and its value on a fresh install, and
 * reflection reads or writes the property by name. Other tests cover flags whose key is a prefix
 * plus one or two indices, the range checks on those indices, survival over a restart, and the
 * DataKeynames constants. A new scalar key needs a row in Keys, or the comparison with those
 * constants fails.
 */
using System.Reflection;
using SeaMerge.Engine;

namespace SeaMerge.Tests.Progress;

public sealed class UserDataTests : IDisposable
{
    /// <summary>
    /// Gives each test case a fresh store. Without that, a value written by one case would break
    /// the default checks of another.
    /// </summary>
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    // Every scalar key of the record: property, stored key, fresh-install value.
    public static TheoryData<string, string, object> Keys => new()
    {
        { "session", "session", 0 },
        { "theFirstDay", "theFirstDay", true },
        { "oldDay", "oldDay", "" },
        { "dayActive", "dayActive", 0 },
        { "friction", "friction", 0f },
        { "bounciness", "bounciness", 0f },
        { "gravity", "gravity", 0f },
        { "statusMusic", "statusMusic", true },
        { "statusSound", "statusSound", true },
        { "statusVibrate", "statusVibrate", true },
        { "isRated", "isRated", false },
        { "first_click_start_game", "first_click_start_game", true },
        { "countPlayGame", "countPlayGame", 0 },
        { "countCompleteLevel", "countCompleteLevel", 0 },
        { "curentScore", "curentScore", 0 },
        { "countBoosterShake", "countBoosterShake", 1 },
        { "countBoosterBomb", "countBoosterBomb", 1 },
        { "countBoosterDestroy", "countBoosterDestroy", 1 },
        { "countBoosterNet", "countBoosterNet", 1 },
        { "countBoosterDart", "countBoosterDart", 1 },
        { "winPvPDaily", "winPvPDaily", 0 },
        { "scoreQuest", "scoreQuest", 0 },
        { "mergeFishQuest", "mergeFishQuest", 0 },
        { "countUserBooster", "countUserBooster", 0 },
        { "getUltimateCombo", "getUltimateCombo", 0 },
        { "countMergeSharks", "countMergeSharks", 0 },
        { "countMergeDolphines", "countMergeDolphines", 0 },
        { "countMergeWhales", "countMergeWhales", 0 },
        { "countWinPvpA", "countWinPvpA", 0 },
        { "countOnTopRaceA", "countOnTopRaceA", 0 },
        { "scoreAchievement", "scoreAchievement", 0 },
        { "race_is_on", "race_is_on", false },
        { "scoreRace", "scoreRace", 0 },
        { "secondsQuitSpin", "secondsQuit", 0 },
        { "dateQuit", "dateQuit", "" },
        { "dataRackingRace", "dataRackingRace", "" },
        { "dataSaveGame", "dataSaveGame", "" },
        { "dataRank", "dataRank", "" },
        { "userRank", "userRank", 9999 },
        { "userOldScore", "userOldScore", 0 },
        { "topScoreRank", "topScoreRank", 1000000 },
    };

    /// <summary>
    /// Looks the property up by the name in the table. A misspelt or renamed one throws with its
    /// name, which is easier to trace than a null reference later on.
    /// </summary>
    static PropertyInfo Property(string name) =>
        typeof(UserData).GetProperty(name, BindingFlags.Public | BindingFlags.Static) ?? throw new MissingMemberException(nameof(UserData), name);

    [Theory]
    [MemberData(nameof(Keys))]
    public void AFreshInstallReadsTheDefault(string property, string key, object fresh)
    {
        Assert.Equal(fresh, Property(property).GetValue(null));
        // Reading a default must not write it, so the key stays absent until the first real write.
        // The key is given apart from the property because they can differ: secondsQuitSpin is
        // stored as "secondsQuit".
        Assert.False(Store.HasKey(key));
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void AWriteIsStoredAtOnceUnderItsKey(string property, string key, object fresh)
    {
        var p = Property(property);
        // The type of the fresh value picks the branch, so a row must write 0f for a float and 0
        // for an int. The wrong literal would send the property to the wrong branch.
        switch (fresh)
        {
            case int:
                // 7 differs from all the int defaults in the table, and -1 would be returned for a
                // missing key, so only a real write under this key can pass.
                p.SetValue(null, 7);
                Assert.Equal(7, Store.GetInt(key, -1));
                break;
            case float:
                p.SetValue(null, 0.3f);
                Assert.Equal(0.3f, Store.GetFloat(key, -1));
                break;
            case string:
                p.SetValue(null, "x");
                Assert.Equal("x", Store.GetString(key, "?"));
                break;
            case bool b:
                // Writes the opposite of the default first, then the default itself. Both must be
                // stored as a number, 0 or 1; going back to the default does not remove the key.
                p.SetValue(null, !b);
                Assert.Equal(b ? 0 : 1, Store.GetInt(key, -1));
                p.SetValue(null, b);
                Assert.Equal(b ? 1 : 0, Store.GetInt(key, -1));
                break;
        }
    }

    /// <summary>
    /// Flags are stored as integers and only 1 reads as true. theFirstDay is true when absent, yet
    /// a stored 2 or -1 reads as false: the default applies to a missing key, not to an odd value.
    /// </summary>
    [Theory]
    [InlineData(nameof(UserData.theFirstDay), 2, false)]
    [InlineData(nameof(UserData.theFirstDay), -1, false)]
    [InlineData(nameof(UserData.race_is_on), 2, false)]
    [InlineData(nameof(UserData.race_is_on), 1, true)]
    [InlineData(nameof(UserData.statusMusic), 0, false)]
    public void AFlagIsTrueOnlyForAStoredOne(string flag, int stored, bool expected)
    {
        Store.SetInt(flag, stored);
        Assert.Equal(expected, Property(flag).GetValue(null));
    }

    [Fact]
    public void WrittenValuesSurviveARestart()
    {
        using var folder = new DataFolder();
        // Closes the host from the field before others are started, so that one host runs at a
        // time. Dispose is called on it again after the test.
        host.Dispose();
        // Leaving the using block ends the first launch. The second host opens the same folder, so
        // the values it reads must have come from there and not from memory.
        using (new HeadlessHost(new HeadlessHostOptions { DataFolder = folder.Path }))
        {
            UserData.countBoosterNet = 4;
            UserData.race_is_on = true;
            UserData.oldDay = "01-02-2026";
        }
        using (new HeadlessHost(new HeadlessHostOptions { DataFolder = folder.Path }))
        {
            Assert.Equal(4, UserData.countBoosterNet);
            Assert.True(UserData.race_is_on);
            Assert.Equal("01-02-2026", UserData.oldDay);
        }
    }

    /// <summary>
    /// Each row has the expected key, a call that sets the flag and a call that reads it. Two
    /// indices are joined without a separator: achievement 1, level 3 gives
    /// "achievementComplete13".
    /// </summary>
    public static TheoryData<string, Action, Func<bool>> IndexedFlags => new()
    {
        { "questComplete4", () => UserData.SetStatusCompleteDailyQuest(4, true), () => UserData.GetStatusCompleteDailyQuest(4) },
        { "claimQuest0", () => UserData.SetStatusClaimQuest(0, true), () => UserData.GetStatusClaimQuest(0) },
        { "achievementComplete13", () => UserData.SetStatusCompleteAchievement(1, 3, true), () => UserData.GetStatusCompleteAchievement(1, 3) },
        { "achievementComplete56", () => UserData.SetStatusCompleteAchievement(5, 6, true), () => UserData.GetStatusCompleteAchievement(5, 6) },
        { "claimAchievement56", () => UserData.SetStatusClaimAchievement(5, 6, true), () => UserData.GetStatusClaimAchievement(5, 6) },
        { "firstTimeUserBooster4", () => UserData.SetStatusFirstTimeUserBooster(4), () => UserData.GetStatusFirstTimeUserBooster(4) },
    };

    [Theory]
    [MemberData(nameof(IndexedFlags))]
    public void AnIndexedFlagIsStoredUnderThePrefixAndTheDecimalIndex(string key, Action set, Func<bool> get)
    {
        // Starts with an absent key, which must read as false. Then 1 reads as true and 2 as
        // false, the same rule as for the plain flags.
        Assert.False(get());
        set();
        Assert.Equal(1, Store.GetInt(key, -1));
        Assert.True(get());
        Store.SetInt(key, 2);
        Assert.False(get());
    }

    [Fact]
    public void AFlagOfOneIndexLeavesTheOthersAlone()
    {
        // Indices 1 and 2 give a key ending in 12, so the swapped pair, ending in 21, must stay
        // unset. The claim flag with the same indices has another prefix and must stay unset too.
        UserData.SetStatusCompleteAchievement(1, 2, true);
        UserData.SetStatusClaimQuest(3, true);
        UserData.SetStatusClaimQuest(3, false);
        Assert.False(UserData.GetStatusCompleteAchievement(2, 1));
        Assert.False(UserData.GetStatusClaimAchievement(1, 2));
        Assert.False(UserData.GetStatusCompleteDailyQuest(3));
        // Clearing a flag stores 0 and keeps the key; a removed key would give -1 here.
        Assert.Equal(0, Store.GetInt("claimQuest3", -1));
    }

    /// <summary>
    /// Most rows sit just past an end of a range. Together with IndexedFlags, which uses quest 4,
    /// achievement 5 with level 6 and booster 4 as valid, they pin the upper limits. Level 12 is
    /// there because its two digits would make the joined key ambiguous.
    /// </summary>
    public static TheoryData<Action> IndicesOutOfRange => new()
    {
        () => UserData.GetStatusCompleteDailyQuest(5),
        () => UserData.SetStatusClaimQuest(-1, true),
        () => UserData.GetStatusCompleteAchievement(6, 0),
        () => UserData.SetStatusClaimAchievement(0, 7, true),
        () => UserData.SetStatusCompleteAchievement(1, 12, true),
        () => UserData.GetStatusFirstTimeUserBooster(5),
    };

    // "achievementComplete" + 1 + 12 would be the key of achievement 11, level 2.
    [Theory]
    [MemberData(nameof(IndicesOutOfRange))]
    public void AnIndexOutsideItsRangeIsRefusedBeforeAnyKeyIsBuilt(Action call)
    {
        Assert.Throws<ArgumentOutOfRangeException>(call);
        Assert.False(Store.HasKey("achievementComplete112"));
    }

    [Fact]
    public void EveryKeyNameIsAConstantOfItsOwnName()
    {
        // IsLiteral keeps the const fields and leaves out static readonly ones, and the raw value
        // is read without an instance.
        var constants = typeof(DataKeynames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .ToDictionary(f => f.Name, f => (string)f.GetRawConstantValue()!);
        Assert.All(constants, c => Assert.Equal(c.Key, c.Value));
        // The expected set is the stored keys from the table, plus "Sidebar" and the five prefixes
        // of the indexed flags. Both sides are sorted by ordinal, so a constant that is missing or
        // extra on either side fails the test whatever the order of declaration.
        var expected = Keys.Select(row => (string)row[1])
            .Concat(["Sidebar", "questComplete", "claimQuest", "achievementComplete", "claimAchievement", "firstTimeUserBooster"])
            .Order(StringComparer.Ordinal);
        Assert.Equal(expected, constants.Keys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void StoreExtensionPassesKeysAndDefaultsThrough()
    {
        // The key is absent at first, so the caller's default of 5 comes back. After the write the
        // same call must return the stored 2 instead.
        Assert.Equal(5, StoreExtension.GetInt("Sidebar", 5));
        StoreExtension.SetInt("Sidebar", 2);
        StoreExtension.SetFloat("f", 1.25f);
        StoreExtension.SetString("s", "t");
        Assert.Equal(2, StoreExtension.GetInt("Sidebar", 5));
        Assert.Equal(1.25f, StoreExtension.GetFloat("f", 0));
        Assert.Equal("t", StoreExtension.GetString("s", ""));
        StoreExtension.DeleteKey("Sidebar");
        Assert.False(StoreExtension.HasKey("Sidebar"));
        // "s" was left in place by the single delete above, so its absence now is the work of
        // DeleteAll.
        StoreExtension.DeleteAll();
        Assert.False(StoreExtension.HasKey("s"));
    }
}
