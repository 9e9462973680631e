namespace SeaMerge;

/// <summary>The spring of a scene's second water surface; it behaves exactly as <see cref="WaterSpring"/>.</summary>
public sealed class WaterSpring_1 : WaterSpring;
