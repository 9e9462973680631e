using System.Numerics;
using System.Text;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace SeaMerge.Engine;

/// <summary>
/// The game font (a subset of WenQuanYi Micro Hei made by scripts/make-font.py), rasterised once
/// at a large size and scaled down with filtering. Loads exactly the characters the font file
/// carries, as listed in the characters file written beside it. Measuring and drawing read a glyph
/// table of its own, so text costs no string conversion and no search through raylib's glyphs.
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
    readonly Dictionary<int, Glyph> glyphs;
    readonly Glyph fallback;
    readonly Vector2 atlasSize;
    bool disposed;

    GameFont(Font font, Dictionary<int, Glyph> glyphs)
    {
        this.font = font;
        this.glyphs = glyphs;
        // Like raylib, a character the font lacks shows as a question mark.
        fallback = glyphs.TryGetValue('?', out var question) ? question : default;
        atlasSize = new Vector2(font.Texture.Width, font.Texture.Height);
    }

    public int GlyphCount => font.GlyphCount;

    /// <summary>The glyph atlas on the GPU.</summary>
    public Raylib_cs.Texture2D Atlas => font.Texture;

    /// <summary>
    /// The font of a fonts folder (a clear error when a file is missing or unreadable): the glyphs drawn and packed into an atlas image, all on the processor, so it may run on
    /// another thread while the window opens; <see cref="Load(FontPixels)"/> then makes the texture.
    /// </summary>
    public static unsafe FontPixels Rasterise(string fontsFolder)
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
        var data = File.ReadAllBytes(path);
        if (FontFileCheck.Fault(data) is { } fault)
            throw new InvalidDataException($"Raylib could not read the game font '{path}': {fault}; scripts/make-font.py remakes it.");
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(bytes, data.Length, BaseSize, points, codepoints.Length, FontType.Default);
        if (glyphs is null)
            throw new InvalidDataException($"Raylib could not read the game font '{path}'.");
        // The atlas only: raylib's own LoadFontEx keeps each glyph's picture cut from it too, which
        // nothing draws from. UnloadFont frees them again: a null picture is freed as nothing.
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, GlyphPadding, 0);
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        PixelMipmaps.TryAdd(ref atlas);
        return new FontPixels(path, (nint)glyphs, (nint)recs, codepoints.Length, atlas);
    }

    /// <summary>The font's texture from its rasterised pixels (on the window's thread).</summary>
    public static unsafe GameFont Load(FontPixels pixels)
    {
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = pixels.Count,
            GlyphPadding = GlyphPadding,
            Glyphs = (GlyphInfo*)pixels.Glyphs,
            Recs = (Rectangle*)pixels.Recs,
            Texture = Raylib.LoadTextureFromImage(pixels.Atlas),
        };
        Raylib.UnloadImage(pixels.Atlas);
        if (font.Texture.Id == 0)
        {
            Raylib.UnloadFont(font);
            throw new InvalidDataException($"The atlas of the game font '{pixels.Path}' could not be made a texture.");
        }
        // Small text samples the atlas far below its size: mipmaps keep thin strokes from breaking up.
        if (pixels.Atlas.Mipmaps == 1)
            Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new GameFont(font, ReadGlyphs(font));
    }

    /// <summary>Raylib's padding around each glyph in the atlas of a TrueType font.</summary>
    const int GlyphPadding = 4;

    /// <summary>A rasterised font waiting for its texture: raylib's glyph and rectangle arrays and the atlas image.</summary>
    internal readonly record struct FontPixels(string Path, nint Glyphs, nint Recs, int Count, Raylib_cs.Image Atlas);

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
    public Vector2 Measure(ReadOnlySpan<char> text, float size)
    {
        float width = 0;
        int lines = 0;
        foreach (var line in new TextLines(text))
        {
            width = Math.Max(width, LineWidth(line, size));
            lines++;
        }
        return new Vector2(width, size + (lines - 1) * size * LineHeight);
    }

    /// <summary>Width of one line (no line breaks) in pixels at that text size.</summary>
    public float LineWidth(ReadOnlySpan<char> line, float size)
    {
        float advance = 0;
        foreach (var rune in line.EnumerateRunes())
            advance += GlyphOf(rune.Value).Advance;
        return advance * size / BaseSize;
    }

    /// <summary>Draws text centred on a point (y down); each line is centred on its own.</summary>
    public void DrawCentred(string text, Vector2 center, float size, RlColor color)
    {
        var block = Measure(text, size);
        var frame = TextFrame.YDown(Vector2.Zero);
        float top = center.Y - block.Y / 2;
        foreach (var line in new TextLines(text))
        {
            DrawLine(line, frame, new Vector2(center.X - LineWidth(line, size) / 2, top), size, color);
            top += size * LineHeight;
        }
    }

    /// <summary>
    /// Draws one line (no line breaks) in a frame, its top-left at start (frame units, y down), with
    /// the blending in force, which must expect straight alpha: the atlas is white with coverage in alpha.
    /// </summary>
    public void DrawLine(ReadOnlySpan<char> line, in TextFrame frame, Vector2 start, float size, RlColor color)
    {
        float scale = size / BaseSize;
        float x = start.X;
        Begin(color);
        foreach (var rune in line.EnumerateRunes())
        {
            var glyph = GlyphOf(rune.Value);
            Quad(glyph, frame, new Vector2(x, start.Y), scale);
            x += glyph.Advance * scale;
        }
        End();
    }

    /// <summary>Draws one character with its pen at a point of the frame (its line's top-left), blending as <see cref="DrawLine"/> does.</summary>
    public void DrawGlyph(int codepoint, in TextFrame frame, Vector2 pen, float size, RlColor color)
    {
        Begin(color);
        Quad(GlyphOf(codepoint), frame, pen, size / BaseSize);
        End();
    }

    /// <summary>Where a character's picture sits from its pen (y down) and how large it is, at that text size; none for a blank.</summary>
    public (Vector2 Offset, Vector2 Size, float Advance, bool Blank) Box(int codepoint, float size)
    {
        var glyph = GlyphOf(codepoint);
        float scale = size / BaseSize;
        return (glyph.Offset * scale, new Vector2(glyph.Source.Width, glyph.Source.Height) * scale, glyph.Advance * scale, glyph.Blank);
    }

    void Begin(RlColor color)
    {
        // Left at raylib's wrapping, as the font was loaded.
        DrawCalls.SetTexture(font.Texture, repeats: true);
        DrawCalls.Begin(DrawMode.Quads);
        DrawCalls.Color(color.R, color.G, color.B, color.A);
    }

    static void End()
    {
        DrawCalls.End();
        DrawCalls.ClearTexture();
    }

    void Quad(in Glyph glyph, in TextFrame frame, Vector2 pen, float scale)
    {
        if (glyph.Blank)
            return;
        var s = glyph.Source;
        float left = pen.X + glyph.Offset.X * scale;
        float top = pen.Y + glyph.Offset.Y * scale;
        float right = left + s.Width * scale;
        float bottom = top + s.Height * scale;
        var uvMin = new Vector2(s.X, s.Y) / atlasSize;
        var uvMax = new Vector2(s.X + s.Width, s.Y + s.Height) / atlasSize;
        DrawCalls.Corner(frame.At(left, top), uvMin.X, uvMin.Y);
        DrawCalls.Corner(frame.At(left, bottom), uvMin.X, uvMax.Y);
        DrawCalls.Corner(frame.At(right, bottom), uvMax.X, uvMax.Y);
        DrawCalls.Corner(frame.At(right, top), uvMax.X, uvMin.Y);
    }

    Glyph GlyphOf(int codepoint) => glyphs.TryGetValue(codepoint, out var glyph) ? glyph : fallback;

    /// <summary>Raylib's glyph metrics, with the atlas padding taken into each glyph's picture so its soft edge is kept.</summary>
    static unsafe Dictionary<int, Glyph> ReadGlyphs(Font font)
    {
        var table = new Dictionary<int, Glyph>(font.GlyphCount);
        float pad = font.GlyphPadding;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            table[info.Value] = new Glyph(
                new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad),
                new Vector2(info.OffsetX - pad, info.OffsetY - pad),
                info.AdvanceX != 0 ? info.AdvanceX : rec.Width,
                Blank: info.Value is ' ' or '\t');
        }
        return table;
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        Raylib.UnloadFont(font);
    }

    /// <summary>A glyph at the base size: its picture in the atlas, where that sits from the pen (y down), and the pen's advance.</summary>
    readonly record struct Glyph(Rectangle Source, Vector2 Offset, float Advance, bool Blank);
}
