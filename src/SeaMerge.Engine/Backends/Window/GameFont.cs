using System.Numerics;
using System.Text;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace SeaMerge.Engine;

/// <summary>
/// The game font (a subset of WenQuanYi Micro Hei made by scripts/make-font.py), rasterised once
/// at a large size and scaled down with bilinear filtering. Loads exactly the characters the font
/// file carries, as listed in the characters file written beside it.
/// </summary>
internal sealed class GameFont : IDisposable
{
    public const string FileName = "SeaMerge-Regular.ttf";
    public const string CharactersFileName = "SeaMerge-Regular.chars.txt";

    /// <summary>Pixel height the glyphs are rasterised at; larger text would blur.</summary>
    public const int BaseSize = 72;

    /// <summary>Distance between the tops of two lines, in text sizes.</summary>
    public const float LineHeight = 1.2f;

    Font font;
    bool disposed;

    GameFont(Font font) => this.font = font;

    public int GlyphCount => font.GlyphCount;

    /// <summary>Loads the font from a fonts folder; a clear error when a file is missing or unreadable.</summary>
    public static GameFont Load(string fontsFolder)
    {
        var path = Path.Combine(fontsFolder, FileName);
        var charsPath = Path.Combine(fontsFolder, CharactersFileName);
        foreach (var required in new[] { path, charsPath })
        {
            if (!File.Exists(required))
                throw new FileNotFoundException($"The game font file '{required}' is missing; scripts/make-font.py makes it.", required);
        }
        var codepoints = ReadCodepoints(File.ReadAllText(charsPath, Encoding.UTF8));
        if (codepoints.Length == 0)
            throw new InvalidDataException($"'{charsPath}' lists no characters; scripts/make-font.py remakes it.");
        var font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
        // A font raylib cannot read silently becomes its default font, which still counts as valid.
        if (font.Texture.Id == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
            throw new InvalidDataException($"Raylib could not read the game font '{path}' (it fell back to its default font).");
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new GameFont(font);
    }

    /// <summary>The code points of a characters file: every character but line breaks and other controls.</summary>
    public static int[] ReadCodepoints(string text)
    {
        var list = new SortedSet<int>();
        foreach (var rune in text.EnumerateRunes())
        {
            if (!Rune.IsControl(rune))
                list.Add(rune.Value);
        }
        return list.ToArray();
    }

    /// <summary>Width of the widest line and height of all lines, in pixels at that text size.</summary>
    public Vector2 Measure(string text, float size)
    {
        float width = 0;
        int lines = 0;
        foreach (var line in text.Split('\n'))
        {
            width = Math.Max(width, LineWidth(line, size));
            lines++;
        }
        return new Vector2(width, size + (lines - 1) * size * LineHeight);
    }

    /// <summary>Draws text centred on a point (y down); each line is centred on its own.</summary>
    public void DrawCentred(string text, Vector2 center, float size, RlColor color)
    {
        var block = Measure(text, size);
        float top = center.Y - block.Y / 2;
        foreach (var line in text.Split('\n'))
        {
            float width = LineWidth(line, size);
            Raylib.DrawTextEx(font, line, new Vector2(center.X - width / 2, top), size, 0, color);
            top += size * LineHeight;
        }
    }

    float LineWidth(string line, float size) => line.Length == 0 ? 0 : Raylib.MeasureTextEx(font, line, size, 0).X;

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        Raylib.UnloadFont(font);
    }
}
