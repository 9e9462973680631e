using SeaMerge.Engine;

namespace Plimo;

/// <summary>
/// How the SDK layer's own overlays look: the simulated advertisement and the toast. The game
/// hands over its pictures and colours before the first overlay is made, so they look like part of
/// it; without them the overlays are plain coloured boxes.
/// </summary>
public sealed record OverlayLook
{
    /// <summary>A picture, or when there is none a plain box of the colour.</summary>
    public readonly record struct Surface(Sprite? Sprite, Color Color)
    {
        public static Surface Of(Sprite sprite) => new(sprite, Color.White);
    }

    /// <summary>The look that overlays take when they are made.</summary>
    public static OverlayLook Current { get; set; } = new();

    /// <summary>The advertisement's card.</summary>
    public Surface Panel { get; init; } = new(null, new Color(0.12f, 0.2f, 0.32f, 1));

    /// <summary>The band across the card's top that names it.</summary>
    public Surface TitleBand { get; init; } = new(null, new Color(0.08f, 0.14f, 0.24f, 1));

    public Surface Button { get; init; } = new(null, new Color(1, 1, 1, 0.25f));

    /// <summary>The toast's box.</summary>
    public Surface Notice { get; init; } = new(null, new Color(0, 0, 0, 0.7f));

    /// <summary>What the advertisement shows on its card, if anything.</summary>
    public Sprite? Picture { get; init; }

    /// <summary>Text on the card.</summary>
    public Color PanelText { get; init; } = Color.White;

    /// <summary>Text on the title band, the button and the toast.</summary>
    public Color LightText { get; init; } = Color.White;

    /// <summary>Bold text with an outline of this colour around light text; none when clear.</summary>
    public Color Outline { get; init; } = Color.Clear;

    /// <summary>A text of this look, bold and outlined when it has an outline.</summary>
    public void Style(Text text, bool light)
    {
        text.Color = light ? LightText : PanelText;
        if (Outline.A <= 0)
            return;
        text.Bold = true;
        if (light)
        {
            text.OutlineColor = Outline;
            text.OutlineWidth = text.FontSize * 0.08f;
        }
    }
}
