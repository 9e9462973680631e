using System.Numerics;
using System.Text;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlRenderTexture = Raylib_cs.RenderTexture2D;

namespace SeaMerge.Engine;

/// <summary>
/// The characters of bold and outlined texts, each stamped once: its outline (the glyph drawn at
/// every outline stamp) and its body (at every bold stamp), as white coverage in one atlas. A text is
/// then laid out of two quads a character, every outline first and the bodies over them, which is
/// what stamping the whole text hundreds of times gives, at a cost a software renderer can pay
/// whenever a score changes. Masks are kept for a ladder of text sizes and drawn a little smaller
/// where a text falls between two (a score popping as it changes keeps to one or two of them); a full
/// atlas starts afresh.
/// </summary>
internal sealed class GlyphMasks(GameFont font, TextureLedger ledger) : IDisposable
{
    const int AtlasSide = 1024;

    /// <summary>Empty texels between masks, so that filtering never reads a neighbour.</summary>
    const int Gap = 2;

    static readonly RlColor White = new(255, 255, 255, 255);

    readonly Dictionary<Key, Cell> cells = new();
    readonly List<(int Codepoint, Cell Cell)> toStamp = new();
    readonly List<Vector2> glyphStamps = new();
    readonly List<Vector2> outlineStamps = new();
    RlRenderTexture atlas;
    bool clearAtlas = true;
    readonly HashSet<Key> usedThisFrame = new();
    bool usedThisPass;
    bool overflowed;
    int shelfX, shelfY, shelfHeight;

    /// <summary>
    /// Makes the masks the item's text needs, outside any target; changes the blending and scissor
    /// state when it has any to make. False when the atlas cannot take them now (the text needs more
    /// room than the whole atlas, or the room is held by texts of this pass): it must then be stamped
    /// as a whole.
    /// </summary>
    public bool Ensure(in UiDrawItem item)
    {
        var look = Look.Of(item);
        for (int attempt = 0; attempt < 2; attempt++)
        {
            var shelf = (shelfX, shelfY, shelfHeight);
            if (Collect(item.Text.Span, look))
            {
                Stamp(look);
                usedThisPass = true;
                foreach (var rune in item.Text.Span.EnumerateRunes())
                {
                    var key = new Key(rune.Value, look);
                    if (cells.ContainsKey(key))
                        usedThisFrame.Add(key);
                }
                return true;
            }
            foreach (var (codepoint, _) in toStamp)
                cells.Remove(new Key(codepoint, look));
            toStamp.Clear();
            (shelfX, shelfY, shelfHeight) = shelf;
            // Texts of this pass still to be drawn may hold masks that a fresh start would wipe:
            // the frame's end lets go of masks no text used, if there are any.
            if (usedThisPass)
            {
                overflowed = true;
                return false;
            }
            Reset();
        }
        return false;
    }

    /// <summary>A pass of preparing and drawing canvases begins: the atlas may start afresh until a text relies on it.</summary>
    public void BeginPass() => usedThisPass = false;

    /// <summary>
    /// Once a frame, outside any pass: an atlas that could not take a text starts afresh when it holds
    /// masks the frame did not use (of texts gone), and stays as it is when the frame needed them all.
    /// </summary>
    public void EndFrame()
    {
        if (overflowed && usedThisFrame.Count < cells.Count)
            Reset();
        overflowed = false;
        usedThisFrame.Clear();
    }

    /// <summary>
    /// Lays the item's text out of its masks into what is being drawn, in premultiplied colour with
    /// each alpha divided by the opacity the whole is laid over at; premultiplied blending must be in force.
    /// </summary>
    public void Compose(in UiDrawItem item, in TextFrame frame, Vector2 box, Vector2 block, float opacity)
    {
        var look = Look.Of(item);
        if (look.OutlineQuarters > 0 && item.OutlineColor.A > 0)
            Lay(item, look, frame, box, block, outline: true, ColorBytes.Premultiplied(item.OutlineColor with { A = item.OutlineColor.A / opacity }));
        if (item.Color.A > 0)
            Lay(item, look, frame, box, block, outline: false, ColorBytes.Premultiplied(item.Color with { A = item.Color.A / opacity }));
    }

    void Lay(in UiDrawItem item, Look look, in TextFrame frame, Vector2 box, Vector2 block, bool outline, RlColor color)
    {
        float size = item.FontPixelSize;
        float k = size / look.Size;
        float margin = look.Margin * k;
        DrawCalls.SetTexture(atlas.Texture);
        DrawCalls.Begin(DrawMode.Quads);
        DrawCalls.Color(color.R, color.G, color.B, color.A);
        int index = 0;
        foreach (var line in new TextLines(item.Text.Span))
        {
            var start = TextPlacement.LineStart(box, block, font.LineWidth(line, size), index++, size, item.Alignment);
            float x = start.X;
            foreach (var rune in line.EnumerateRunes())
            {
                var (offset, _, advance, blank) = font.Box(rune.Value, size);
                // Controls have no masks (nor anything to show).
                if (!blank && cells.TryGetValue(new Key(rune.Value, look), out var cell))
                {
                    var r = outline ? cell.Outline : cell.Body;
                    float left = x + offset.X - margin;
                    float top = start.Y + offset.Y - margin;
                    float right = left + r.Width * k;
                    float bottom = top + r.Height * k;
                    // Masks are drawn y up: a cell's top edge is its highest texel row.
                    float u0 = r.X / (float)AtlasSide, u1 = (r.X + r.Width) / (float)AtlasSide;
                    float vTop = (r.Y + r.Height) / (float)AtlasSide, vBottom = r.Y / (float)AtlasSide;
                    DrawCalls.Corner(frame.At(left, top), u0, vTop);
                    DrawCalls.Corner(frame.At(left, bottom), u0, vBottom);
                    DrawCalls.Corner(frame.At(right, bottom), u1, vBottom);
                    DrawCalls.Corner(frame.At(right, top), u1, vTop);
                }
                x += advance;
            }
        }
        DrawCalls.End();
        DrawCalls.ClearTexture();
    }

    /// <summary>Finds room for the masks the text lacks, to be stamped; false when the atlas is full, the room found so far noted to be stamped.</summary>
    bool Collect(ReadOnlySpan<char> text, Look look)
    {
        toStamp.Clear();
        foreach (var rune in text.EnumerateRunes())
        {
            var key = new Key(rune.Value, look);
            if (Rune.IsControl(rune) || cells.ContainsKey(key))
                continue;
            var (_, size, _, blank) = font.Box(rune.Value, look.Size);
            if (blank)
                continue;
            int width = (int)MathF.Ceiling(size.X + 2 * look.Margin);
            int height = (int)MathF.Ceiling(size.Y + 2 * look.Margin);
            if (!TryPlace(width, height, out var outline) || !TryPlace(width, height, out var body))
                return false;
            var cell = new Cell(outline, body);
            cells.Add(key, cell);
            toStamp.Add((rune.Value, cell));
        }
        return true;
    }

    /// <summary>Rows of masks filled left to right, each row as tall as its tallest.</summary>
    bool TryPlace(int width, int height, out PixelRect place)
    {
        place = default;
        if (width + Gap > AtlasSide || height + Gap > AtlasSide)
            return false;
        if (shelfX + width + Gap > AtlasSide)
        {
            shelfX = 0;
            shelfY += shelfHeight;
            shelfHeight = 0;
        }
        if (shelfY + height + Gap > AtlasSide)
            return false;
        place = new PixelRect(shelfX + Gap, shelfY + Gap, width, height);
        shelfX += width + Gap;
        shelfHeight = Math.Max(shelfHeight, height + Gap);
        return true;
    }

    void Stamp(Look look)
    {
        if (toStamp.Count == 0)
            return;
        if (atlas.Id == 0)
        {
            atlas = ColourTarget.Load(AtlasSide, AtlasSide);
            ledger.Add("glyph masks", atlas.Texture);
            Raylib.SetTextureFilter(atlas.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(atlas.Texture, TextureWrap.Clamp);
        }
        DrawCalls.BeginTarget(atlas);
        DrawCalls.NoScissor();
        if (clearAtlas)
        {
            DrawCalls.Clear(new RlColor(0, 0, 0, 0));
            clearAtlas = false;
        }
        DrawCalls.Projection(new RectF(0, 0, AtlasSide, AtlasSide));
        // White coverage blended as the stamps of a whole text are: colour × alpha, alpha summed over.
        DrawCalls.BlendStraight();
        TextStamps.Glyphs(look.Bold, look.Size, glyphStamps);
        TextStamps.Outline(look.Outline, look.Size, glyphStamps, outlineStamps);
        foreach (var (codepoint, cell) in toStamp)
        {
            var offset = font.Box(codepoint, look.Size).Offset;
            // The glyph's box sits a margin in from the cell's top-left corner.
            var pen = new Vector2(look.Margin) - offset;
            if (outlineStamps.Count > 0)
                StampMask(codepoint, cell.Outline, pen, look.Size, outlineStamps);
            StampMask(codepoint, cell.Body, pen, look.Size, glyphStamps);
        }
        DrawCalls.EndBlend();
        DrawCalls.EndTarget();
        toStamp.Clear();
    }

    void StampMask(int codepoint, PixelRect place, Vector2 pen, float size, List<Vector2> stamps)
    {
        var frame = new TextFrame(new Vector2(place.X, place.Y + place.Height), Vector2.UnitX, -Vector2.UnitY);
        foreach (var stamp in stamps)
            font.DrawGlyph(codepoint, frame, pen + stamp, size, White);
    }

    void Reset()
    {
        cells.Clear();
        toStamp.Clear();
        shelfX = shelfY = shelfHeight = 0;
        clearAtlas = true;
    }

    public void Dispose()
    {
        if (atlas.Id != 0)
        {
            ledger.Forget(atlas.Texture.Id);
            Raylib.UnloadRenderTexture(atlas);
        }
        atlas = default;
        Reset();
    }

    /// <summary>What a character's masks are stamped at: a size of the ladder, bold or not, an outline in quarter pixels at that size.</summary>
    readonly record struct Look(int Size, bool Bold, int OutlineQuarters)
    {
        public float Outline => OutlineQuarters / 4f;

        /// <summary>How far a mask reaches past the glyph's box: the outline, half the bold spread and a pixel.</summary>
        public float Margin => Outline + MathF.Max(1, Size * TextStamps.BoldSpread) / 2 + 1;

        /// <summary>Each size of the ladder is this much larger than the one below: masks are never drawn below 8/9 of their size.</summary>
        const float Step = 1.125f;

        public static Look Of(in UiDrawItem item)
        {
            int size = Math.Max(1, (int)MathF.Ceiling(MathF.Pow(Step, MathF.Ceiling(MathF.Log(item.FontPixelSize, Step)))));
            float outline = item.OutlinePixelWidth * size / item.FontPixelSize;
            return new Look(size, item.Bold, (int)MathF.Round(outline * 4));
        }
    }

    readonly record struct Key(int Codepoint, Look Look);

    /// <summary>A character's two masks in the atlas, in texels from its lower-left corner.</summary>
    readonly record struct Cell(PixelRect Outline, PixelRect Body);
}
