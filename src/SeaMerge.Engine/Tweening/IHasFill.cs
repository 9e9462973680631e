namespace SeaMerge.Engine;

/// <summary>Something drawn partly filled (0 empty … 1 full) that tweens can fill.</summary>
public interface IHasFill
{
    float FillAmount { get; set; }
}
