namespace Plimo;

/// <summary>What the publisher's SDK reports about start-up and the player's account.</summary>
public enum KestAccountEvent
{
    InitSuccess,
    InitFailed,
    LoginSuccess,
    LoginFailed,
    SwitchAccount,
    Logout,
}
