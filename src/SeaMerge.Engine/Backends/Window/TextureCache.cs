using System.Diagnostics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlRenderTexture = Raylib_cs.RenderTexture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace SeaMerge.Engine;

/// <summary>
/// The GPU copies of what the window draws: code-drawn sprites rasterised once, engine textures
/// uploaded (again when their version changes) and render targets. Each copy is cached on its
/// owner; copies whose owner was collected (or disposed, for render textures) are released every
/// so often, and all of them when the window closes. A code-drawn picture is kept at
/// <c>pictureFit</c> of its size where the largest window shows it no larger than that.
/// </summary>
internal sealed class TextureCache(GameFont font, float pictureFit = 1) : IDisposable
{
    /// <summary>
    /// Small code-drawn sprites, which may be shown at their size or larger, are drawn at twice it
    /// and scaled down through their mipmaps, which smooths their edges. Larger ones are shown well
    /// below their size, where their mipmaps smooth them enough; drawn at twice their size, they would
    /// hold most of the memory of a game with every fish made.
    /// </summary>
    const int TwiceUpTo = 128;

    /// <summary>
    /// Transparent sprite pixels around a code-drawn picture, so that a shape touching the sprite's
    /// border still fades out smoothly instead of being cut by the edge of its quad.
    /// </summary>
    const int Padding = 2;

    const int FramesBetweenSweeps = 120;

    readonly List<(WeakReference Owner, GpuTexture Texture)> owned = new();
    readonly Queue<Sprite> ahead = new();
    byte[] scratch = [];
    int framesSinceSweep;

    /// <summary>Every picture the window holds, these and the others made beside them.</summary>
    public TextureLedger Ledger { get; } = new();

    public GpuTexture ForSprite(Sprite sprite, Runtime runtime)
    {
        if (sprite.Texture is { } texture)
            return ForTexture(texture);
        if (sprite.BackendCache is GpuTexture cached && cached.Cache == this)
            return cached;
        var made = Rasterise(sprite, runtime);
        sprite.BackendCache = made;
        owned.Add((new WeakReference(sprite), made));
        return made;
    }

    /// <summary>Notes a sprite to be made by <see cref="PrepareSome"/>, unless it is made already.</summary>
    public void PrepareLater(Sprite sprite)
    {
        if (sprite.BackendCache is not GpuTexture cached || cached.Cache != this)
            ahead.Enqueue(sprite);
    }

    /// <summary>
    /// Makes the noted sprites not made yet, outside any target, until the budget is spent; at least
    /// one a call, so that a slow machine still gets through them.
    /// </summary>
    public void PrepareSome(Runtime runtime, TimeSpan budget)
    {
        long started = Stopwatch.GetTimestamp();
        while (ahead.TryDequeue(out var sprite))
        {
            ForSprite(sprite, runtime);
            if (Stopwatch.GetElapsedTime(started) >= budget)
                return;
        }
    }

    public GpuTexture ForTexture(Texture2D texture)
    {
        if (texture.BackendHandle is GpuTexture cached && cached.Cache == this)
        {
            if (cached.Version != texture.Version)
                Reupload(cached, texture);
            return cached;
        }
        var made = Upload(texture);
        texture.BackendHandle = made;
        owned.Add((new WeakReference(texture), made));
        return made;
    }

    /// <summary>The raylib target of a render texture, made on first use.</summary>
    public RlRenderTexture TargetFor(RenderTexture target)
    {
        ObjectDisposedException.ThrowIf(target.Disposed, target);
        if (target.BackendHandle is GpuTexture cached && cached.Cache == this)
            return cached.Target!.Value;
        var rt = ColourTarget.Load(target.Width, target.Height);
        Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(rt.Texture, TextureWrap.Clamp);
        var made = new GpuTexture(this, rt.Texture, rt);
        Ledger.Add("render texture", rt.Texture);
        target.BackendHandle = made;
        owned.Add((new WeakReference(target), made));
        return rt;
    }

    /// <summary>False when nothing was ever rendered into that render texture.</summary>
    public bool TryGetTarget(RenderTexture target, out RlRenderTexture rt)
    {
        if (target.BackendHandle is GpuTexture { Target: { } t } cached && cached.Cache == this && !target.Disposed)
        {
            rt = t;
            return true;
        }
        rt = default;
        return false;
    }

    /// <summary>Called once a frame; now and then releases the copies nobody can draw any more.</summary>
    public void EndFrame()
    {
        if (++framesSinceSweep < FramesBetweenSweeps)
            return;
        framesSinceSweep = 0;
        owned.RemoveAll(static entry =>
        {
            var owner = entry.Owner.Target;
            if (owner is not null && owner is not RenderTexture { Disposed: true })
                return false;
            entry.Texture.Release();
            if (owner is RenderTexture rt)
                rt.BackendHandle = null;
            return true;
        });
    }

    GpuTexture Rasterise(Sprite sprite, Runtime runtime)
    {
        int side = Math.Max(sprite.Width, sprite.Height);
        int scale = side <= TwiceUpTo ? 2 : 1;
        var rt = ColourTarget.Load((sprite.Width + 2 * Padding) * scale, (sprite.Height + 2 * Padding) * scale);
        var painter = new RaylibPainter(sprite.Width, sprite.Height, scale, font);
        DrawCalls.BeginTarget(rt);
        try
        {
            DrawCalls.Clear(new RlColor(0, 0, 0, 0));
            // Straight-alpha shapes blended into premultiplied pixels.
            DrawCalls.BlendStraight();
            Rlgl.PushMatrix();
            Rlgl.Scalef(scale, scale, 1);
            Rlgl.Translatef(Padding, Padding, 0);
            runtime.Guard(null, () => Paint(sprite, painter));
        }
        catch
        {
            EndRasterising();
            Raylib.UnloadRenderTexture(rt);
            throw;
        }
        EndRasterising();
        var picture = Kept(rt);
        if (pictureFit < 1)
            picture = Shrunk(picture, pictureFit);
        Ledger.Add(sprite.Name, picture);
        return new GpuTexture(this, picture, null) { Padding = Padding };
    }

    /// <summary>
    /// The picture drawn at a fraction of its size through its mipmaps, as the window would draw it
    /// at that size, so that it looks the same and holds only the pixels the largest window shows.
    /// </summary>
    static RlTexture Shrunk(RlTexture picture, float fit)
    {
        int width = Math.Max(1, (int)MathF.Round(picture.Width * fit));
        int height = Math.Max(1, (int)MathF.Round(picture.Height * fit));
        var rt = ColourTarget.Load(width, height);
        DrawCalls.BeginTarget(rt);
        DrawCalls.Clear(new RlColor(0, 0, 0, 0));
        DrawCalls.BlendPremultiplied();
        // A negative source height keeps the rows in the order the target holds them, bottom first.
        DrawCalls.DrawPicture(picture, new Rectangle(0, 0, picture.Width, -picture.Height), new Rectangle(0, 0, width, height));
        DrawCalls.EndBlend();
        DrawCalls.EndTarget();
        Raylib.UnloadTexture(picture);
        return Kept(rt);
    }

    /// <summary>
    /// The target's picture as a plain texture with its smaller levels, the target unloaded: its
    /// framebuffer would be held for as long as the sprite lives. Rows come back as the target held
    /// them, bottom first.
    /// </summary>
    static RlTexture Kept(RlRenderTexture rt)
    {
        var image = Raylib.LoadImageFromTexture(rt.Texture);
        bool levelsMade = PixelMipmaps.TryAdd(ref image);
        var picture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(rt);
        if (!levelsMade)
            Raylib.GenTextureMipmaps(ref picture);
        Raylib.SetTextureFilter(picture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(picture, TextureWrap.Clamp);
        return picture;
    }

    static void Paint(Sprite sprite, IPainter painter)
    {
        try
        {
            sprite.Drawing!(painter);
        }
        catch (Exception e)
        {
            throw new InvalidOperationException($"Drawing the sprite '{sprite.Name}' failed: {e.Message}", e);
        }
    }

    static void EndRasterising()
    {
        Rlgl.PopMatrix();
        DrawCalls.EndBlend();
        DrawCalls.EndTarget();
    }

    unsafe GpuTexture Upload(Texture2D texture)
    {
        var pixels = Premultiplied(texture);
        RlTexture gpu;
        fixed (byte* data = pixels)
        {
            var image = RgbaImage.Over(data, texture.Width, texture.Height);
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.GenTextureMipmaps(ref gpu);
        Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        Ledger.Add("texture", gpu);
        return new GpuTexture(this, gpu, null) { Version = texture.Version };
    }

    void Reupload(GpuTexture cached, Texture2D texture)
    {
        var gpu = cached.Texture;
        Raylib.UpdateTexture(gpu, Premultiplied(texture));
        Raylib.GenTextureMipmaps(ref gpu);
        Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        cached.Texture = gpu;
        cached.Version = texture.Version;
    }

    /// <summary>The texture's pixels premultiplied, in a buffer reused between uploads.</summary>
    byte[] Premultiplied(Texture2D texture)
    {
        if (scratch.Length != texture.Pixels.Length)
            scratch = new byte[texture.Pixels.Length];
        texture.Pixels.CopyTo(scratch, 0);
        PixelRows.Premultiply(scratch);
        return scratch;
    }

    public void Dispose()
    {
        foreach (var (owner, texture) in owned)
        {
            texture.Release();
            switch (owner.Target)
            {
                case Sprite s:
                    s.BackendCache = null;
                    break;
                case Texture2D t:
                    t.BackendHandle = null;
                    break;
                case RenderTexture r:
                    r.BackendHandle = null;
                    break;
            }
        }
        owned.Clear();
    }
}
