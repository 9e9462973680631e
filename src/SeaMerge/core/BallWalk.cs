namespace SeaMerge;

/// <summary>
/// The pool's fish that a filter takes, level by level from its lowest, within a level in list
/// order. A struct walked in place, so looking at the board allocates nothing.
/// </summary>
public struct BallWalk
{
    readonly List<BallLevel> levels;
    readonly BallFilter filter;
    readonly int last;
    int level;
    int index;
    Ball? current;

    internal BallWalk(List<BallLevel> levels, BallFilter filter)
    {
        this.levels = levels;
        this.filter = filter;
        last = Math.Min(filter.Highest, levels.Count - 1);
        level = Math.Max(filter.Lowest, 0);
        index = -1;
        current = null;
    }

    public readonly BallWalk GetEnumerator() => this;

    public readonly Ball Current => current!;

    public bool MoveNext()
    {
        for (; level <= last; level++, index = -1)
        {
            var balls = levels[level].balls;
            while (++index < balls.Count)
            {
                var go = balls[index];
                if (filter.Accepts(go) && go.GetComponent<Ball>() is { } ball && filter.Accepts(ball))
                {
                    current = ball;
                    return true;
                }
            }
        }
        current = null;
        return false;
    }
}
