using Raylib_cs;
using RlRenderTexture = Raylib_cs.RenderTexture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace SeaMerge.Engine;

/// <summary>
/// A picture on the GPU, cached on the sprite, texture or render texture it was made for. Colours
/// are premultiplied by alpha, so filtering and mipmaps keep edges clean over transparency.
/// </summary>
internal sealed class GpuTexture(TextureCache cache, RlTexture texture, RlRenderTexture? target)
{
    /// <summary>The cache (and so the window) that made it: a cache of a closed window is stale.</summary>
    public TextureCache Cache { get; } = cache;

    public RlTexture Texture { get; set; } = texture;

    /// <summary>Set when it was drawn into rather than uploaded.</summary>
    public RlRenderTexture? Target { get; } = target;

    /// <summary>Transparent sprite pixels around the picture on each side.</summary>
    public int Padding { get; init; }

    /// <summary>The version of the engine texture last uploaded.</summary>
    public int Version { get; set; }

    public void Release()
    {
        Cache.Ledger.Forget(Texture.Id);
        if (Target is { } target)
            Raylib.UnloadRenderTexture(target);
        else
            Raylib.UnloadTexture(Texture);
    }
}
