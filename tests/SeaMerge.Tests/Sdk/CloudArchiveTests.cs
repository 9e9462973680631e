/*
 * Exercises the cloud save calls of the SDK facade on the Kest channel, where a server inside the
 * game keeps the entries as one JSON text in Store. Launch starts a game on the data folder of the
 * test, so games started one after another in a test see the same stored text. Read and Keys turn
 * the callback calls into return values for the asserts. Dispose deletes the folder, so each game
 * has to be closed before its test ends.
 */
using Plimo;
using SeaMerge.Engine;

namespace SeaMerge.Tests.Sdk;

public sealed class CloudArchiveTests : IDisposable
{
    readonly string data = Path.Combine(Path.GetTempPath(), "seamerge-cloud-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(data, recursive: true);

    SdkHost Launch() => new(new Dictionary<string, object?> { ["CHANNEL"] = (int)AppChannel.Kest }, dataFolder: data);

    static CloudArchiveGetDateResult Read(PlimoSdk sdk, string key)
    {
        // The answer has to arrive before CloudArchive_GetData returns; a later one would leave
        // result null and .Value would throw.
        CloudArchiveGetDateResult? result = null;
        sdk.CloudArchive_GetData(key, r => result = r, e => throw new InvalidOperationException(e));
        return result!.Value;
    }

    static List<(string, long)> Keys(PlimoSdk sdk)
    {
        List<(string, long)>? keys = null;
        sdk.CloudArchive_GetKeys(r => keys = r.KeyVersion.Select(k => (k.key, k.version)).ToList(), e => throw new InvalidOperationException(e));
        return keys!;
    }

    [Fact]
    public void TheLocalServerKeepsTheLastWriteWhateverItsVersionAndAnUnknownKeyReadsEmpty()
    {
        using var game = Launch();
        var sdk = game.Sdk;
        var server = game.Host.Find<LocalHostCloudArchiveServer>()!;
        Assert.Equal("本地云存档模拟", server.GameObject.Name);
        Assert.Equal((30f, true, false), (server.AutoSyncTime, server.IsRunning, server.Modify));
        bool initialised = false;
        sdk.CloudArchive_Initialize(() => initialised = true, _ => { });
        Assert.True(initialised);
        sdk.CloudArchive_SetData("a", 3, "x");
        // The second write carries the lower version, 1 after 3, and still replaces the first, so
        // versions are stored but not compared.
        sdk.CloudArchive_SetData("a", 1, "y");
        Assert.Equal(new CloudArchiveGetDateResult("a", 1, "y"), Read(sdk, "a"));
        Assert.Equal(new CloudArchiveGetDateResult("never", 0, ""), Read(sdk, "never"));
        Assert.Equal("""{"a":{"Key":"a","Version":1,"Content":"y"}}""", Store.GetString(LocalHostCloudArchiveServer.StoreKey));
    }

    [Fact]
    public void AfterARestartTheKeysAreExactlyThoseSetBefore()
    {
        // The block closes the first game before the second starts, so the second can know the
        // keys only from the data folder.
        using (var first = Launch())
        {
            first.Sdk.CloudArchive_SetData("slot1", 2, "{\"score\":10}");
            first.Sdk.CloudArchive_SetData("slot2", 5, "魚");
            first.Sdk.CloudArchive_UploadSync();
        }
        using var second = Launch();
        Assert.Equal([("slot1", 2L), ("slot2", 5L)], Keys(second.Sdk));
        Assert.Equal("魚", Read(second.Sdk, "slot2").Content);
        Assert.Equal(2, second.Host.Find<LocalHostCloudArchiveServer>()!.Cache.Data.Count);
    }

    [Fact]
    public void AStoredTextThatIsNotAnArchiveStartsEmptyAndIsKeptAside()
    {
        // A bare host writes the broken text before any SDK exists, so the server meets it on its
        // first load.
        using (var host = new HeadlessHost(new HeadlessHostOptions { DataFolder = data }))
            Store.SetString(LocalHostCloudArchiveServer.StoreKey, "{not json");
        using var game = Launch();
        Assert.Empty(Keys(game.Sdk));
        Assert.Equal("{not json", Store.GetString(LocalHostCloudArchiveServer.StoreKey + ".damaged"));
        Assert.Contains(game.Host.Log, e => e.Level == LogLevel.Warning && e.Message.Contains(LocalHostCloudArchiveServer.StoreKey));
    }

    [Theory]
    [InlineData(0, 5f)]
    [InlineData(1, 1f)]
    [InlineData(12, 12f)]
    public void AnAutoSyncTimeBelowOneBecomesFive(int asked, float kept)
    {
        using var game = Launch();
        var server = LocalHostCloudArchiveServer.instance;
        server.StartServer(asked);
        Assert.Equal(kept, server.AutoSyncTime);
    }
}
