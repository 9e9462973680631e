using System.Net.NetworkInformation;

namespace SeaMerge.Engine;

/// <summary>Facts about the machine the game runs on.</summary>
public static class Device
{
    const string IdentifierKey = "deviceUniqueIdentifier";

    /// <summary>The platform name the runtime was started with, e.g. "Linux".</summary>
    public static string Platform => Runtime.Current.Options.Platform;

    /// <summary>The data folder: the store and the log live here.</summary>
    public static string PersistentDataPath => Path.GetFullPath(Runtime.Current.Options.DataFolder);

    /// <summary>True when some network interface other than loopback is up.</summary>
    public static bool InternetReachable
    {
        get
        {
            try
            {
                return NetworkInterface.GetAllNetworkInterfaces().Any(
                    n => n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback);
            }
            catch (NetworkInformationException)
            {
                return false;
            }
        }
    }

    /// <summary>A GUID made on first use and kept in the store, so it lasts across runs.</summary>
    public static string UniqueIdentifier
    {
        get
        {
            var store = Runtime.Current.Store;
            var id = store.GetString(IdentifierKey);
            if (id.Length > 0)
                return id;
            id = Guid.NewGuid().ToString();
            store.SetString(IdentifierKey, id);
            return id;
        }
    }
}
