using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The data folder's recordings: named by the moment they began, so the oldest sort first.</summary>
public static class ReplayFolder
{
    /// <summary>Removes the oldest recordings beyond the newest <paramref name="count"/>.</summary>
    public static void KeepNewest(string folder, int count)
    {
        if (!Directory.Exists(folder))
            return;
        var files = Directory.GetFiles(folder, "*" + ReplayRecorder.Extension).Order(StringComparer.Ordinal).ToList();
        foreach (var old in files.Take(Math.Max(0, files.Count - count)))
        {
            try
            {
                File.Delete(old);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warn($"The old recording '{old}' could not be removed: {e.Message}");
            }
        }
    }
}
