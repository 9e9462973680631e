/*
 * Puts the claw at each wall limit in turn and compares its drawn bounds with those of the preview
 * or its label on every frame.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge.Tests.Classic;

/// <summary>The claw slides under the next-fish bubble and its label without touching them.</summary>
public sealed class HudClearanceTests : IDisposable
{
    readonly ClassicFixture game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("NextBall")]
    [InlineData("Label")]
    public void TheClawAtEitherWallStaysClearOfThePreview(string part)
    {
        var claw = game.Click.carb.GetComponent<SpriteRenderer>()!;
        // Other objects may also be called Label, so that one is taken only as a child of
        // NextBall.
        var preview = game.Game.Host.FindAll<SpriteRenderer>().Single(r => r.GameObject.Name == part
            && (part == "NextBall" || r.Transform.Parent?.GameObject.Name == "NextBall"));
        foreach (var wall in new[] { game.Click.limitPosBallLeft, game.Click.limitPosBallRight })
        {
            var p = claw.Transform.Position;
            claw.Transform.Position = new Vector3(wall.Position.X, p.Y, p.Z);
            // Bounds are read afresh each frame, because a sprite that moves or changes size could
            // touch for just a moment.
            for (int frame = 0; frame < 100; frame++)
            {
                game.Game.Frames(1);
                var a = claw.Bounds;
                var b = preview.Bounds;
                // A gap on either axis is enough, and shared edges pass.
                bool apart = a.Max.X <= b.Min.X || b.Max.X <= a.Min.X || a.Max.Y <= b.Min.Y || b.Max.Y <= a.Min.Y;
                Assert.True(apart, $"the claw {a} touches the {part} {b}");
            }
        }
    }
}
