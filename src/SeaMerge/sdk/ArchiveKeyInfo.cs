namespace Plimo;

/// <summary>A cloud-save entry's key and version.</summary>
public sealed class ArchiveKeyInfo
{
    public string key = "";
    public long version;
}
