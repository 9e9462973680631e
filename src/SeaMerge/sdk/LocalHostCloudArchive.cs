using SeaMerge.Engine;

namespace Plimo;

/// <summary>The entries of the local stand-by cloud save, by key.</summary>
public sealed class LocalHostCloudArchive
{
    public Dictionary<string, DataItem> Data = new(StringComparer.Ordinal);

    public sealed class DataItem
    {
        public string Key = "";
        public long Version;
        public string Content = "";
    }

    public string ToJson() => PlimoJson.ToJson(Data);

    /// <summary>Replaces the entries with those read from text; empty text gives none.</summary>
    /// <exception cref="System.Text.Json.JsonException">The text is not a stored archive.</exception>
    public void FromJson(string text)
    {
        if (string.IsNullOrEmpty(text))
        {
            Data = new Dictionary<string, DataItem>(StringComparer.Ordinal);
            return;
        }
        var read = Json.Deserialize<Dictionary<string, DataItem?>>(text);
        Data = new Dictionary<string, DataItem>(StringComparer.Ordinal);
        foreach (var (key, item) in read)
        {
            if (item is not null)
                Data[key] = new DataItem { Key = item.Key ?? key, Version = item.Version, Content = item.Content ?? "" };
        }
    }

    /// <summary>Gives to a new map holding every entry of from.</summary>
    public static void CopyData(LocalHostCloudArchive from, LocalHostCloudArchive to)
    {
        to.Data = new Dictionary<string, DataItem>(StringComparer.Ordinal);
        foreach (var (key, item) in from.Data)
            to.Data[key] = item;
    }
}
