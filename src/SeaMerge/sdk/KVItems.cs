namespace Plimo;

/// <summary>The payload of an analytics call: names to values of any kind. Written as JSON in log lines, with placeholders for what JSON cannot hold.</summary>
public sealed class KVItems : Dictionary<string, object?>
{
    public KVItems() : base(StringComparer.Ordinal) { }

    public override string ToString() => SdkText.Of(this);
}
