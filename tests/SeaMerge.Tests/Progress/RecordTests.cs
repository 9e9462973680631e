/*
 * Checks how the saved board, the race record and the score list turn into JSON text in the store
 * and back again. Tests write through UserData or LibraryRank, or put raw text under a key with
 * Store.SetString, then compare both the stored text and the objects read from it. The last group
 * covers text that can't be read: it is moved to a key ending in ".damaged", one warning is logged
 * and the record starts fresh. Store and UserData are static, so the tests share state through
 * them, and the host field gives each test its own headless game to run in.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge.Tests.Progress;

public sealed class RecordTests : IDisposable
{
    /// <summary>
    /// Member order matters here, because tests compare whole strings with serialized output. Zero
    /// floats are written as 0, not 0.0.
    /// </summary>
    const string BlankRacer = """{"name":"","speedRace":0,"score":0,"timeComplete":0}""";
    /// <summary>
    /// Holds one blank player and exactly four blank bots, the form a race takes when nothing
    /// usable is stored. Adding or reordering a member of the race record or of a racer changes the
    /// output and makes every comparison with this text fail.
    /// </summary>
    const string FreshRaceText =
        """{"raceCompleteed":false,"over_the_progress":false,"cellPlayer":""" + BlankRacer + ""","cellBot":[""" +
        BlankRacer + "," + BlankRacer + "," + BlankRacer + "," + BlankRacer + "]}";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the log and the stored
    /// records do not carry over from one case to the next.
    /// </summary>
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The query is lazy and runs over the log again at each use, so a test must read it after the
    /// calls whose warnings it wants to count.
    /// </summary>
    IEnumerable<string> Warnings => host.Log.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message);

    // ---- the saved board ----------------------------------------------------------------------

    [Fact]
    public void ASavedBoardIsCompactJsonInMemberOrderAndReadsBack()
    {
        // The coordinates cover the number formats: 1.5 and -2.25 are exact in binary, 0.1f is not
        // and must still be written as 0.1, and 7 must appear without a decimal part.
        UserData.SetDataSaveGame(new DataSaveGame
        {
            lastScore = 120,
            listBalls = [new DataBallSave { id = 3, pos = new Vector2(1.5f, -2.25f) }, new DataBallSave { id = 10, pos = new Vector2(0.1f, 7) }],
        });
        Assert.Equal("""{"lastScore":120,"listBalls":[{"id":3,"pos":{"x":1.5,"y":-2.25}},{"id":10,"pos":{"x":0.1,"y":7}}]}""", UserData.dataSaveGame);
        var back = UserData.GetDataSaveGame();
        Assert.NotNull(back);
        Assert.Equal(120, back.lastScore);
        // Comparing id and position as tuples checks order and values together, without needing
        // DataBallSave to define equality.
        Assert.Equal([(3, new Vector2(1.5f, -2.25f)), (10, new Vector2(0.1f, 7))], back.listBalls.Select(b => (b.id, b.pos)));
    }

    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(0f, float.NaN)]
    [InlineData(float.PositiveInfinity, 0f)]
    [InlineData(0f, float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity, 0f)]
    [InlineData(0f, float.NegativeInfinity)]
    public void AFishAtNoPlaceIsLeftOutOfTheSavedBoardWithOneWarning(float x, float y)
    {
        // An earlier save with score 7 comes first, so reading 40 back proves that the board with
        // the bad fish replaced it and was not rejected as a whole.
        UserData.SetDataSaveGame(new DataSaveGame { lastScore = 7 });
        UserData.SetDataSaveGame(new DataSaveGame
        {
            lastScore = 40,
            listBalls =
            [
                new DataBallSave { id = 2, pos = new Vector2(1, 2) },
                new DataBallSave { id = 4, pos = new Vector2(x, y) },
                new DataBallSave { id = 5, pos = new Vector2(-1, 3) },
            ],
        });
        var back = UserData.GetDataSaveGame();
        Assert.NotNull(back);
        Assert.Equal(40, back.lastScore);
        // The bad entry sits in the middle, so ids 2 and 5 show that the fish before and after it
        // both survive in order. One non-finite coordinate, x or y, is enough to drop a fish.
        Assert.Equal([(2, new Vector2(1, 2)), (5, new Vector2(-1, 3))], back.listBalls.Select(b => (b.id, b.pos)));
        // Single covers the whole log of the test, so neither the first save nor the read back may
        // add a warning of its own.
        Assert.Contains("no place", Assert.Single(Warnings));
    }

    [Fact]
    public void ABoardWithNoFishIsAnEmptyArrayAndStillASavedGame()
    {
        UserData.SetDataSaveGame(new DataSaveGame());
        // A new DataSaveGame already has an empty list, not null. The text is not empty, and that
        // is what separates a saved game without fish from no saved game at all.
        Assert.Equal("""{"lastScore":0,"listBalls":[]}""", UserData.dataSaveGame);
        var back = UserData.GetDataSaveGame();
        Assert.NotNull(back);
        Assert.Empty(back.listBalls);
    }

    [Fact]
    public void DiscardingTheSavedGameStoresTheEmptyTextAndLeavesNoSavedGame()
    {
        // With nothing stored the read gives null; the same result is expected at the end, after a
        // real save has been discarded.
        Assert.Null(UserData.GetDataSaveGame());
        UserData.SetDataSaveGame(new DataSaveGame { lastScore = 5 });
        UserData.SetDataSaveGame(null);
        // The "?" default would come back if the key were missing, so getting "" proves that the
        // key is still there and holds empty text.
        Assert.Equal("", Store.GetString("dataSaveGame", "?"));
        Assert.Null(UserData.GetDataSaveGame());
    }

    [Fact]
    public void EveryReadIsAFreshCopyAndAChangeIsLostUnlessSaved()
    {
        UserData.SetDataSaveGame(new DataSaveGame { lastScore = 5 });
        var first = UserData.GetDataSaveGame()!;
        first.lastScore = 99;
        // The change to 99 touched only the object in memory. This read parses the stored text
        // again and still finds 5, so callers must save to keep a change.
        Assert.Equal(5, UserData.GetDataSaveGame()!.lastScore);
        Assert.NotSame(first, UserData.GetDataSaveGame());
    }

    // ---- the race record ----------------------------------------------------------------------

    [Fact]
    public void NoStoredRaceYieldsAFreshRecordThatWritesAndReadsBackTheSame()
    {
        var race = UserData.GetDataRackingRace();
        Assert.False(race.raceCompleteed);
        Assert.False(race.over_the_progress);
        Assert.Equal(4, race.cellBot.Count);
        // Append puts the player behind the four bots, so one check covers all five racers.
        Assert.All(race.cellBot.Append(race.cellPlayer), r => Assert.Equal(("", 0f, 0, 0f), (r.name, r.speedRace, r.score, r.timeComplete)));
        UserData.SaveDataRackingRace(race);
        Assert.Equal(FreshRaceText, UserData.dataRackingRace);
        // Reading back and serializing again must give the identical text, which shows that a
        // write and read cycle neither loses nor adds anything.
        Assert.Equal(FreshRaceText, Json.Serialize(UserData.GetDataRackingRace()));
    }

    [Fact]
    public void SavingARaceAndAssigningItsJsonTextStoreTheSameText()
    {
        var race = UserData.GetDataRackingRace();
        race.raceCompleteed = true;
        race.cellPlayer.timeComplete = 12.5f;
        // Replacing the third bot with one that sets two members also checks that non-ASCII names
        // survive, and that the position in the list is kept.
        race.cellBot[2] = new DataCellRace { name = "小鱼", speedRace = 6.3f };
        UserData.SaveDataRackingRace(race);
        var saved = UserData.dataRackingRace;
        // Assigns the text directly to the property, the second route into the same key. Both
        // routes must agree to the character, so the saving method may not format differently from
        // Json.Serialize.
        UserData.dataRackingRace = Json.Serialize(race);
        Assert.Equal(saved, UserData.dataRackingRace);
        var back = UserData.GetDataRackingRace();
        Assert.Equal(("小鱼", 6.3f), (back.cellBot[2].name, back.cellBot[2].speedRace));
        Assert.Equal(12.5f, back.cellPlayer.timeComplete);
    }

    [Fact]
    public void MembersAreMatchedByNameInAnyOrderAndMissingOnesKeepTheirDefault()
    {
        // The text lists members in reverse order, has an unknown member "extra", and leaves out
        // over_the_progress and cellPlayer. None of this counts as damage, so the read must
        // succeed without a warning.
        UserData.dataRackingRace = """{"cellBot":[{"speedRace":4.5,"name":"Bo"}],"extra":[1],"raceCompleteed":true}""";
        var race = UserData.GetDataRackingRace();
        Assert.True(race.raceCompleteed);
        Assert.False(race.over_the_progress);
        Assert.Equal("", race.cellPlayer.name);
        Assert.Equal(("Bo", 4.5f), (race.cellBot[0].name, race.cellBot[0].speedRace));
        // the race code draws four bots, so a short list is filled with blank racers
        Assert.Equal(4, race.cellBot.Count);
        Assert.Empty(Warnings);
    }

    /// <summary>
    /// Each row gives a store key, the raw text to put there and a check. The check is a delegate
    /// because it must read after the test has stored the text, not while the rows are being built.
    /// </summary>
    public static TheoryData<string, string, Action> NulledMembers => new()
    {
        { "dataRackingRace", """{"cellPlayer":null,"cellBot":[null,{"name":null}]}""", () =>
            {
                var race = UserData.GetDataRackingRace();
                Assert.Equal("", race.cellPlayer.name);
                // Two entries are given, a null and a racer with a null name. Both become blank
                // racers, and two more are added to reach four.
                Assert.Equal(4, race.cellBot.Count);
                Assert.All(race.cellBot, b => Assert.Equal("", b.name));
            }
        },
        { "dataRackingRace", """{"cellBot":null}""", () => Assert.Equal(4, UserData.GetDataRackingRace().cellBot.Count) },
        { "dataSaveGame", """{"lastScore":3,"listBalls":null}""", () => Assert.Empty(UserData.GetDataSaveGame()!.listBalls) },
        { "dataRank", """{"collectionRank":[null,{"score":5,"ID":null}]}""", () =>
            {
                // A null entry in the score list is dropped, unlike a null bot, which becomes a
                // blank racer. The other entry keeps its score of 5, while its null ID and its
                // missing dateTime both read as empty text.
                var rank = Assert.Single(LibraryRank.GetLibraryRank().collectionRank);
                Assert.Equal((5, "", ""), (rank.score, rank.ID, rank.dateTime));
            }
        },
    };

    [Theory]
    [MemberData(nameof(NulledMembers))]
    public void AHandEditedNullIsReadAsTheFreshValueOfThatMember(string key, string text, Action check)
    {
        Store.SetString(key, text);
        check();
        // A null member is repaired quietly; the warning is kept for text that can't be read as
        // the record at all.
        Assert.Empty(Warnings);
    }

    // ---- the score list -----------------------------------------------------------------------

    static void SaveScores(params int[] scores)
    {
        // The IDs e0, e1 and so on record the order of saving, so tests can tell entries with
        // equal scores apart.
        for (int i = 0; i < scores.Length; i++)
            LibraryRank.SaveNewRank(new DataRank { score = scores[i], ID = "e" + i });
    }

    [Fact]
    public void TheScoreListSortsHighestFirstKeepingTheOrderOfEqualScores()
    {
        // The two scores of 300 test stability: e0 was saved before e2 and must stay ahead of it
        // after the sort, while e1 with 500 moves to the front. The sum is 300 + 500 + 300 = 1100.
        SaveScores(300, 500, 300);
        var stored = UserData.dataRank;
        var sorted = LibraryRank.GetLibraryRankAscending().collectionRank;
        Assert.Equal([("e1", 500), ("e0", 300), ("e2", 300)], sorted.Select(r => (r.ID, r.score)));
        Assert.Equal(1100, LibraryRank.GetAllScore());
        // the sorted list is not written back
        Assert.Equal(stored, UserData.dataRank);
        Assert.Equal(["e0", "e1", "e2"], LibraryRank.GetLibraryRank().collectionRank.Select(r => r.ID));
    }

    [Fact]
    public void ANewEntryIsAppendedAndTheWholeListStored()
    {
        // An absent list reads as empty, not null, and its sum is 0, so the first save has a list
        // to append to.
        Assert.Empty(LibraryRank.GetLibraryRank().collectionRank);
        Assert.Equal(0, LibraryRank.GetAllScore());
        LibraryRank.SaveNewRank(new DataRank { score = 300 });
        Assert.Equal("""{"collectionRank":[{"ID":"","score":300,"dateTime":""}]}""", UserData.dataRank);
        LibraryRank.SaveNewRank(new DataRank { score = 40 });
        // The lower score stays second because it was saved second; saving appends and does not
        // sort.
        Assert.Equal([300, 40], LibraryRank.GetLibraryRank().collectionRank.Select(r => r.score));
    }

    /// <summary>
    /// expectedOrder lists the original indices after sorting from high to low. For scores 5, 5, 9,
    /// 5 the 9 at index 2 comes first, then the equal fives in their old order: 2, 0, 1, 3.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new int[0])]
    [InlineData(new[] { 7 }, new[] { 0 })]
    [InlineData(new[] { 1, 2, 3, 4 }, new[] { 3, 2, 1, 0 })]
    [InlineData(new[] { 5, 5, 9, 5 }, new[] { 2, 0, 1, 3 })]
    [InlineData(new[] { -3, 0, -3, 8 }, new[] { 3, 1, 0, 2 })]
    public void InsertionSortRankSortsInPlaceAndIsStable(int[] scores, int[] expectedOrder)
    {
        var entries = scores.Select((s, i) => new DataRank { score = s, ID = i.ToString(System.Globalization.CultureInfo.InvariantCulture) }).ToArray();
        var result = LibraryRank.InsertionSortRank(entries);
        // The same array must come back, so a caller's array is reordered by the call and must be
        // copied first if its old order matters.
        Assert.Same(entries, result);
        Assert.Equal(expectedOrder, result.Select(r => int.Parse(r.ID, System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void TheSumOfAHugeListIsHeldAtTheLargestWholeNumber()
    {
        // Plain int addition of these two scores would wrap round to -2147483644; the sum has to
        // stop at int.MaxValue instead.
        SaveScores(int.MaxValue, 5);
        Assert.Equal(int.MaxValue, LibraryRank.GetAllScore());
    }

    // ---- damaged texts ------------------------------------------------------------------------

    public static TheoryData<string, string> DamagedTexts
    {
        // Crosses three keys with five texts, giving 15 cases. "null" and "[1,2]" are valid JSON
        // but not an object. The last text gives a wrong type to one member of each record, so
        // each key fails on its own member and the other two are unknown to it.
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var key in new[] { "dataSaveGame", "dataRackingRace", "dataRank" })
            {
                foreach (var text in new[] { "{", "not json", "null", "[1,2]", """{"lastScore":"x","raceCompleteed":3,"collectionRank":{}}""" })
                    data.Add(key, text);
            }
            return data;
        }
    }

    /// <summary>
    /// What counts as fresh differs by record: no saved game is null, a race is the full blank
    /// record, and the score list is empty with a sum of 0.
    /// </summary>
    static void AssertFresh(string key)
    {
        switch (key)
        {
            case "dataSaveGame":
                Assert.Null(UserData.GetDataSaveGame());
                break;
            case "dataRackingRace":
                Assert.Equal(FreshRaceText, Json.Serialize(UserData.GetDataRackingRace()));
                break;
            default:
                Assert.Empty(LibraryRank.GetLibraryRankAscending().collectionRank);
                Assert.Equal(0, LibraryRank.GetAllScore());
                break;
        }
    }

    [Theory]
    [MemberData(nameof(DamagedTexts))]
    public void ADamagedRecordYieldsTheFreshValueWithOneWarningAndKeepsTheText(string key, string text)
    {
        Store.SetString(key, text);
        AssertFresh(key);
        // The second pass must find nothing left to complain about. The first read has already
        // moved the bad text away and emptied the key, which is why one warning is expected after
        // both passes.
        AssertFresh(key);
        var warning = Assert.Single(Warnings);
        // The quotes are part of the match, so "dataRank" is not satisfied by "dataRank.damaged"
        // alone.
        Assert.Contains($"\"{key}\"", warning, StringComparison.Ordinal);
        Assert.Contains($"\"{key}.damaged\"", warning, StringComparison.Ordinal);
        Assert.Equal(text, Store.GetString(key + ".damaged", ""));
        Assert.Equal("", Store.GetString(key, "?"));
    }

    [Fact]
    public void ASecondDamageIsKeptBesideTheFirstAndTheRecordGoesOnAfterwards()
    {
        Store.SetString("dataRank", "{broken");
        // Saving reads the old list first, so this call finds the damage, sets the text aside and
        // then stores a list holding only the new entry.
        LibraryRank.SaveNewRank(new DataRank { score = 10 });
        Store.SetString("dataRank", "{broken");
        LibraryRank.GetLibraryRank();
        Store.SetString("dataRank", "{other");
        LibraryRank.GetLibraryRank();
        Assert.Equal("{broken", Store.GetString("dataRank.damaged", ""));
        // Three damages leave two copies: the second "{broken" equals the text already kept and
        // takes no new key, so "{other" gets the suffix 2. Each damage still logs its own warning,
        // which makes three.
        Assert.Equal("{other", Store.GetString("dataRank.damaged2", ""));
        Assert.Equal(3, Warnings.Count());
        LibraryRank.SaveNewRank(new DataRank { score = 20 });
        // Only 20 is left, because the entry with score 10 was overwritten when the second broken
        // text was stored.
        Assert.Equal([20], LibraryRank.GetLibraryRank().collectionRank.Select(r => r.score));
    }
}
