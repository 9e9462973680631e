/*
 * Checks that DataFolderLock gives a folder to one holder at a time: TryTake returns null while
 * the folder is held, succeeds again after the holder is disposed, and treats different folders
 * separately.
 */
using SeaMerge.Engine;

namespace SeaMerge.Engine.Tests.Platform;

public sealed class DataFolderLockTests
{
    [Fact]
    public void AFolderIsHeldByOneHolderAtATimeAndFreeAgainOnceItLetsGo()
    {
        using var temp = new TempFolder();
        var folder = temp.File("data");
        using (var first = DataFolderLock.TryTake(folder))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryTake(folder));
            // A trailing separator names the same folder, so it must not get round the lock.
            Assert.Null(DataFolderLock.TryTake(folder + Path.DirectorySeparatorChar));
        }
        // Works only because the using block above has disposed the first holder.
        using var again = DataFolderLock.TryTake(folder);
        Assert.NotNull(again);
        // the lock is the open file, not anything written in it
        Assert.Equal(0, new FileInfo(Path.Combine(folder, DataFolderLock.FileName)).Length);
    }

    [Fact]
    public void TwoFoldersAreLockedApart()
    {
        using var temp = new TempFolder();
        using var one = DataFolderLock.TryTake(temp.File("one"));
        using var two = DataFolderLock.TryTake(temp.File("two"));
        Assert.NotNull(one);
        Assert.NotNull(two);
    }
}
