using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// Fits layout objects to the screen when created: shrinks them on screens narrower than 9:16 and,
/// on screens with a cut-out, moves the layout rectangles to their given positions.
/// </summary>
public sealed class ScaleUI : Component
{
    public Transform[] transformsScale = [];
    /// <summary>Per transform: the anchored position on a screen with a cut-out; a y of 0 leaves it in place.</summary>
    public Vector2[] newPos = [];
    public bool scale;
    public bool changePos;

    protected override void Awake()
    {
        if (scale)
        {
            float w = ScreenShape.WidthScaleRatio();
            foreach (var t in transformsScale)
                t.LocalScale = new Vector3(w, w, 0);
        }
        if (!changePos || !ScreenShape.HasCutOut())
            return;
        int count = LayoutArrays.CommonLength(this, transformsScale.Length, newPos.Length);
        for (int i = 0; i < count; i++)
        {
            if (newPos[i].Y == 0)
                continue;
            if (LayoutArrays.RectOf(this, transformsScale[i]) is { } rect)
                rect.AnchoredPosition = newPos[i];
        }
    }
}
