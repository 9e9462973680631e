namespace SeaMerge;

/// <summary>A fish at rest in a zone: not falling, hardly moving sideways. The held fish (−1) never is.</summary>
public static class StillTest
{
    public static bool IsAtRest(Ball ball)
    {
        float vx = ball.GetVelocityX();
        return ball.GetVelocityY() >= 0 && vx >= -0.05f && vx <= 0.05f;
    }
}
