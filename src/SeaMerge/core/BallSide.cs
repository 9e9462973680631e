namespace SeaMerge;

/// <summary>Whose tank a fish is in, told by its layer: the player's fish are on <see cref="Ball.PlayerLayer"/>, any other layer is the bot's.</summary>
public enum BallSide
{
    Both,
    Player,
    Bot,
}
