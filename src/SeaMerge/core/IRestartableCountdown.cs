namespace SeaMerge;

/// <summary>A body whose countdown starts over when the board is given back after a continue (the bomb).</summary>
public interface IRestartableCountdown
{
    void RestartCountdown();
}
