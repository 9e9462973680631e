namespace SeaMerge;

/// <summary>A scene's second water surface; it behaves exactly as <see cref="WaterShapeController"/>.</summary>
public sealed class WaterShapeController_1 : WaterShapeController;
