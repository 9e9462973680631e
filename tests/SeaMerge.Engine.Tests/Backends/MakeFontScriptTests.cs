/*
 * Runs make-font.py as a child process against a throwaway repository and judges it by exit code,
 * error text and the files it leaves. xUnit makes a new instance for each test, so each gets its
 * own folder, seeded by the constructor and deleted by Dispose. Tests add files with Write before
 * they call Run, which passes the folder as --root. The codes asserted are 0 for success, 1 for
 * characters the font lacks and 2 for invalid JSON.
 */
using System.Diagnostics;
using System.Text;

namespace SeaMerge.Engine.Tests.Backends;

/// <summary>scripts/make-font.py on a tiny repository of its own: what it keeps, and what --check reports.</summary>
public sealed class MakeFontScriptTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "seamerge-font-" + Guid.NewGuid().ToString("N"));

    public MakeFontScriptTests()
    {
        Write("src/Game/Texts.cs", """
            // 注释 is a comment, not text the game shows.
            static class Texts
            {
                public const string Welcome = "欢迎";
                public const string Escaped = "\u6D77";
                public static string Score(int n) => $"得分 {n:N0} {(n > 0 ? "好" : "差")}";
            }
            """);
        Write("assets/config/names.json", """{ "strListNames": "鲸鱼;海豚;" }""");
        Write("scripts/font-extra-chars.txt", "# a note: 笔记\n星\n");
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    [FontToolsFact]
    public void TheFontKeepsTheTextOfLiteralsJsonAndTheExtraListButNotComments()
    {
        var (code, _, error) = Run();
        Assert.True(code == 0, error);

        var chars = File.ReadAllText(Path.Combine(root, "assets/fonts/SeaMerge-Regular.chars.txt"));
        // The full-width punctuation occurs in none of the seeded files, so it has to come from
        // the script itself.
        Assert.All("欢迎海得分好差鲸鱼豚星，。！？ Az09".ToCharArray(), c => Assert.Contains(c, chars));
        Assert.DoesNotContain('注', chars);
        Assert.DoesNotContain('笔', chars);
        Assert.Contains("Apache License", File.ReadAllText(Path.Combine(root, "assets/fonts/LICENSE-wqy-microhei.txt")));
        Assert.Equal(0, Run("--check").Code);
    }

    [FontToolsFact]
    public void CheckListsEveryCharacterInUseThatTheFontLacks()
    {
        // Builds the font first, so the files written next hold text it was not made for.
        Assert.Equal(0, Run().Code);
        Write("src/Game/More.cs", """class More { const string Rare = "龘"; const char Shark = '鲨'; }""");
        Write("assets/quests.json", """[{ "title": "鲨鱼" }]""");

        var (code, _, error) = Run("--check");

        Assert.Equal(1, code);
        Assert.Contains("U+9F98 龘  src/Game/More.cs", error);
        // 鲨 is found in a JSON string and in a char literal; it gets one line, with its files
        // joined by commas.
        Assert.Contains("U+9CA8 鲨  assets/quests.json, src/Game/More.cs", error);
        // 鱼 is in the new quest title too, but names.json already brought it into the font.
        Assert.DoesNotContain("鱼", error);
    }

    [FontToolsFact]
    public void ACharacterTheSourceFaceLacksIsNamedAndFailsTheBuild()
    {
        // The fish takes two UTF-16 units, yet must be reported as the single code point U+1F41F.
        Write("assets/emoji.json", """{ "fish": "🐟" }""");

        var (code, _, error) = Run();

        Assert.Equal(1, code);
        Assert.Contains("U+1F41F", error);
        Assert.True(File.Exists(Path.Combine(root, "assets/fonts/SeaMerge-Regular.ttf")), "The rest of the font is still made.");
        Assert.Contains("has no glyph for it", Run("--check").Error);
    }

    [FontToolsFact]
    public void ABrokenJsonFileIsNamedAndNothingIsWritten()
    {
        Write("assets/broken.json", "{ \"a\": ");

        var (code, _, error) = Run();

        Assert.Equal(2, code);
        Assert.Contains("assets/broken.json is not valid JSON", error);
        Assert.False(Directory.Exists(Path.Combine(root, "assets/fonts")));
    }

    void Write(string relative, string text)
    {
        var path = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text, new UTF8Encoding(false));
    }

    (int Code, string Output, string Error) Run(params string[] arguments)
    {
        var start = new ProcessStartInfo(FontToolsFactAttribute.Python)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardOutputEncoding = Encoding.UTF8,
            StandardErrorEncoding = Encoding.UTF8,
        };
        start.ArgumentList.Add(Path.Combine(RepositoryFolders.Scripts, "make-font.py"));
        start.ArgumentList.Add("--root");
        start.ArgumentList.Add(root);
        foreach (var a in arguments)
            start.ArgumentList.Add(a);
        // Python must write UTF-8 to match the encodings set above, or the Chinese characters in
        // the messages would not compare equal.
        start.Environment["PYTHONIOENCODING"] = "utf-8";
        using var process = Process.Start(start)!;
        // Drains standard output in the background while standard error is read to its end.
        // Reading them one after the other could deadlock once the child fills the pipe nobody is
        // reading.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output.Result, error);
    }
}
