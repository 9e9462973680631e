/*
 * Checks how assets are loaded by name from a folder on disk: texts, JSON configs and templates.
 * xUnit makes a new instance for each test case, so the constructor writes a fresh assets folder
 * and starts a headless host on it, and Dispose takes both down. The tests load through the static
 * Resources class and swap texts through host.Runtime.Resources; a text replaced on the second is
 * seen by the first. Failed loads are judged by the warnings in the host's log.
 */
using SeaMerge.Engine;

namespace SeaMerge.Engine.Tests.Platform;

public sealed class ResourcesTests : IDisposable
{
    readonly TempFolder root = new();
    readonly HeadlessHost host;

    public sealed class Tank
    {
        public int width = 6;
        public string name = "default";
    }

    /// <summary>
    /// The files must exist before a test loads them, and the host learns the folder only through
    /// its options. The two outside files lie next to the assets folder, so "../outside.txt" names
    /// a file that does exist and a refusal cannot be mistaken for a missing file.
    /// </summary>
    public ResourcesTests()
    {
        var assets = root.File("assets");
        Directory.CreateDirectory(Path.Combine(assets, "config"));
        Directory.CreateDirectory(Path.Combine(assets, "notes"));
        File.WriteAllText(Path.Combine(assets, "notes", "hello.txt"), "hello 魚");
        File.WriteAllText(Path.Combine(assets, "config", "tank.json"), """{"width":9}""");
        // The JSON stops right after the colon, so the file is found but cannot be parsed.
        File.WriteAllText(Path.Combine(assets, "config", "broken.json"), """{"width":""");
        File.WriteAllText(root.File("outside.txt"), "secret");
        File.WriteAllText(root.File("outside.json"), "{}");
        host = new HeadlessHost(new HeadlessHostOptions { AssetsFolder = assets });
    }

    public void Dispose()
    {
        host.Dispose();
        root.Dispose();
    }

    /// <summary>
    /// Evaluated anew at each use, so it has to be read after the load whose warnings are wanted.
    /// </summary>
    IEnumerable<string> Warnings => host.Log.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message);

    [Fact]
    public void TextsAndConfigsLoadFromTheAssetsFolder()
    {
        Assert.Equal(root.File("assets"), Resources.AssetsFolder);
        Assert.Equal("hello 魚", Resources.LoadText("notes/hello.txt"));
        var tank = Resources.LoadConfig<Tank>("tank");
        Assert.NotNull(tank);
        Assert.Equal(9, tank.width);
        // The JSON gives only a width, so the name keeps the value of its field initializer.
        Assert.Equal("default", tank.name);
        Assert.Empty(Warnings);
    }

    [Theory]
    [InlineData("text", "notes/absent.txt", "notes/absent.txt")]
    [InlineData("config", "absent", "config/absent.json")]
    [InlineData("config", "broken", "config/broken.json")]
    public void AMissingOrBrokenAssetIsNullWithOneWarningNamingIt(string kind, string name, string file)
    {
        object? loaded = kind == "text" ? Resources.LoadText(name) : Resources.LoadConfig<Tank>(name);
        Assert.Null(loaded);
        var warning = Assert.Single(Warnings);
        // The warning holds the path under the assets folder, not the bare name passed in:
        // "absent" is reported as "config/absent.json".
        Assert.Contains(file, warning, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("notes/../../outside.txt")]
    [InlineData("..\\outside.txt")]
    [InlineData("/etc/hostname")]
    [InlineData("")]
    public void ANameThatLeavesTheAssetsFolderIsRefused(string name)
    {
        Assert.Throws<ArgumentException>(() => host.Runtime.Resources.Replace(name, "{}"));
        var e = Assert.Throws<ArgumentException>(() => Resources.LoadText(name));
        Assert.Contains("inside the assets folder", e.Message, StringComparison.Ordinal);
        // Configs are looked up below config/ with .json added, so two steps up are needed to
        // reach outside.json.
        Assert.Throws<ArgumentException>(() => Resources.LoadConfig<Tank>("../../outside"));
    }

    [Fact]
    public void TemplatesAreFoundByTheirNameAndALaterOneReplacesIt()
    {
        var first = new Prefab("Fish", _ => { });
        var second = new Prefab("Fish", _ => { });
        Assert.Null(Resources.LoadTemplate("Fish"));
        Resources.RegisterTemplate("Fish", first);
        Assert.Same(first, Resources.LoadTemplate("Fish"));
        // Template names are case-sensitive: "fish" does not find "Fish".
        Assert.Null(Resources.LoadTemplate("fish"));
        Resources.RegisterTemplate("Fish", second);
        Assert.Same(second, Resources.LoadTemplate("Fish"));
    }

    [Fact]
    public void ATextReplacedStandsForItsFileAndEveryTextHandedOutIsKept()
    {
        Assert.Equal("hello 魚", Resources.LoadText("notes/hello.txt"));
        // Replace takes the whole relative path, while LoadConfig takes the bare name. The width
        // is then 4, not the 9 in the file.
        host.Runtime.Resources.Replace("config/tank.json", "{\"width\":4}");
        Assert.Equal(4, Resources.LoadConfig<Tank>("tank")!.width);
        Assert.Equal(new Dictionary<string, string>
        {
            ["notes/hello.txt"] = "hello 魚",
            ["config/tank.json"] = "{\"width\":4}",
        }, host.Runtime.Resources.TextsGiven);
    }
}
