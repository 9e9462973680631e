namespace Plimo;

/// <summary>Every cloud-save entry's key and version.</summary>
public readonly record struct CloudArchiveGetKeysResult(List<ArchiveKeyInfo> KeyVersion);
