namespace SeaMerge.Engine;

public enum StoreValueKind
{
    Int = 1,
    Float = 2,
    Text = 3,
}

/// <summary>One value of the store as it is kept: a float by its bit pattern, so a copy is exact.</summary>
public readonly record struct StoreEntry(string Key, StoreValueKind Kind, long Number, string Text)
{
    public static StoreEntry OfInt(string key, int value) => new(key, StoreValueKind.Int, value, "");

    public static StoreEntry OfFloat(string key, float value) => new(key, StoreValueKind.Float, BitConverter.SingleToInt32Bits(value), "");

    public static StoreEntry OfText(string key, string value) => new(key, StoreValueKind.Text, 0, value);
}
