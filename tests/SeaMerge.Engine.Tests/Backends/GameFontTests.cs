/*
 * Checks how the font's character file is read, and that the repository's copy covers the texts
 * the smoke scenes draw.
 */
namespace SeaMerge.Engine.Tests.Backends;

public sealed class GameFontTests
{
    [Fact]
    public void TheCharactersFileGivesEachCharacterOnceInOrderWithoutLineBreaks()
    {
        // The repeated 海 appears once, the space is kept, and the fish is one code point although
        // it takes two UTF-16 units.
        Assert.Equal([0x20, 'A', 'B', 0x6D77, 0x1F41F], GameFont.ReadCodepoints("B\n海A🐟 \r\n海"));
    }

    [Fact]
    public void TheCommittedFontHasTheCharactersItsFileLists()
    {
        var fonts = Path.Combine(RepositoryFolders.Assets, "fonts");
        var listed = GameFont.ReadCodepoints(File.ReadAllText(Path.Combine(fonts, GameFont.CharactersFileName)));

        Assert.True(File.Exists(Path.Combine(fonts, GameFont.FileName)));
        Assert.True(File.Exists(Path.Combine(fonts, "LICENSE-wqy-microhei.txt")));
        Assert.Contains((int)'A', listed);
        Assert.Contains((int)'，', listed);
        string[] drawn = [SmokeScene.Greeting, UiSmokeScene.Title, UiSmokeScene.ButtonLabel, UiSmokeScene.Note, UiSmokeScene.Caption, UiSmokeScene.RowLabel(11)];
        // Goes through runes, not chars, to match the listed code points. A new character in these
        // texts must also be added to the characters file.
        Assert.All(string.Concat(drawn).EnumerateRunes(), r => Assert.Contains(r.Value, listed));
    }
}
