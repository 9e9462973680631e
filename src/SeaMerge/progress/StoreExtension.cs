/*
 * Forwards each call unchanged to Store, which also holds the player record of UserData, so a
 * caller's key that equals one of that record's keys reads or overwrites its value.
 */
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The key/value store with keys given by the caller, for code that builds its keys itself.</summary>
public static class StoreExtension
{
    public static bool HasKey(string key) => Store.HasKey(key);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static int GetInt(string key, int defaultValue) => Store.GetInt(key, defaultValue);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static string GetString(string key, string defaultValue) => Store.GetString(key, defaultValue);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static float GetFloat(string key, float defaultValue) => Store.GetFloat(key, defaultValue);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    /// <summary>
    /// The player record goes too: UserData caches nothing, so its next reads fall back to
    /// defaults, such as 1 for each booster count.
    /// </summary>
    public static void DeleteAll() => Store.DeleteAll();
}
