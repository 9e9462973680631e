using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>On a screen with a cut-out, moves layout rectangles to their given heights when created.</summary>
public sealed class ChangePosUI : Component
{
    public RectTransform[] transformsUI = [];
    public float[] newPosY = [];

    protected override void Awake()
    {
        if (!ScreenShape.HasCutOut())
            return;
        int count = LayoutArrays.CommonLength(this, transformsUI.Length, newPosY.Length);
        for (int i = 0; i < count; i++)
        {
            var rect = transformsUI[i];
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, newPosY[i]);
        }
    }
}
