namespace SeaMerge;

/// <summary>The five boosters; the value is also the booster's index in its first-use flag.</summary>
public enum NameBooster
{
    shake = 0,
    bomb = 1,
    destroy = 2,
    net = 3,
    dart = 4,
}
