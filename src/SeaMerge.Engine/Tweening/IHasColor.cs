namespace SeaMerge.Engine;

/// <summary>Something drawn with a tint that tweens can fade or recolour.</summary>
public interface IHasColor
{
    Color Color { get; set; }
}
