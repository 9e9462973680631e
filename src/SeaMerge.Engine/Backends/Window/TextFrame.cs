using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>
/// Where text is laid out: a point and two unit directions, right and down, in the coordinates being
/// drawn. Text is laid out y-down from the frame's origin (the top-left of its box), so a frame over a
/// y-up box keeps glyphs upright whatever the box's turn.
/// </summary>
internal readonly record struct TextFrame(Vector2 Origin, Vector2 Right, Vector2 Down)
{
    /// <summary>Unturned y-down coordinates, as raylib's own drawing uses them.</summary>
    public static TextFrame YDown(Vector2 origin) => new(origin, Vector2.UnitX, Vector2.UnitY);

    /// <summary>
    /// A frame on a UI quad (y-up pixels): origin at its top-left corner, right along its x axis, down
    /// against its y axis, so a mirrored quad mirrors its text. An axis squashed to nothing takes its
    /// direction from the quad's turn.
    /// </summary>
    public static TextFrame OnQuad(in UiQuad quad, float rotationDegrees)
    {
        float turn = rotationDegrees * MathF.PI / 180f;
        var right = UnitOr(quad.BottomRight - quad.BottomLeft, new Vector2(MathF.Cos(turn), MathF.Sin(turn)));
        var up = UnitOr(quad.TopLeft - quad.BottomLeft, new Vector2(-MathF.Sin(turn), MathF.Cos(turn)));
        return new TextFrame(quad.TopLeft, right, -up);
    }

    public Vector2 At(float x, float y) => Origin + Right * x + Down * y;

    static Vector2 UnitOr(Vector2 v, Vector2 fallback)
    {
        float length = v.Length();
        return length > 1e-4f ? v / length : fallback;
    }
}
