namespace SeaMerge.Engine;

/// <summary>One thing a camera draws: a sprite renderer, a filled spline shape, or a canvas drawn whole in its place.</summary>
internal readonly record struct RenderEntry(SpriteRenderer? Renderer, Canvas? Canvas, SplineShapeRenderer? Shape = null);
