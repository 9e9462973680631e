namespace Plimo;

/// <summary>One cloud-save entry as read.</summary>
public readonly record struct CloudArchiveGetDateResult(string Key, long Version, string Content);
