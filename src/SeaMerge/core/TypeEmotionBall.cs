namespace SeaMerge;

/// <summary>The face a fish wears.</summary>
public enum TypeEmotionBall
{
    normal = 0,
    scared = 1,
    fun = 2,
}
