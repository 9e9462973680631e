using System.Globalization;
using System.Text;
using SeaMerge.Engine;

namespace SeaMerge.Tests.Art;

/// <summary>
/// Writes every sprite as SVG plus contact sheets, to look at the art without a window. Runs only
/// when ART_GALLERY_DIR names the folder to write to. Turn them into PNG with rsvg-convert
/// (Debian librsvg2-bin): ImageMagick's own SVG reader leaves gradients out.
/// </summary>
public sealed class ArtGallery
{
    const string FolderVariable = "ART_GALLERY_DIR";
    const int Cell = 220;
    const int LabelHeight = 26;

    [Fact]
    public void WriteGallery()
    {
        string? folder = Environment.GetEnvironmentVariable(FolderVariable);
        if (string.IsNullOrEmpty(folder))
            return;
        Directory.CreateDirectory(folder);

        var fish = Enumerable.Range(0, FishLevels.Count)
            .SelectMany(level => Enumerable.Range(0, FishArt.FaceCount).Select(face => FishArt.Get(level, face)))
            .ToList();
        foreach (var sprite in FishArt.All().Concat(SceneArt.All()).Concat(UiArt.All()))
            File.WriteAllText(Path.Combine(folder, sprite.Name + ".svg"), SvgPainter.Render(sprite));

        WriteSheet(Path.Combine(folder, "sheet_fish.svg"), fish, FishArt.FaceCount, "#2A8FD4");
        WriteSheet(Path.Combine(folder, "sheet_scene.svg"), SceneArt.All().ToList(), 6, "#2A8FD4");
        WriteSheet(Path.Combine(folder, "sheet_ui.svg"), UiArt.All().ToList(), 6, "#3A6EA5");
    }

    /// <summary>A grid of sprites, each scaled to fit its cell, named underneath.</summary>
    static void WriteSheet(string path, IReadOnlyList<Sprite> sprites, int columns, string background)
    {
        int rows = (sprites.Count + columns - 1) / columns;
        int w = columns * Cell, h = rows * (Cell + LabelHeight);
        var sb = new StringBuilder();
        sb.Append(CultureInfo.InvariantCulture, $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{w}\" height=\"{h}\">\n");
        sb.Append(CultureInfo.InvariantCulture, $"<rect width=\"{w}\" height=\"{h}\" fill=\"{background}\"/>\n");
        for (int i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            float scale = MathF.Min(1f, (Cell - 10f) / Math.Max(s.Width, s.Height));
            float x = i % columns * Cell + (Cell - s.Width * scale) / 2;
            float y = i / columns * (Cell + LabelHeight) + (Cell - s.Height * scale) / 2;
            var painter = new SvgPainter(s.Width, s.Height, $"s{i}_");
            s.Drawing!(painter);
            sb.Append(CultureInfo.InvariantCulture, $"<g transform=\"translate({x:0.#},{y:0.#}) scale({scale:0.####})\">\n{painter.Fragment()}</g>\n");
            sb.Append(CultureInfo.InvariantCulture,
                $"<text x=\"{i % columns * Cell + Cell / 2}\" y=\"{i / columns * (Cell + LabelHeight) + Cell + 16}\" font-family=\"DejaVu Sans\" font-size=\"13\" text-anchor=\"middle\" fill=\"#FFFFFF\">{s.Name} {s.Width}x{s.Height}</text>\n");
        }
        sb.Append("</svg>\n");
        File.WriteAllText(path, sb.ToString());
    }
}
