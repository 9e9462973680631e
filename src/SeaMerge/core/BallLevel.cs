using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The reusable fish objects of one level; the list only grows.</summary>
public sealed class BallLevel
{
    public List<GameObject> balls = new();
}
