namespace Plimo;

/// <summary>
/// The implementation of channels without a binding: start-up and login succeed at once,
/// everything else gives the defaults of <see cref="BaseSdk"/> (so no advertisement is ever there).
/// </summary>
public sealed class DemoSdk : BaseSdk
{
    const string DemoAccountId = "demo-account";
    const string DemoAccountName = "demo-player";

    static void Say(string text) => PlimoSdk.Log("[DEMO_SDK] {0}", text);

    public override void OnCreate() { }

    public override void InitSdk(Action? success, Action? fail)
    {
        Say("InitSdk 直接成功");
        success?.Invoke();
    }

    public override void Login(Action? success, Action? fail)
    {
        Say("Login 直接成功");
        success?.Invoke();
    }

    public override void LoginGoogle(Action<string, string>? success, Action? fail)
    {
        Say("Login 直接成功");
        success?.Invoke(DemoAccountId, DemoAccountName);
    }
}
