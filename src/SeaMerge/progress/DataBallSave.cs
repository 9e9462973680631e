using System.Numerics;

namespace SeaMerge;

/// <summary>One saved fish: its level and its world position.</summary>
public sealed class DataBallSave
{
    public int id;
    public Vector2 pos;
}
