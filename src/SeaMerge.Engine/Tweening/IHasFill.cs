namespace SeaMerge.Engine;

/// <summary>Something with a 0..1 fill that a tween can run up or down.</summary>
public interface IHasFill
{
    float FillAmount { get; set; }
}
