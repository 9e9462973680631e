namespace SeaMerge.Engine;

/// <summary>Space kept clear inside a rectangle's edges, in canvas units.</summary>
public readonly record struct UiPadding(float Left, float Right, float Top, float Bottom);
