using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// Reads and writes the JSON records kept as text under one key. A text that cannot be read (a
/// damaged or hand-edited save) is moved aside under the key with ".damaged" appended, so the
/// player keeps going with a fresh record and nothing is lost.
/// </summary>
internal static class RecordText
{
    public const string DamagedSuffix = ".damaged";

    /// <summary>The record stored under key, or null when the text is empty or was set aside as damaged.</summary>
    public static T? Read<T>(string key) where T : class, IStoredRecord
    {
        var text = Store.GetString(key, "");
        if (text.Length == 0)
            return null;
        if (Json.TryDeserialize<T>(text, out var record, out var error))
        {
            record.Repair();
            return record;
        }
        var backup = SetAside(key, text);
        Log.Warn($"The record under \"{key}\" is not valid JSON and was moved to \"{backup}\"; a fresh one is used. {error}");
        return null;
    }

    public static void Write<T>(string key, T record) where T : class, IStoredRecord => Store.SetString(key, Json.Serialize(record));

    // A second damage must not overwrite the first one's text, so later ones are numbered.
    static string SetAside(string key, string text)
    {
        var backup = key + DamagedSuffix;
        for (int n = 2; Store.HasKey(backup) && Store.GetString(backup, "") != text; n++)
            backup = key + DamagedSuffix + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Store.SetString(backup, text);
        Store.SetString(key, "");
        return backup;
    }
}
