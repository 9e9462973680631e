using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>What a fish of one level looks like: its colours, its rim marks and how it is drawn.</summary>
internal sealed record FishKind(string Name, Color Body, Color Belly, RimPattern Rim, Action<FishSketch> Draw)
{
    /// <summary>The outline: a deep shade of the body, pulled towards the shared ink so all fish belong together.</summary>
    public Color Ink => Color.Lerp(Body.Darker(0.62f), SeaPalette.Ink, 0.45f);

    /// <summary>The rim marks: a darker tone on light bodies, a lighter one on dark bodies.</summary>
    public Color RimColor => Luma(Body) > 0.5f ? Body.Darker(0.32f) : Body.Lighter(0.45f);

    static float Luma(Color c) => 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;
}
