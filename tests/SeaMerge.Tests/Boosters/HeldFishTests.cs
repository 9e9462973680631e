/*
 * Brings each of the bomb, the net and the dart to the fish in the claw and checks that it stays
 * active and selected. The blast and net tests also place a released fish within reach; its loss
 * shows that the effect really worked, so the held fish was spared and not just missed.
 */
using System.Numerics;
using SeaMerge.Tests.Classic;

namespace SeaMerge.Tests.Boosters;

/// <summary>The fish hanging in the claw is tagged like any fish, but no effect takes it.</summary>
public sealed class HeldFishTests : IDisposable
{
    readonly ClassicFixture game = new();

    public void Dispose() => game.Dispose();

    Ball Held() => Assert.IsType<Ball>(game.Click.ball);

    [Fact]
    public void TheBlastSparesTheHeldFish()
    {
        var bomb = game.DropBomb(0);
        // Waits for the fuse to be lit. The blast follows more than 2.2 s later, which leaves time
        // to move the bomb.
        game.Until(() => !bomb.countDown, 2);
        game.Seconds(2.2f);
        var held = Held();
        var at = held._transform.Position;
        // The lit bomb is brought up beside the claw just before it blows, with a released fish beyond it.
        bomb.rb.GravityScale = 0;
        bomb.rb.Velocity = Vector2.Zero;
        bomb.Transform.Position = at + new Vector3(1.1f, 0, 0);
        // The released fish is about 0.8 from the bomb, on the side away from the claw.
        var released = game.Place(0, at.X + 1.9f, at.Y - 0.1f);
        game.Seconds(0.6f);

        Assert.Equal(1, game.Explosions());
        Assert.False(released.GameObject.ActiveSelf);
        Assert.True(held.GameObject.ActiveSelf);
        Assert.Same(held.Transform, game.Click.ballSelectEd);
    }

    [Fact]
    public void TheNetSparesTheHeldFish()
    {
        var held = Held();
        var at = held._transform.Position;
        var released = game.Place(0, at.X + 0.9f, at.Y);
        game.PlaceNet(new Vector2(at.X, at.Y));
        game.Seconds(1.5f);

        Assert.False(released.GameObject.ActiveSelf);
        Assert.True(held.GameObject.ActiveSelf);
        Assert.Same(held.Transform, game.Click.ballSelectEd);
    }

    [Fact]
    public void TheDartSparesTheHeldFish()
    {
        var held = Held();
        var at = held._transform.Position;
        game.Pool.SetStatusClickBall(true);
        // Aims at the held fish's own centre, with the clicks blocked as they are during a real
        // launch.
        SwordFishController.instance!.GetSingleFish(new Vector2(at.X, at.Y));
        game.Seconds(1.2f);

        Assert.True(held.GameObject.ActiveSelf);
        Assert.Same(held.Transform, game.Click.ballSelectEd);
        // A catch plays this sound, so its absence shows that the dart took nothing.
        Assert.DoesNotContain("Merge", game.Game.Played);
    }
}
