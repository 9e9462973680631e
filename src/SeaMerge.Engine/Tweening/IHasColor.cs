namespace SeaMerge.Engine;

/// <summary>Something with a colour that a tween can fade or tint.</summary>
public interface IHasColor
{
    Color Color { get; set; }
}
