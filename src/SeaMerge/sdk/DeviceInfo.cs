namespace Plimo;

/// <summary>Facts about the device and the installed game, as a channel reports them.</summary>
public sealed class DeviceInfo
{
    public string GAID = "";
    public string gaid = "";
    public double availRuntimeMemory;
    public string systemRuntimeMemory = "";
    public string gameVersion = "";
    public int gameCode;
    public string gamePackage = "";
    public string gameSHA1 = "";
    public string country = "";
}
