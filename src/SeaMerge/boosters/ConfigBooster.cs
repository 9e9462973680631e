using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The remote switch table of the booster bar (remote key "config_booster"): entry i shows or hides
/// button i; the names are there for people and are never consulted.
/// </summary>
public sealed class ConfigBooster
{
    public const string RemoteKey = "config_booster";

    public DataBooster[] boosters = [];

    /// <summary>The table used when the remote text yields none: shake, dart and net shown.</summary>
    public static ConfigBooster Default() => new()
    {
        boosters =
        [
            new DataBooster("shake", true),
            new DataBooster("dart_fish", true),
            new DataBooster("bomb", false),
            new DataBooster("fish_net", true),
            new DataBooster("random_destroy", false),
        ],
    };

    /// <summary>The table the text holds; a missing, empty or unreadable text gives the default (an unreadable one with a warning).</summary>
    public static ConfigBooster FromText(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return Default();
        if (!Json.TryDeserialize<ConfigBooster>(text, out var table, out var error) || table.boosters is null || Array.Exists(table.boosters, b => b is null))
        {
            Log.Warn($"{RemoteKey}: not a booster table, the built-in one is used ({error ?? "no boosters array"})");
            return Default();
        }
        return table;
    }
}
