using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>Finds the scene objects at a world point, for presses that no UI takes (the physics layer provides it).</summary>
internal interface IWorldHitTester
{
    /// <summary>Adds the objects whose shapes contain the point to results (each of them takes the press).</summary>
    void HitTest(Vector2 worldPoint, List<GameObject> results);
}
