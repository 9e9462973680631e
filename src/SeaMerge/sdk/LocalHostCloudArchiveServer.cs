using SeaMerge.Engine;

namespace Plimo;

/// <summary>
/// Serves the cloud-save calls of channels that do not store saves themselves, from the device's
/// key/value store, so that code written against cloud saves works unchanged. Every change is
/// written through at once; it never reports failure.
/// </summary>
public sealed class LocalHostCloudArchiveServer : Component
{
    public const string StoreKey = "PLIMO_SDK_KEY_LOCAL_HOST_CLOUD_ARCHIVE_SERVER_STORE_KEY";
    const string ObjectName = "本地云存档模拟";

    static LocalHostCloudArchiveServer? s_instance;

    public LocalHostCloudArchive Cloud { get; private set; } = new();

    /// <summary>The entries as they were when the server started.</summary>
    public LocalHostCloudArchive Cache { get; private set; } = new();

    public float AutoSyncTime { get; private set; }
    public float CurrentTime { get; private set; }
    public bool IsRunning { get; private set; }

    /// <summary>True while there are unsaved changes (never, since every change is saved at once).</summary>
    public bool Modify { get; private set; }

    /// <summary>The server, made on first access on a persistent object of its own.</summary>
    public static LocalHostCloudArchiveServer instance
    {
        get
        {
            if (s_instance is null)
            {
                var go = new GameObject(ObjectName);
                GameObject.DontDestroyOnLoad(go);
                s_instance = go.AddComponent<LocalHostCloudArchiveServer>();
            }
            return s_instance;
        }
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }

    /// <summary>Loads the stored entries; an autoSyncTime below 1 becomes 5.</summary>
    public void StartServer(int autoSyncTime)
    {
        Cloud = Load();
        Cache = new LocalHostCloudArchive();
        LocalHostCloudArchive.CopyData(Cloud, Cache);
        AutoSyncTime = autoSyncTime < 1 ? 5 : autoSyncTime;
        CurrentTime = 0;
        IsRunning = true;
        Modify = false;
    }

    static LocalHostCloudArchive Load()
    {
        var archive = new LocalHostCloudArchive();
        var text = Store.GetString(StoreKey);
        try
        {
            archive.FromJson(text);
        }
        catch (System.Text.Json.JsonException e)
        {
            // Kept aside, so the next save cannot overwrite the only copy.
            Store.SetString(StoreKey + ".damaged", text);
            SeaMerge.Engine.Log.Warn($"The local cloud archive under '{StoreKey}' cannot be read ({e.Message}); it starts empty, the text is kept under '{StoreKey}.damaged'.");
        }
        return archive;
    }

    /// <summary>Sets the entry whatever the version it had, and saves at once.</summary>
    public void SetData(string key, long version, string content)
    {
        Cloud.Data[key] = new LocalHostCloudArchive.DataItem { Key = key, Version = version, Content = content ?? "" };
        Save();
    }

    /// <summary>The entry; a key never set gives version 0 and empty content.</summary>
    public void GetData(string key, Action<CloudArchiveGetDateResult>? success, Action<string>? fail)
    {
        var result = Cloud.Data.TryGetValue(key, out var item)
            ? new CloudArchiveGetDateResult(item.Key, item.Version, item.Content)
            : new CloudArchiveGetDateResult(key, 0, "");
        success?.Invoke(result);
    }

    public void GetKeys(Action<CloudArchiveGetKeysResult>? success, Action<string>? fail)
    {
        var keys = Cloud.Data.Values.Select(item => new ArchiveKeyInfo { key = item.Key, version = item.Version }).ToList();
        success?.Invoke(new CloudArchiveGetKeysResult(keys));
    }

    public void UploadSync() => Save();

    // The store commits every write when the call returns.
    void Save()
    {
        Store.SetString(StoreKey, Cloud.ToJson());
        Modify = false;
    }
}
