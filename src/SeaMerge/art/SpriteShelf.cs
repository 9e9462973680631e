using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>A fixed row of sprites, each made on first use and then always the same instance.</summary>
internal sealed class SpriteShelf
{
    readonly Lazy<Sprite>[] sprites;

    public SpriteShelf(int count, Func<int, Sprite> make)
    {
        sprites = new Lazy<Sprite>[count];
        for (int i = 0; i < count; i++)
        {
            int index = i;
            sprites[i] = new Lazy<Sprite>(() => make(index));
        }
    }

    public int Count => sprites.Length;

    public Sprite this[int index] => sprites[index].Value;
}
