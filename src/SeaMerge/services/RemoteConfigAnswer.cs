using System.Text.Json;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// Reads the channel's remote-configuration answer: a JSON object of remote keys to values. The
/// values of the known remote keys are stored under those keys, where the refresh of
/// <see cref="RemoteConfigController"/> reads them; other keys are ignored, so an answer can never
/// overwrite the player's record.
/// </summary>
public static class RemoteConfigAnswer
{
    public static readonly IReadOnlyList<string> RemoteKeys =
    [
        RemoteConfigController.KEYNAME_CONFIG_INTER_CAPPING,
        RemoteConfigController.KEYNAME_CONFIG_INTER_START,
        RemoteConfigController.KEYNAME_CONFIG_TIMEOUT_PVP,
        RemoteConfigController.KEYNAME_CONFIG_WAVE_ENABLE,
        RemoteConfigController.KEYNAME_CONFIG_CHECK_INTERNET,
        RemoteConfigController.KEYNAME_CONFIG_ENABLE_MUSIC_BG,
        RemoteConfigController.KEYNAME_CONFIG_AOA_ENABLE,
        RemoteConfigController.KEYNAME_CONFIG_RW_INTER_INTERVAL,
        RemoteConfigController.KEYNAME_CONFIG_AOA_START_SESSION,
        RemoteConfigController.KEYNAME_CONFIG_TIME_SHOW_ADBREAK,
        RemoteConfigController.KEYNAME_CONFIG_COMBO_EXPIRATION_TIME,
        RemoteConfigController.KEYNAME_CONFIG_TIME_DELAY_EXPLODE,
        RemoteConfigController.KEYNAME_CONFIG_BOOSTER,
    ];

    /// <summary>
    /// Stores the answer's values; true when it was a JSON object (even an empty one), false for an
    /// empty or unreadable answer, which stores nothing.
    /// </summary>
    public static bool TryStore(string? answer)
    {
        if (string.IsNullOrWhiteSpace(answer))
            return false;
        var values = new List<(string Key, string Value)>();
        try
        {
            using var document = JsonDocument.Parse(answer);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warn("The remote configuration answer is not a JSON object; the stored values stay.");
                return false;
            }
            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (!RemoteKeys.Contains(member.Name))
                {
                    Log.Warn($"The remote configuration answer names the unknown key '{member.Name}'; it is ignored.");
                    continue;
                }
                if (TextOf(member.Value) is { } text)
                    values.Add((member.Name, text));
            }
        }
        catch (JsonException e)
        {
            Log.Warn($"The remote configuration answer is not valid JSON ({e.Message}); the stored values stay.");
            return false;
        }
        catch (ArgumentException e)
        {
            // Half of a surrogate pair: the text is not even Unicode.
            Log.Warn($"The remote configuration answer is not valid text ({e.Message}); the stored values stay.");
            return false;
        }
        foreach (var (key, value) in values)
            Store.SetString(key, value);
        return true;
    }

    // Remote flags are the integers 1 and 0; a text or nested JSON value is kept as written.
    static string? TextOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.True => "1",
        JsonValueKind.False => "0",
        JsonValueKind.Null or JsonValueKind.Undefined => null,
        _ => value.GetRawText(),
    };
}
