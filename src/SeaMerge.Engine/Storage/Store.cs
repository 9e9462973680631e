namespace SeaMerge.Engine;

/// <summary>Static shortcuts to the key/value store of the running game.</summary>
public static class Store
{
    static KeyValueStore Current => Runtime.Current.Store;

    public static bool HasKey(string key) => Current.HasKey(key);

    public static int GetInt(string key, int defaultValue = 0) => Current.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Current.SetInt(key, value);

    public static float GetFloat(string key, float defaultValue = 0f) => Current.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => Current.SetFloat(key, value);

    public static string GetString(string key, string defaultValue = "") => Current.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Current.SetString(key, value);

    public static void SetString(string key, ReadOnlySpan<char> value) => Current.SetString(key, value);

    public static void DeleteKey(string key) => Current.DeleteKey(key);

    public static void DeleteAll() => Current.DeleteAll();

    /// <summary>Makes the action's writes as one: all of them are kept, or none (see <see cref="KeyValueStore.WriteTogether"/>).</summary>
    public static bool WriteTogether(Action writes) => Current.WriteTogether(writes);
}
