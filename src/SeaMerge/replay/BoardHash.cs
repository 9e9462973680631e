using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// A fingerprint of the boards: every shown fish's level, side and exact position, and the scores.
/// Two runs that agree on it have played the same game so far.
/// </summary>
public static class BoardHash
{
    const ulong Offset = 14695981039346656037;
    const ulong Prime = 1099511628211;

    public static ulong Now()
    {
        ulong hash = Offset;
        if (PoolManager.instance is { } pool)
        {
            foreach (var ball in pool.Walk(new BallFilter { State = BallState.Shown }))
            {
                var at = ball._transform.Position;
                hash = Mix(hash, ball.idBall);
                hash = Mix(hash, ball.GameObject.Layer);
                hash = Mix(hash, BitConverter.SingleToInt32Bits(at.X));
                hash = Mix(hash, BitConverter.SingleToInt32Bits(at.Y));
            }
        }
        if (ModeBaseController.instance is { } classic)
            hash = Mix(hash, classic.point);
        if (ModePkController.instance is { } duel)
        {
            hash = Mix(hash, duel.pointPlayer);
            hash = Mix(hash, duel.pointBot);
        }
        return hash;
    }

    static ulong Mix(ulong hash, int value)
    {
        for (int i = 0; i < 4; i++, value >>= 8)
            hash = (hash ^ (byte)value) * Prime;
        return hash;
    }
}
