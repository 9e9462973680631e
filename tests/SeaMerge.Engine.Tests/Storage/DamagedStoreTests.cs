/*
 * Checks what happens when the store's database file cannot be read as one. Each case writes
 * damaged bytes and a stray "-wal" file, then starts a headless host on that folder and uses the
 * static Store on top of it. The damaged pair must be moved aside unchanged, with one warning, and
 * new values must last in a fresh file.
 */
using SeaMerge.Engine;

namespace SeaMerge.Engine.Tests.Storage;

public sealed class DamagedStoreTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    public static readonly TheoryData<string> Damages = new() { "garbage", "truncated", "empty" };

    byte[] DamagedContent(string damage)
    {
        switch (damage)
        {
            case "garbage":
                var random = new Random(5);
                var bytes = new byte[10_000];
                random.NextBytes(bytes);
                return bytes;
            case "truncated":
                using (var temp = new TempFolder())
                {
                    using (var store = KeyValueStore.Open(temp.File("full.db")))
                    {
                        for (int i = 0; i < 500; i++)
                            store.SetString("key" + i, new string('v', 50));
                    }
                    // Read after the store is disposed, because recent writes can sit in the
                    // "-wal" file while it is open.
                    var full = File.ReadAllBytes(temp.File("full.db"));
                    return full[..(full.Length / 2)];
                }
            default:
                return [];
        }
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileIsMovedAsideWithOneWarningAndAFreshStoreStarts(string damage)
    {
        var content = DamagedContent(damage);
        var db = folder.File("store.db");
        File.WriteAllBytes(db, content);
        File.WriteAllBytes(db + "-wal", [1, 2, 3]);

        using (var host = new HeadlessHost(new HeadlessHostOptions { DataFolder = folder.Path }))
        {
            Assert.False(Store.HasKey("key1"));
            Store.SetInt("fresh", 1);
            Assert.Equal(1, Store.GetInt("fresh"));
            var warnings = host.Log.Where(e => e.Level == LogLevel.Warning).ToList();
            Assert.Single(warnings);
            Assert.Contains(db, warnings[0].Message, StringComparison.Ordinal);
        }

        // The pattern ends in "Z", so the "-wal" file moved along with the database does not match
        // and a single hit is left.
        var aside = Assert.Single(Directory.GetFiles(folder.Path, "store.db.damaged-*Z"));
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(aside + "-wal"));

        // Opened once the host has let go of the file, so the value must come from disk.
        using var reopened = KeyValueStore.Open(db);
        Assert.Equal(1, reopened.GetInt("fresh"));
    }
}
