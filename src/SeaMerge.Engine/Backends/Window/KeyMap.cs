/*
 * Translates between raylib key codes and engine keys in both directions from one table: code to
 * key by scanning it, key to codes through an array built from it once, when the class is
 * initialised.
 */
using Raylib_cs;

namespace SeaMerge.Engine;

/// <summary>Which raylib key codes stand for each engine key.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Must stay declared above CodesByKey: static initialisers run in textual order, and building
    /// that array reads this table.
    /// </summary>
    static readonly (KeyboardKey Code, Key Key)[] Table =
    [
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.A, Key.A),
        (KeyboardKey.D, Key.D),
        (KeyboardKey.W, Key.W),
        (KeyboardKey.S, Key.S),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.F11, Key.F11),
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Tab, Key.Tab),
    ];

    static readonly int[][] CodesByKey = BuildCodesByKey();

    public static bool TryGetKey(int raylibCode, out Key key)
    {
        foreach (var (code, k) in Table)
        {
            if ((int)code == raylibCode)
            {
                key = k;
                return true;
            }
        }
        // The default is the enum's zero value, not a "no key" marker, so callers must go by the
        // returned false.
        key = default;
        return false;
    }

    /// <summary>The raylib codes of a key (Enter has two: the main one and the keypad's).</summary>
    public static IReadOnlyList<int> CodesOf(Key key) => CodesByKey[(int)key];

    static int[][] BuildCodesByKey()
    {
        var keys = Enum.GetValues<Key>();
        // Indexing by enum value needs Key's values to run from 0 without gaps; a key missing from
        // the table gets an empty array, not null.
        var codes = new int[keys.Length][];
        foreach (var key in keys)
            codes[(int)key] = Table.Where(e => e.Key == key).Select(e => (int)e.Code).ToArray();
        return codes;
    }
}
