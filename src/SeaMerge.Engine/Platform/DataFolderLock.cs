namespace SeaMerge.Engine;

/// <summary>
/// One process per data folder: an exclusive lock on a file in the folder, held for as long as this
/// object lives. The operating system lets it go when the process ends, however it ends, so a
/// killed game never keeps the next one out. The lock file is never written or removed.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "seamerge.lock";

    // What the system reports when another open file holds the lock: EWOULDBLOCK from flock
    // (11 on Linux, 35 on macOS and the BSDs), or a sharing or lock violation on Windows.
    const int LinuxWouldBlock = 11;
    const int BsdWouldBlock = 35;
    const int WindowsSharingViolation = 32;
    const int WindowsLockViolation = 33;

    readonly FileStream file;

    DataFolderLock(FileStream file)
    {
        this.file = file;
    }

    /// <summary>
    /// Takes the folder's lock, creating the folder when it is missing; null when another process
    /// (or another holder in this one) has it. Any other failure to open the lock file is thrown.
    /// </summary>
    public static DataFolderLock? TryTake(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        try
        {
            // FileShare.None is an exclusive flock on Unix and a sharing lock on Windows
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (e.GetType() == typeof(IOException) && IsHeldElsewhere(e.HResult))
        {
            return null;
        }
    }

    static bool IsHeldElsewhere(int hresult)
    {
        if (OperatingSystem.IsWindows())
            return (hresult & 0xFFFF) is WindowsSharingViolation or WindowsLockViolation;
        return hresult == (OperatingSystem.IsLinux() ? LinuxWouldBlock : BsdWouldBlock);
    }

    public void Dispose() => file.Dispose();
}
