namespace Plimo;

/// <summary>The payload of an analytics call: names to values of any kind. Written as JSON in log lines.</summary>
public sealed class KVItems : Dictionary<string, object?>
{
    public KVItems() : base(StringComparer.Ordinal) { }

    public override string ToString() => PlimoJson.ToJson(this);
}
