using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The game-over zone above the pile: the first fish at rest in it ends the game.</summary>
public sealed class GameOverCollider : Component
{
    /// <summary>Connected by the scene to its mode controller.</summary>
    public event Action? actionEndGame;
    public bool isLose;
    public Ball? _ball;

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (!other.CompareTag(ConstTag.Ball) || isLose)
            return;
        if (other.GetComponent<Ball>() is not { } ball)
            return;
        _ball = ball;
        if (!StillTest.IsAtRest(ball))
            return;
        isLose = true;
        ball.ChangeColorReb();
        actionEndGame?.Invoke();
    }

    public void ResetStatusLose()
    {
        isLose = false;
        _ball?.ReturnColorWhite();
    }
}
