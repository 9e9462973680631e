using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>A graphic met on a walk of a canvas, with everything inherited from above it.</summary>
internal readonly struct UiNode
{
    public required Graphic Graphic { get; init; }

    /// <summary>The graphic's own space (pivot at the origin, canvas units) to screen pixels.</summary>
    public required Matrix3x2 ToScreen { get; init; }

    /// <summary>Its rectangle in its own space.</summary>
    public required RectF LocalRect { get; init; }

    /// <summary>Product of the local scales from the canvas down to it.</summary>
    public required Vector2 Scale { get; init; }

    /// <summary>Sum of the local rotations from the canvas down to it, degrees counter-clockwise.</summary>
    public required float Rotation { get; init; }

    /// <summary>Product of the alphas of the live canvas groups above it (and on it).</summary>
    public required float Alpha { get; init; }

    /// <summary>The screen rectangle that masks above it leave visible, if any mask is above it.</summary>
    public required RectF? Clip { get; init; }

    /// <summary>False under a live canvas group that lets presses through.</summary>
    public required bool BlocksRaycasts { get; init; }
}

internal interface IUiNodeVisitor
{
    void Visit(in UiNode node);
}

/// <summary>
/// Walks a canvas in drawing order (an object before its children, siblings in order), skipping
/// inactive objects, plain transforms, nested canvases and whatever masks hide entirely.
/// </summary>
internal static class CanvasWalker
{
    struct State
    {
        public Matrix3x2 ToScreen;
        public Vector2 Size;
        public Vector2 Scale;
        public float Rotation;
        public float Alpha;
        public RectF? Clip;
        public bool BlocksRaycasts;
    }

    /// <param name="applyFeedback">Drawing shows a held button's press scale; hit tests ignore it.</param>
    public static void Walk(Canvas canvas, IUiNodeVisitor visitor, bool applyFeedback)
    {
        var root = canvas.RectTransform;
        var size = canvas.Size;
        var state = new State
        {
            ToScreen = Matrix3x2.CreateTranslation(root.Pivot * size) * Matrix3x2.CreateScale(canvas.ScaleFactor),
            Size = size,
            Scale = Vector2.One,
            Rotation = 0,
            Alpha = 1,
            Clip = null,
            BlocksRaycasts = true,
        };
        Visit(root, state, visitor, applyFeedback);
    }

    static void Visit(RectTransform rect, State state, IUiNodeVisitor visitor, bool applyFeedback)
    {
        var go = rect.GameObject;
        if (!go.ActiveInHierarchy)
            return;
        Graphic? graphic = null;
        bool masks = false;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case { IsActiveAndEnabled: false }:
                    break;
                case CanvasGroup group:
                    state.Alpha *= group.Alpha;
                    state.BlocksRaycasts &= group.BlocksRaycasts;
                    break;
                case Graphic g:
                    graphic ??= g;
                    break;
                case RectMask:
                    masks = true;
                    break;
            }
        }
        var localRect = RectTransform.RectFor(state.Size, rect.Pivot);
        if (graphic is not null)
        {
            visitor.Visit(new UiNode
            {
                Graphic = graphic,
                ToScreen = state.ToScreen,
                LocalRect = localRect,
                Scale = state.Scale,
                Rotation = state.Rotation,
                Alpha = state.Alpha,
                Clip = state.Clip,
                BlocksRaycasts = state.BlocksRaycasts,
            });
        }
        if (masks)
        {
            var clip = ScreenBox(localRect, state.ToScreen);
            if (state.Clip is { } outer)
                clip = Intersect(clip, outer);
            if (clip.Width <= 0 || clip.Height <= 0)
                return;
            state.Clip = clip;
        }
        for (int i = 0; i < rect.ChildCount; i++)
        {
            if (rect.GetChild(i) is not RectTransform child || RectTransform.HasCanvas(child.GameObject, out _))
                continue;
            float feedback = applyFeedback ? child.FeedbackScale : 1;
            var local = child.LocalMatrix(localRect, out var childSize, feedback);
            var scale = child.LocalScale;
            var childState = state;
            childState.ToScreen = local * state.ToScreen;
            childState.Size = childSize;
            childState.Scale = state.Scale * new Vector2(scale.X, scale.Y) * feedback;
            childState.Rotation = state.Rotation + child.LocalRotation;
            Visit(child, childState, visitor, applyFeedback);
        }
    }

    /// <summary>The screen box around a local rectangle.</summary>
    internal static RectF ScreenBox(RectF local, Matrix3x2 toScreen)
    {
        var a = Vector2.Transform(local.Min, toScreen);
        var b = Vector2.Transform(new Vector2(local.XMax, local.Y), toScreen);
        var c = Vector2.Transform(local.Max, toScreen);
        var d = Vector2.Transform(new Vector2(local.X, local.YMax), toScreen);
        return RectF.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    static RectF Intersect(RectF a, RectF b)
    {
        var lo = Vector2.Max(a.Min, b.Min);
        var hi = Vector2.Max(lo, Vector2.Min(a.Max, b.Max));
        return RectF.FromMinMax(lo, hi);
    }
}
