/*
 * Checks the designer configuration from three sides: the shipped JSON as a booted SessionHost
 * loads it, objects built in memory to be unusable, and a broken file on disk. The in-memory cases
 * call IConfigAsset.Problems and look for an expected text in its messages. The on-disk case
 * copies the shipped folder, breaks one file and expects SessionObjects.Create to throw before a
 * launch is counted. Several shipped numbers and the problem wordings are pinned, so a change to
 * those has to be made here too.
 */
using SeaMerge.Engine;

namespace SeaMerge.Tests.Progress;

public sealed class ConfigAssetTests
{
    [Fact]
    public void TheShippedAssetsLoadIntoTheSessionObjectAndHoldFairValues()
    {
        using var app = new SessionHost();
        app.Boot();
        var s = app.Session;

        var q = s.configDailyQuest;
        Assert.All(new[] { q.countWinPvP, q.point, q.countFishMerge, q.useBooster, q.countUltimateCombo }, t => Assert.True(t >= 1));
        Assert.InRange(q.levelFish, 0, FishLevels.Top);

        var achievements = s.configAchievement.dataAchievements;
        // Order counts as well as content: the entries must follow the enum's values, the same
        // rule that makes the swapped pair in the unusable cases report "achievement 0 is named
        // 1".
        Assert.Equal(Enum.GetValues<NameAchievement>(), achievements.Select(a => a.name));
        foreach (var a in achievements)
        {
            var targets = a.levelAchievements.Select(l => l.valueComplete).ToArray();
            Assert.Equal(7, targets.Length);
            Assert.True(targets[0] >= 1);
            // Zipping the targets with themselves shifted by one pairs each level with the next,
            // so seven targets give six pairs, and two equal neighbours fail just as a falling
            // pair does.
            Assert.All(targets.Zip(targets.Skip(1)), pair => Assert.True(pair.Second > pair.First, $"{a.name}: {pair.First} then {pair.Second}"));
            Assert.All(a.levelAchievements, l => Assert.NotEmpty(l.rewardBase.dataBooster));
        }

        var race = s.configRace;
        // These exact numbers feed the speed check below: a bot's speed times 414 must stay under
        // 3000 * 1.2 = 3600, so the highest speed that passes is just under 8.7.
        Assert.Equal((3000, 30, 414), (race.scoreCompleted, race.timeCompleted, race.timeOverProcess));
        Assert.True(race.speedRace.Length >= 5);
        // no bot can be drawn that reaches the target long before the clock runs out
        Assert.All(race.speedRace, v => Assert.True(v * race.timeOverProcess < race.scoreCompleted * 1.2f));

        // Enough names that the four bots of a race mostly differ.
        Assert.True(s.configNameBot.names.Length >= 20);
        Assert.Empty(s.configNameBot.Problems());

        Assert.Equal(90, GameServiceController.instance.gameConfig.remoteConfig.interCapping);
        // One entry at a level other than Info fails the test, so a warning logged while the
        // shipped assets load is caught even when the values above are right.
        Assert.DoesNotContain(app.Host.Log, e => e.Level != LogLevel.Info);
    }

    public static TheoryData<IConfigAsset, string> Unusable
    {
        get
        {
            // Builds a new set for each case, six achievements numbered 0 to 5 with targets 1 to
            // 7, and hands it to the caller to damage, so one case cannot leak into another and
            // each row states only its own fault.
            static ConfigAchievement Achievements(Action<DataAchievement[]> spoil)
            {
                var all = Enumerable.Range(0, 6).Select(a => new DataAchievement
                {
                    name = (NameAchievement)a,
                    levelAchievements = Enumerable.Range(1, 7).Select(t => new LevelAchievement { valueComplete = t }).ToArray(),
                }).ToArray();
                // For example, setting level 4 of achievement 1 to 4 replaces a 5 and ties with
                // the 4 of level 3, which must be reported because targets have to rise strictly.
                spoil(all);
                return new ConfigAchievement { dataAchievements = all };
            }

            return new()
            {
                { new ConfigDailyQuest { point = 0 }, "point is 0" },
                { new ConfigDailyQuest { levelFish = 11 }, "levelFish is 11" },
                { Achievements(a => a[2].levelAchievements[0].valueComplete = 0), "achievement 2 level 0: the target is 0" },
                { Achievements(a => a[1].levelAchievements[4].valueComplete = 4), "achievement 1 level 4: the target 4 must be above the level before (4)" },
                { Achievements(a => a[3].levelAchievements = a[3].levelAchievements[..6]), "achievement 3 needs exactly 7 levels" },
                { Achievements(a => (a[0].name, a[1].name) = (a[1].name, a[0].name)), "achievement 0 is named 1" },
                { Achievements(a => a[5].levelAchievements[6].rewardBonus.dataBooster = [new DataBoosterReward { name = (NameBooster)7, value = 1 }]),
                    "achievement 5 level 6 rewardBonus: booster 0 names 7" },
                { new ConfigAchievement { dataAchievements = new DataAchievement[5] }, "needs exactly 6 achievements" },
                { new ConfigRace { speedRace = [1, 2, 3] }, "needs at least 4 speeds" },
                { new ConfigRace { speedRace = [1, 2, 0, 3] }, "speedRace entry 2 is 0" },
                { new ConfigRace { speedRace = [1, 2, 3, 4], scoreCompleted = 0 }, "scoreCompleted is 0" },
                { new ConfigNameBot(), "names needs at least one name" },
                { new ConfigNameBot { names = ["海风", " "] }, "names entry 1 is empty" },
                { new ConfigNameBot { names = ["海风;浪花"] }, "names entry 0 holds a ';'" },
            };
        }
    }

    [Theory]
    [MemberData(nameof(Unusable))]
    public void UnusableValuesAreNamed(IConfigAsset asset, string problem)
    {
        // Matches part of one message, so an asset may report further problems without failing its
        // case.
        Assert.Contains(asset.Problems(), p => p.Contains(problem, StringComparison.Ordinal));
    }

    /// <summary>
    /// A null text deletes the file, the second text is JSON cut short, and the third parses but
    /// holds two bad values, whose problems must appear in one message joined by "; ".
    /// </summary>
    [Theory]
    [InlineData(null, "is missing or is not valid JSON")]
    [InlineData("""{"point":""", "is missing or is not valid JSON")]
    [InlineData("""{"point":0,"useBooster":-2}""", "point is 0, and a target must be at least 1; useBooster is -2")]
    public void ABrokenAssetStopsTheSessionObjectBeforeItCountsALaunch(string? text, string message)
    {
        // Declared before the host and therefore disposed after it, so the folder outlasts the
        // host that reads from it.
        using var assets = new DataFolder();
        var config = Path.Combine(assets.Path, "config");
        Directory.CreateDirectory(config);
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "config")))
            File.Copy(file, Path.Combine(config, Path.GetFileName(file)));
        var quests = Path.Combine(config, "ConfigDailyQuest.json");
        if (text is null)
            File.Delete(quests);
        else
            File.WriteAllText(quests, text);
        using var host = new HeadlessHost(new HeadlessHostOptions { AssetsFolder = assets.Path });
        GameServiceController.RegisterTemplate();
        var e = Assert.Throws<InvalidDataException>(SessionObjects.Create);
        Assert.Contains("config/ConfigDailyQuest.json", e.Message, StringComparison.Ordinal);
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
        // One frame runs after the refusal, so anything the failed creation left to start on the
        // next frame would show up in the two checks that follow.
        host.Frames(1);
        Assert.Null(SeamlessData.instance);
        Assert.Equal(0, UserData.session);
    }
}
