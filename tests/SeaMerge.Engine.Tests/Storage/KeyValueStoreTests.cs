/*
 * Exercises a key-value store of ints, floats and strings kept in one SQLite file. Each test case
 * gets its own temp folder, and DbPath names the same file throughout the case, so a store can be
 * closed and opened again on what it wrote. Most checks go through the store's own methods; the
 * text test also queries the entries table directly, and the durability test copies the database
 * files while the store is open.
 */
using SeaMerge.Engine;

namespace SeaMerge.Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    string DbPath => folder.File("store.db");

    /// <summary>
    /// 16777217 is 2^24 + 1, the first positive int a float cannot hold, so a store passing ints
    /// through float would return 16777216. The two extremes cover the full 32-bit range.
    /// </summary>
    public static readonly TheoryData<int> Ints = new() { 0, -1, 1, int.MinValue, int.MaxValue, 16777217 };

    /// <summary>
    /// Covers values that text or a careless conversion could change: the smallest subnormal,
    /// negative zero, both infinities and a NaN with extra payload bits.
    /// </summary>
    public static readonly TheoryData<float> Floats = new()
    {
        0.1f, 1f / 3f, float.Epsilon, float.MaxValue, float.MinValue, -0.0f, 16777217f, 3.4e-38f,
        float.PositiveInfinity, float.NegativeInfinity, BitConverter.Int32BitsToSingle(0x7FC0_1234),
    };

    /// <summary>
    /// Includes an empty text, a character outside the basic plane that takes two UTF-16 units, and
    /// a text of 100,000 characters.
    /// </summary>
    public static readonly TheoryData<string> Texts = new() { "", "plain", "魚 🐟 ünïcode", new string('x', 100_000), "line\nbreak\ttab" };

    [Theory]
    [MemberData(nameof(Ints))]
    public void IntsSurviveAReopen(int value) => AssertSurvivesReopen(s => s.SetInt("k", value), s => Assert.Equal(value, s.GetInt("k", 42)));

    /// <summary>
    /// Compares bits because float equality is too lenient here: -0.0f equals 0f, and Equals treats
    /// any NaN as equal to any other, whatever its payload.
    /// </summary>
    [Theory]
    [MemberData(nameof(Floats))]
    public void FloatsSurviveAReopenBitForBit(float value) => AssertSurvivesReopen(
        s => s.SetFloat("k", value),
        s => Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(s.GetFloat("k", 42f))));

    [Theory]
    [MemberData(nameof(Texts))]
    public void TextsSurviveAReopen(string value) => AssertSurvivesReopen(s => s.SetString("k", value), s => Assert.Equal(value, s.GetString("k", "default")));

    /// <summary>
    /// Runs the same check twice, on the store that wrote the value and on a second one opened
    /// after the first is disposed. Callers pass a default that differs from every tested value, so
    /// a lost entry fails instead of reading as correct.
    /// </summary>
    void AssertSurvivesReopen(Action<KeyValueStore> write, Action<KeyValueStore> check)
    {
        using (var store = KeyValueStore.Open(DbPath))
        {
            write(store);
            check(store);
        }
        using var reopened = KeyValueStore.Open(DbPath);
        check(reopened);
    }

    /// <summary>
    /// A key holds one value of one kind, and a later write of another kind takes its place.
    /// Nothing is converted on reading: int 5 read as a float gives the default 2.5, and the string
    /// "5" read as an int gives 9.
    /// </summary>
    [Fact]
    public void AKeyOfAnotherKindReadsAsTheDefaultOfTheKindAskedFor()
    {
        using var store = KeyValueStore.Open(DbPath);
        Assert.Equal(7, store.GetInt("missing", 7));
        Assert.Equal("d", store.GetString("missing", "d"));
        store.SetInt("k", 5);
        Assert.Equal(2.5f, store.GetFloat("k", 2.5f));
        Assert.Equal("d", store.GetString("k", "d"));
        store.SetString("k", "5");
        Assert.Equal(9, store.GetInt("k", 9));
        Assert.Equal("5", store.GetString("k"));
        store.SetFloat("k", 1.5f);
        Assert.Equal(9, store.GetInt("k", 9));
        Assert.Equal(1.5f, store.GetFloat("k"));
    }

    [Fact]
    public void DeleteKeyRemovesOneKeyOfAnyKindAndDeleteAllRemovesEvery()
    {
        using var store = KeyValueStore.Open(DbPath);
        store.SetInt("a", 1);
        store.SetFloat("b", 2);
        store.SetString("c", "3");
        Assert.True(store.HasKey("a") && store.HasKey("b") && store.HasKey("c"));
        store.DeleteKey("b");
        // Deleting a key that was never set does nothing and does not throw.
        store.DeleteKey("never there");
        Assert.False(store.HasKey("b"));
        Assert.Equal(0f, store.GetFloat("b"));
        Assert.True(store.HasKey("a"));
        store.DeleteAll();
        Assert.False(store.HasKey("a") || store.HasKey("c"));
        // The store stays usable after DeleteAll, and a removed key can be set again.
        store.SetInt("a", 4);
        Assert.Equal(4, store.GetInt("a"));
    }

    /// <summary>
    /// The two other entries show what a key must not touch. A key run as SQL, or "%" taken as a
    /// pattern, could remove "sentinel"; " padded " must not be trimmed and matched without regard
    /// to case to "Padded".
    /// </summary>
    [Theory]
    [InlineData("it's")]
    [InlineData("\"quoted\"")]
    [InlineData("'; DROP TABLE entries; --")]
    [InlineData("x') OR 1=1; DELETE FROM entries; --")]
    [InlineData("%")]
    [InlineData("_")]
    [InlineData("$key")]
    [InlineData("")]
    [InlineData(" padded ")]
    public void KeysAreTakenAsPlainText(string key)
    {
        using var store = KeyValueStore.Open(DbPath);
        store.SetString("sentinel", "kept");
        store.SetString("Padded", "other");
        store.SetInt(key, 11);
        Assert.Equal(11, store.GetInt(key));
        store.DeleteKey(key);
        Assert.False(store.HasKey(key));
        Assert.Equal("kept", store.GetString("sentinel"));
        Assert.Equal("other", store.GetString("Padded"));
    }

    [Fact]
    public void NumbersAreReadAndWrittenWithoutAllocatingWhateverTheKeysLength()
    {
        using var store = KeyValueStore.Open(DbPath);
        string shortKey = "quest_value_3";
        // 4 characters times 80 make 320 characters, or 480 bytes in UTF-8, so the long key tests
        // more than a short-key path.
        string longKey = string.Concat(Enumerable.Repeat("鱼key", 80));
        // These first calls run every measured method once, so one-time allocations fall before
        // the count starts.
        store.SetInt(shortKey, 1);
        store.SetFloat(longKey, 0.5f);
        Assert.Equal(1, store.GetInt(shortKey));
        Assert.Equal(0.5f, store.GetFloat(longKey));

        // The counter covers this thread only, so work on other threads does not disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            store.SetInt(shortKey, store.GetInt(shortKey) + 1);
            store.SetFloat(longKey, store.GetFloat(longKey) + 1);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 1 plus 100 increments gives 101, and 0.5 plus 100 gives 100.5, which a float holds
        // exactly. This shows that the loop really stored its values.
        Assert.Equal(101, store.GetInt(shortKey));
        Assert.Equal(100.5f, store.GetFloat(longKey));
        Assert.Equal(0, store.GetInt(longKey, 0));
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void TextsWrittenOverAnotherTextAreStoredAsTexts(string value)
    {
        using (var store = KeyValueStore.Open(DbPath))
        {
            // Longer first, so a kept buffer holds leftovers of the earlier text.
            store.SetString("dateQuit", new string('y', value.Length + 70));
            store.SetString("dateQuit", value);
            // Characters cut from a longer text: only the slice is kept.
            store.SetString("dateQuitChars", new string('y', value.Length + 70));
            // The span skips the first bracket and stops before the last one, so a "<" or ">" in
            // the stored text would reveal that the whole string was taken.
            store.SetString("dateQuitChars", ("<" + value + ">").AsSpan(1, value.Length));
        }
        // An empty text is an empty text in the file, not a missing value.
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={DbPath}");
        // The store is closed by now, so this separate connection sees what was left in the file.
        connection.Open();
        using var command = connection.CreateCommand();
        // typeof tells a stored text from a NULL or a blob. The rows need no ordering because both
        // keys hold the same value.
        command.CommandText = "SELECT typeof(value), value FROM entries WHERE key IN ('dateQuit', 'dateQuitChars')";
        using var reader = command.ExecuteReader();
        for (int i = 0; i < 2; i++)
        {
            Assert.True(reader.Read());
            Assert.Equal(("text", value), (reader.GetString(0), reader.GetString(1)));
        }
    }

    [Fact]
    public void WritesAreDurableAsAKilledProcessLeavesTheFiles()
    {
        // Stays open through the copying below, so nothing done at closing can help the writes
        // reach the files.
        using var store = KeyValueStore.Open(DbPath);
        for (int i = 0; i < 300; i++)
            store.SetInt("n" + i, i * 3);
        store.SetFloat("f", 1f / 3f);
        store.SetString("s", "last write");
        // The write-ahead log must have content, or the copy would say nothing about recovering
        // from it.
        Assert.True(new FileInfo(DbPath + "-wal").Length > 0);

        using var crashed = new TempFolder();
        File.Copy(DbPath, crashed.File("store.db"));
        // SQLite finds the log by the database's name plus "-wal", so both copies keep matching
        // names. Opening the copy then replays the log.
        File.Copy(DbPath + "-wal", crashed.File("store.db-wal"));
        using var recovered = KeyValueStore.Open(crashed.File("store.db"));
        for (int i = 0; i < 300; i++)
            Assert.Equal(i * 3, recovered.GetInt("n" + i, -1));
        Assert.Equal(1f / 3f, recovered.GetFloat("f"));
        Assert.Equal("last write", recovered.GetString("s"));
    }

    /// <summary>
    /// Eight parallel bodies share one store and write 800 different keys. Each reads its value
    /// back at once, so a result or parameter mixed up between threads shows as a wrong number; a
    /// failed assert inside the loop surfaces from Parallel.For.
    /// </summary>
    [Fact]
    public void ConcurrentCallsDoNotTrampleEachOther()
    {
        using var store = KeyValueStore.Open(DbPath);
        Parallel.For(0, 8, t =>
        {
            for (int i = 0; i < 100; i++)
            {
                store.SetInt($"t{t}-{i}", i);
                Assert.Equal(i, store.GetInt($"t{t}-{i}", -1));
            }
        });
        for (int t = 0; t < 8; t++)
            Assert.Equal(99, store.GetInt($"t{t}-99", -1));
    }

    [Fact]
    public void EveryValueReadOutCanBeWrittenIntoAnotherStoreExactly()
    {
        using var first = KeyValueStore.Open(DbPath);
        first.SetInt("count", -3);
        first.SetFloat("odd nan", BitConverter.Int32BitsToSingle(0x7FC0_1234));
        first.SetFloat("tenth", 0.1f);
        first.SetString("board", "{\"魚\":[1,2]}");
        var entries = first.ReadAll();
        // ReadAll returns entries ordered by key, not by time of writing: "board" was set last and
        // comes first.
        Assert.Equal(["board", "count", "odd nan", "tenth"], entries.Select(e => e.Key));
        using var second = KeyValueStore.Open(folder.File("copy.db"));
        foreach (var entry in entries)
            second.Set(entry);
        Assert.Equal(entries, second.ReadAll());
        // The payload bits of the NaN survive being read out and written again, which a plain
        // float comparison would not prove.
        Assert.Equal(0x7FC0_1234, BitConverter.SingleToInt32Bits(second.GetFloat("odd nan")));
        // A kind outside the known ones is refused rather than stored.
        Assert.Throws<ArgumentOutOfRangeException>(() => second.Set(new StoreEntry("k", (StoreValueKind)9, 0, "")));
    }
}
