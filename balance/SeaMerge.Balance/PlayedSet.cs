namespace SeaMerge.Balance;

/// <summary>A weight set with the weights it played (the shipped ones read from their file) and its games in seed order.</summary>
public sealed record PlayedSet(WeightSet Set, string Weights, IReadOnlyList<GameRecord> Games)
{
    public string Name => Set.Name;
}
