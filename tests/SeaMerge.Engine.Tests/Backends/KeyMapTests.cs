/*
 * Checks the table between Raylib key codes and the engine's keys in both directions: known codes
 * map to a key and back, other codes are refused, and no engine key is left without a code.
 */
namespace SeaMerge.Engine.Tests.Backends;

public sealed class KeyMapTests
{
    // Raylib's key codes are GLFW's.
    [Theory]
    [InlineData(263, Key.Left)]
    [InlineData(262, Key.Right)]
    [InlineData(265, Key.Up)]
    [InlineData(264, Key.Down)]
    [InlineData(65, Key.A)]
    [InlineData(68, Key.D)]
    [InlineData(87, Key.W)]
    [InlineData(83, Key.S)]
    [InlineData(32, Key.Space)]
    [InlineData(257, Key.Enter)]
    [InlineData(335, Key.Enter)] // the keypad's Enter
    [InlineData(256, Key.Escape)]
    [InlineData(300, Key.F11)]
    [InlineData(259, Key.Backspace)]
    [InlineData(258, Key.Tab)]
    public void RaylibKeysMapToEngineKeysAndBack(int code, Key key)
    {
        Assert.True(KeyMap.TryGetKey(code, out var mapped));
        Assert.Equal(key, mapped);
        // Contains rather than equality, because a key may have several codes: Enter has both 257
        // and 335.
        Assert.Contains(code, KeyMap.CodesOf(key));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(66)] // B
    [InlineData(290)] // F1
    public void OtherKeysAreNotTheGames(int code)
    {
        Assert.False(KeyMap.TryGetKey(code, out _));
    }

    [Fact]
    public void EveryEngineKeyHasARaylibKey()
    {
        // Walks the enum itself, so a key added later without a code fails here.
        Assert.All(Enum.GetValues<Key>(), key => Assert.NotEmpty(KeyMap.CodesOf(key)));
    }
}
