namespace Plimo;

/// <summary>The player record the publisher's SDK is told about after a login.</summary>
public sealed record KestPlayerData(int DataType, string RoleId, string RoleName, string RoleLevel, string ServerId, string ServerName);
