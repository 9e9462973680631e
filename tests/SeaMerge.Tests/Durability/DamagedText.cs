using System.Text;
using System.Text.Json.Nodes;

namespace SeaMerge.Tests.Durability;

/// <summary>
/// Seeded damage done to a text: cut short, a value of the wrong type, a huge value, or nothing
/// but random characters. The same seed gives the same damage.
/// </summary>
public static class DamagedText
{
    public enum Kind
    {
        Truncated,
        WrongType,
        Huge,
        Random,
    }

    static readonly string[] WrongValues =
    [
        "\"text\"", "[]", "{}", "null", "true", "-1", "1.5", "\"\"", "[null]", "{\"x\":[]}",
    ];

    static readonly string[] HugeValues =
    [
        "1e39", "-1e39", "2147483648", "-2147483649", "99999999999999999999", "1e308",
        "\"" + new string('鱼', 100_000) + "\"", "[" + string.Join(",", Enumerable.Repeat("0", 20_000)) + "]",
    ];

    public static IEnumerable<(Kind Kind, string Text)> Of(string valid, int seed, int perKind)
    {
        var random = new Random(seed);
        for (int i = 0; i < perKind; i++)
        {
            yield return (Kind.Truncated, valid[..random.Next(valid.Length)]);
            yield return (Kind.WrongType, Replace(valid, random, WrongValues));
            yield return (Kind.Huge, Replace(valid, random, HugeValues));
            yield return (Kind.Random, RandomText(random));
        }
    }

    /// <summary>The text with one of its values (anywhere in the tree) replaced by one of these.</summary>
    static string Replace(string valid, Random random, string[] values)
    {
        var root = JsonNode.Parse(valid)!;
        var slots = new List<(JsonNode Parent, object Where)>();
        Collect(root, slots);
        var replacement = JsonNode.Parse(values[random.Next(values.Length)]);
        if (slots.Count == 0)
            return replacement?.ToJsonString() ?? "null";
        var (parent, where) = slots[random.Next(slots.Count)];
        if (where is string name)
            parent.AsObject()[name] = replacement;
        else
            parent.AsArray()[(int)where] = replacement;
        return root.ToJsonString();
    }

    static void Collect(JsonNode node, List<(JsonNode, object)> slots)
    {
        switch (node)
        {
            case JsonObject o:
                foreach (var (name, child) in o.ToList())
                {
                    slots.Add((o, name));
                    if (child is not null)
                        Collect(child, slots);
                }
                break;
            case JsonArray a:
                for (int i = 0; i < a.Count; i++)
                {
                    slots.Add((a, i));
                    if (a[i] is { } child)
                        Collect(child, slots);
                }
                break;
        }
    }

    static string RandomText(Random random)
    {
        const string pieces = "{}[]\":,.-+eE0123456789 \t\n\\abcnulltruefalse鱼\u0000\u00ff\ud83d\udc1f";
        var text = new StringBuilder();
        int length = random.Next(1, 300);
        for (int i = 0; i < length; i++)
            text.Append(pieces[random.Next(pieces.Length)]);
        // A lone surrogate half is as likely in a damaged file as anything else.
        return text.ToString();
    }
}
