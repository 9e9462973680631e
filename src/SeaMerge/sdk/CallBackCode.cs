namespace Plimo;

/// <summary>What the native side reports through <see cref="PlimoSdk.OnExtraCallBack"/>.</summary>
public enum CallBackCode
{
    IntersOnClose = 0,
}
