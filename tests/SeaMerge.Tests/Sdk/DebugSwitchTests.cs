/*
 * Checks that an empty marker file switches the SDK log on under Android, and only when it lies in
 * the data folder or exactly four folders above it. Each case builds a folder chain, places the
 * marker, starts a runtime and compares both the static switch and the log line with the expected
 * value.
 */
using Plimo;
using SeaMerge.Engine;

namespace SeaMerge.Tests.Sdk;

public sealed class DebugSwitchTests
{
    [Theory]
    [InlineData("Android", "data", true)]
    [InlineData("Android", "four-up", true)]
    [InlineData("Android", "three-up", false)]
    [InlineData("Android", null, false)]
    [InlineData("Linux", "data", false)]
    public void AMarkerFileTurnsTheSdkLogOnOnAndroidOnly(string platform, string? where, bool on)
    {
        var root = Path.Combine(Path.GetTempPath(), "seamerge-debug-" + Guid.NewGuid().ToString("N"));
        // Going up from data passes 3, 2 and 1 before reaching root, so root is four up and root/1
        // three up.
        var data = Path.Combine(root, "1", "2", "3", "data");
        Directory.CreateDirectory(data);
        var folder = where switch
        {
            "data" => data,
            "four-up" => root,
            "three-up" => Path.Combine(root, "1"),
            _ => null,
        };
        if (folder is not null)
            File.WriteAllText(Path.Combine(folder, "plimosdk_debug.bin"), "");
        // The switch is static, so a value left by an earlier test would spoil the cases that
        // expect false.
        PlimoSdk.LOG_MODE = false;
        try
        {
            using var runtime = new Runtime(new RuntimeOptions
            {
                DataFolder = data,
                Platform = platform,
                AssetsFolder = Path.Combine(AppContext.BaseDirectory, "assets"),
                LogToConsole = false,
                LogToFile = false,
                CatchComponentExceptions = false,
            }, new HeadlessBackend());
            // The facade is made on first access, so this read must precede the asserts.
            _ = PlimoSdk.instance;
            Assert.Equal(on, PlimoSdk.LOG_MODE);
            Assert.Equal(on, runtime.LogEntries.Any(e => e.Message == "发现plimosdk_debug.bin or plimosdk_debug.txt 开启动态调试模式"));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
