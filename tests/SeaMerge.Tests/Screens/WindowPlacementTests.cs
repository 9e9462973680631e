/*
 * Checks that a window's position and size survive in the key-value store, and that a stored size
 * outside the accepted range, or an incomplete set of keys, reads back as null. Each test works on
 * a real store file in a temporary folder of its own, which is deleted afterwards.
 */
using SeaMerge.Engine;

namespace SeaMerge.Tests.Screens;

public sealed class WindowPlacementTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the random name gives each case an empty
    /// store.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "seamerge-placement-" + Guid.NewGuid().ToString("N"));

    string StorePath => Path.Combine(folder, "store.db");

    /// <summary>
    /// Runs after the test's own using has closed the store; an open database file could keep the
    /// folder from being deleted on Windows.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A negative x is valid, as on a monitor to the left of the main one, and the minimum size
    /// itself is still accepted.
    /// </summary>
    [Theory]
    [InlineData(370, 32, 518, 921)]
    [InlineData(-1500, 0, 540, 960)]
    [InlineData(0, 0, RaylibBackend.MinimumWidth, RaylibBackend.MinimumHeight)]
    public void APlacementIsReadBackAfterTheStoreWasClosed(int x, int y, int width, int height)
    {
        // The using block closes the store before it is reopened, so the values must come from the
        // file.
        using (var store = KeyValueStore.Open(StorePath))
            new WindowPlacement(x, y, width, height).Write(store);
        using var reopened = KeyValueStore.Open(StorePath);
        Assert.Equal(new WindowPlacement(x, y, width, height), WindowPlacement.Read(reopened));
    }

    /// <summary>
    /// One side is bad in each row, so width and height are each checked alone, down to one pixel
    /// below the minimum.
    /// </summary>
    [Theory]
    [InlineData(0, 960)]
    [InlineData(540, 0)]
    [InlineData(-540, 960)]
    [InlineData(RaylibBackend.MinimumWidth - 1, 960)]
    [InlineData(540, RaylibBackend.MinimumHeight - 1)]
    [InlineData(100000, 960)]
    [InlineData(540, 100000)]
    public void AStoredSizeNoWindowCouldHaveIsIgnored(int width, int height)
    {
        using var store = KeyValueStore.Open(StorePath);
        new WindowPlacement(10, 10, width, height).Write(store);
        Assert.Null(WindowPlacement.Read(store));
    }

    [Fact]
    public void NothingOrPartOfAPlacementStoredReadsAsNone()
    {
        using var store = KeyValueStore.Open(StorePath);
        Assert.Null(WindowPlacement.Read(store));
        new WindowPlacement(10, 10, 540, 960).Write(store);
        store.DeleteKey(WindowPlacement.KeyY);
        Assert.Null(WindowPlacement.Read(store));
        // A value of another kind under a key is not a placement either.
        store.SetString(WindowPlacement.KeyY, "10");
        Assert.Null(WindowPlacement.Read(store));
    }
}
