using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The fish a walk over the pool takes: a side, a state and a range of levels (by default both sides, shown, every level).</summary>
public readonly struct BallFilter
{
    public BallFilter() { }

    public BallSide Side { get; init; }
    public BallState State { get; init; }
    public int Lowest { get; init; }
    public int Highest { get; init; } = FishLevels.Top;

    internal bool Accepts(GameObject go)
    {
        if (State != BallState.All && !go.ActiveInHierarchy)
            return false;
        return Side switch
        {
            BallSide.Player => go.Layer == Ball.PlayerLayer,
            BallSide.Bot => go.Layer != Ball.PlayerLayer,
            _ => true,
        };
    }

    internal bool Accepts(Ball ball) => State != BallState.Released || ball.isFall;
}
