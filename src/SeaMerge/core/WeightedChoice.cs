namespace SeaMerge;

/// <summary>The weighted draw shared by the player's and the bot's next-fish choice.</summary>
public static class WeightedChoice
{
    /// <summary>
    /// Walks the weights with r = total × u (u in [0, 1], both ends possible); a weight of 0 is
    /// taken only as the fall-back of the last index. −1 for no weights.
    /// </summary>
    public static int ChooseRandom(ReadOnlySpan<int> weights, float u)
    {
        float total = 0;
        foreach (int w in weights)
            total += w;
        float r = total * u;
        for (int i = 0; i < weights.Length; i++)
        {
            if (r < weights[i])
                return i;
            r -= weights[i];
        }
        return weights.Length - 1;
    }
}
