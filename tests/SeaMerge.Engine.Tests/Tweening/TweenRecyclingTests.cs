/*
 * Checks that tweens marked with SetRecyclable are reused once they are over. Reuse is seen by
 * reference: a later call of the same kind returns the very object an earlier call gave out. The
 * tests then make sure that no setting or callback carries over, and that unmarked, playing or
 * just completing tweens are left alone.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge.Engine.Tests.Tweening;

public sealed class TweenRecyclingTests : IDisposable
{
    /// <summary>
    /// Declared first because field initialisers run in order and the objects below are created
    /// while this host is running.
    /// </summary>
    readonly HeadlessHost host = new();
    readonly Transform a = new GameObject("a").Transform;
    readonly Transform b = new GameObject("b").Transform;
    readonly SpriteRenderer sprite = new GameObject("s").AddComponent<SpriteRenderer>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ARecyclableTweenOverIsMadeAgainAsANewTweenFromAFreshStart()
    {
        int completed = 0;
        var first = Tweens.MoveX(a, 5, 0.1f).SetEase(Ease.Linear).SetDelay(0.05f).SetLoops(2).OnComplete(() => completed++).SetRecyclable();
        // The tween needs 0.05 s of delay and two loops of 0.1 s, 0.25 s in all, so it is over by
        // now.
        host.Seconds(0.4f);
        Assert.False(first.IsActive);
        var second = Tweens.Scale(b, new Vector3(2, 2, 2), 0.1f);
        // From here on the old reference describes the new tween, so code that keeps a recyclable
        // tween must drop it once it is over.
        Assert.Same(first, second);
        Assert.Same(b, second.Target);
        Assert.True(second.IsActive);
        host.Frames(1);
        // No delay, the default ease, one loop and no callback of the earlier tween: it is b's scale now.
        Assert.True(b.LocalScale.X > 1 && b.LocalScale.X < 2);
        host.Seconds(0.2f);
        Assert.Equal(new Vector3(2, 2, 2), b.LocalScale);
        Assert.Equal(5, a.Position.X);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void OnlyRecyclableTweensThatAreOverAreReusedEachByItsKind()
    {
        var kept = Tweens.MoveX(a, 5, 0.1f);
        var killed = Tweens.Fade(sprite, 0, 1f).SetRecyclable();
        var playing = Tweens.MoveY(a, 3, 10f).SetRecyclable();
        host.Seconds(0.2f);
        killed.Kill();
        // A frame passes after the kill before new tweens are asked for.
        host.Frames(1);
        Assert.False(kept.IsActive);
        var transformTween = Tweens.MoveX(b, 1, 0.1f);
        var colorTween = Tweens.Color(sprite, Color.Red, 0.1f);
        Assert.NotSame(kept, transformTween);
        Assert.NotSame(playing, transformTween);
        // Fade and Color both drive a sprite's colour, so they share objects. The killed Fade was
        // not offered to MoveX above, as its kind differs.
        Assert.Same(killed, colorTween);
        Assert.True(playing.IsActive);
    }

    [Fact]
    public void ATweenMadeInTheCompletionOfARecyclableOneIsAnotherObject()
    {
        Tween? next = null;
        var first = Tweens.MoveX(a, 5, 0.1f).SetRecyclable();
        // The callback runs while the first tween is still finishing. Handing that object out here
        // would overwrite it in the middle of its own completion.
        first.OnComplete(() => next = Tweens.MoveX(a, 0, 1f));
        host.Seconds(0.2f);
        Assert.NotNull(next);
        Assert.NotSame(first, next);
        Assert.True(next.IsActive);
    }
}
