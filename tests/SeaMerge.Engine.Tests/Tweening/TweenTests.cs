/*
 * Tests tweens from creation to their end on a host that advances in frames of 0.02 s. The
 * constructor builds a child and a panel under a turned, scaled parent, and the tests make tweens
 * on these or on a plain Gauge, step the host and compare values and callback counts. Case and its
 * list of names run one test over each kind of tween. The rest cover timing, loops, killing,
 * paused time, destroyed targets, callbacks that change the set of tweens, and refused arguments.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge.Engine.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    /// <summary>
    /// Five frames of 0.02 s, so a tween of this length still plays after four frames and is over
    /// after the fifth.
    /// </summary>
    const float D = 0.1f;

    /// <summary>
    /// Has to come up before the constructor creates game objects, and field initialisers run
    /// before the constructor body.
    /// </summary>
    readonly HeadlessHost host = new();
    readonly Transform child;
    readonly RectTransform panel;
    readonly SpriteRenderer sprite;
    readonly Gauge gauge = new();

    public TweenTests()
    {
        // A turned, scaled parent, so world and local values differ.
        var parent = new GameObject("parent").Transform;
        parent.LocalPosition = new Vector3(10, 5, 0);
        parent.LocalRotation = 90;
        parent.LocalScale = new Vector3(2, 2, 1);
        child = new GameObject("child", parent).Transform;
        // The parent doubles (1, 1) to (2, 2), turns it by 90 degrees to (-2, 2) and adds (10, 5),
        // which gives the world position (8, 7) that Case builds on.
        child.LocalPosition = new Vector3(1, 1, 2);
        // The odd z lets the uniform scale case show that z is left alone: 0.5 must give (0.5,
        // 0.5, 5).
        child.LocalScale = new Vector3(1, 1, 5);
        sprite = child.GameObject.AddComponent<SpriteRenderer>();
        sprite.Color = new Color(1, 0, 0);
        panel = GameObject.CreateUI("panel", parent).RectTransform!;
        panel.AnchoredPosition = new Vector2(40, 30);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A target that is no engine object, so it has nothing to destroy. It starts at 0, which the
    /// expected values rely on.
    /// </summary>
    sealed class Gauge : IHasFill
    {
        public float FillAmount { get; set; }
    }

    sealed class Starter : Component
    {
        public Gauge Gauge = null!;
        public Tween? Made;

        /// <summary>
        /// Makes the tween in the first Update and keeps it, so later frames do not start another.
        /// </summary>
        protected internal override void Update() =>
            Made ??= Tweens.To(() => Gauge.FillAmount, v => Gauge.FillAmount = v, 1, D).SetEase(Ease.Linear);
    }

    /// <summary>
    /// These overloads flatten a value into an array, so one test can compare tweens of different
    /// value types number by number.
    /// </summary>
    static float[] Of(Vector3 v) => [v.X, v.Y, v.Z];

    static float[] Of(Vector2 v) => [v.X, v.Y];

    static float[] Of(Color c) => [c.R, c.G, c.B, c.A];

    /// <summary>
    /// Each name must have an arm in Case, which throws for one it does not know. A new kind of
    /// tween needs an entry in both.
    /// </summary>
    public static TheoryData<string> Kinds =>
    [
        "MoveX", "MoveY", "Move2", "Move3", "LocalMoveX", "LocalMoveY", "LocalMove2", "LocalMove3", "AnchoredMove",
        "Scale3", "ScaleUniform", "Rotate", "RotateBeyond360", "Fade", "Color", "Fill", "To",
    ];

    (Func<Tween> Make, Func<float[]> Read, float[] Expected) Case(string kind) => kind switch
    {
        // The child starts at world (8, 7, 2), local (1, 1, 2), scale (1, 1, 5), world rotation 90.
        "MoveX" => (() => Tweens.MoveX(child, 20, D), () => Of(child.Position), [20, 7, 2]),
        "MoveY" => (() => Tweens.MoveY(child, -3, D), () => Of(child.Position), [8, -3, 2]),
        "Move2" => (() => Tweens.Move(child, new Vector2(0, 0), D), () => Of(child.Position), [0, 0, 2]),
        "Move3" => (() => Tweens.Move(child, new Vector3(1, 2, 3), D), () => Of(child.Position), [1, 2, 3]),
        "LocalMoveX" => (() => Tweens.LocalMoveX(child, 4, D), () => Of(child.LocalPosition), [4, 1, 2]),
        "LocalMoveY" => (() => Tweens.LocalMoveY(child, 4, D), () => Of(child.LocalPosition), [1, 4, 2]),
        "LocalMove2" => (() => Tweens.LocalMove(child, new Vector2(-1, -2), D), () => Of(child.LocalPosition), [-1, -2, 2]),
        "LocalMove3" => (() => Tweens.LocalMove(child, new Vector3(-1, -2, -3), D), () => Of(child.LocalPosition), [-1, -2, -3]),
        "AnchoredMove" => (() => Tweens.LocalMove(panel, new Vector2(0, -200), D), () => Of(panel.AnchoredPosition), [0, -200]),
        "Scale3" => (() => Tweens.Scale(child, new Vector3(2, 3, 4), D), () => Of(child.LocalScale), [2, 3, 4]),
        "ScaleUniform" => (() => Tweens.Scale(child, 0.5f, D), () => Of(child.LocalScale), [0.5f, 0.5f, 5]),
        "Rotate" => (() => Tweens.Rotate(child, -90, D), () => [child.Rotation, child.LocalRotation], [-90, -180]),
        "RotateBeyond360" => (() => Tweens.Rotate(child, 450, D, RotateMode.FastBeyond360), () => [child.Rotation], [450]),
        "Fade" => (() => Tweens.Fade(sprite, 0.25f, D), () => Of(sprite.Color), [1, 0, 0, 0.25f]),
        "Color" => (() => Tweens.Color(sprite, new Color(0, 1, 0, 0.5f), D), () => Of(sprite.Color), [0, 1, 0, 0.5f]),
        "Fill" => (() => Tweens.Fill(gauge, 0.75f, D), () => [gauge.FillAmount], [0.75f]),
        "To" => (() => Tweens.To(() => gauge.FillAmount, v => gauge.FillAmount = v, -7.5f, D), () => [gauge.FillAmount], [-7.5f]),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachKindEndsOnItsEndValueAndCompletesOnce(string kind)
    {
        var (make, read, expected) = Case(kind);
        var before = read();
        int completions = 0;
        // OutBack runs past the end value before it settles, so a tween that stopped on its last
        // eased step could miss the end.
        var tween = make().SetEase(Ease.OutBack).OnComplete(() => completions++);
        // Making a tween must not touch the value. The first change comes with a frame.
        Assert.Equal(before, read());
        host.Seconds(D - 0.02f);
        Assert.True(tween.IsActive);
        Assert.NotEqual(before, read());
        host.Frames(1);
        Assert.False(tween.IsActive);
        Assert.Equal(1, completions);
        var actual = read();
        // Rotate reads two numbers: the world angle of -90 and, under a parent turned by 90, the
        // local angle of -180.
        for (int i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], actual[i], 4);
        // Further frames must not complete the tween a second time.
        host.Frames(3);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// Fast turns by the smaller angle, so 350 to 10 goes 20 degrees forward through 0, and 0 to
    /// 360 does not move. FastBeyond360 takes the numbers as they are: 90 to -270 is a full turn
    /// back, with -90 halfway.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.Fast, 350, 10, 0, 10)]
    [InlineData(RotateMode.Fast, 10, 350, 0, 350)]
    [InlineData(RotateMode.Fast, 0, 360, 0, 0)]
    [InlineData(RotateMode.FastBeyond360, 0, 360, 180, 360)]
    [InlineData(RotateMode.FastBeyond360, 90, -270, -90, -270)]
    public void RotationTakesTheShortWayOrTheWholeAmount(RotateMode mode, float from, float to, float halfway, float end)
    {
        var spinner = new GameObject("spinner").Transform;
        spinner.Rotation = from;
        Tweens.Rotate(spinner, to, 0.2f, mode).SetEase(Ease.Linear);
        host.Seconds(0.1f);
        // Compared as the difference between two angles, so that 0 and 360 count as the same
        // direction.
        Assert.Equal(0, MathF.Abs(TweenMath.DeltaAngle(halfway, spinner.Rotation)), 3);
        host.Seconds(0.1f);
        // In Fast mode the direction is what matters. In the other mode the plain number is
        // checked, so 360 must not come back as 0.
        if (mode == RotateMode.Fast)
            Assert.Equal(0, MathF.Abs(TweenMath.DeltaAngle(end, spinner.Rotation)), 3);
        else
            Assert.Equal(end, spinner.Rotation, 3);
    }

    [Fact]
    public void ATweenMadeInUpdateMovesInThatFrameAndEndsWithinAFrameOfItsDuration()
    {
        var starter = new GameObject("starter").AddComponent<Starter>();
        starter.Gauge = gauge;
        host.Frames(1);
        // The tween was made during this frame's Update and has already moved by 0.02 of 0.1 s.
        // Tweens therefore advance after the components have been updated.
        Assert.Equal(0.2f, gauge.FillAmount, 4);
        Assert.Equal(0.02f, starter.Made!.Elapsed, 4);
        host.Frames(3);
        Assert.True(starter.Made.IsActive);
        host.Frames(1);
        Assert.False(starter.Made.IsActive);
        Assert.Equal(1f, gauge.FillAmount);
    }

    /// <summary>
    /// With no duration there is no progress to divide by, yet the tween still waits for a frame,
    /// then sets its end value, reports one update and completes.
    /// </summary>
    [Fact]
    public void AZeroDurationTweenAppliesItsEndAndCompletesOnItsFirstUpdate()
    {
        int updates = 0, completions = 0;
        var tween = Tweens.Fill(gauge, 1, 0).OnUpdate(() => updates++).OnComplete(() => completions++);
        Assert.Equal(0f, gauge.FillAmount);
        host.Frames(1);
        Assert.Equal((1f, 1, 1, false), (gauge.FillAmount, updates, completions, tween.IsActive));
    }

    [Fact]
    public void ADelayedTweenTakesItsStartValueWhenItStarts()
    {
        int updates = 0;
        Tweens.Fill(gauge, 1, D).SetEase(Ease.Linear).SetDelay(D).OnUpdate(() => updates++);
        host.Seconds(0.06f);
        // Changed while the delay of 0.1 s still runs. A start value taken at creation would be 0,
        // not 0.5.
        gauge.FillAmount = 0.5f;
        host.Seconds(0.04f);
        // At 0.1 s the delay has just ended, and no update has been reported during it.
        Assert.Equal((0.5f, 0), (gauge.FillAmount, updates));
        host.Seconds(0.06f);
        // 0.06 s of 0.1 s have been played, so the value is 0.5 + 0.6 * 0.5 = 0.8.
        Assert.Equal(0.8f, gauge.FillAmount, 4);
        host.Seconds(0.04f);
        Assert.Equal((1f, 5), (gauge.FillAmount, updates));
    }

    /// <summary>
    /// At 0.16 s one loop is done and the second is at 0.6: Restart shows 0.6, Yoyo on its way back
    /// 0.4, Incremental 1 + 0.6. At 0.56 s an endless tween is in its sixth loop, which for Yoyo is
    /// again a way back. A finite Yoyo ends at 0 after two loops and at 1 after three.
    /// </summary>
    [Theory]
    // value 0.06 s into the second loop, value at 0.56 s, whether it still plays then
    [InlineData(LoopType.Restart, 2, 0.6f, 1f, false)]
    [InlineData(LoopType.Yoyo, 2, 0.4f, 0f, false)]
    [InlineData(LoopType.Yoyo, 3, 0.4f, 1f, false)]
    [InlineData(LoopType.Incremental, 3, 1.6f, 3f, false)]
    [InlineData(LoopType.Restart, -1, 0.6f, 0.6f, true)]
    [InlineData(LoopType.Yoyo, -1, 0.4f, 0.4f, true)]
    [InlineData(LoopType.Incremental, -1, 1.6f, 5.6f, true)]
    public void LoopsRestartGoBackAndForthOrAddUpAndCompleteOnceAfterTheLast(LoopType type, int loops, float inSecond, float at056, bool playing)
    {
        int updates = 0, completions = 0;
        var tween = Tweens.Fill(gauge, 1, D).SetEase(Ease.Linear).SetLoops(loops, type)
            .OnUpdate(() => updates++).OnComplete(() => completions++);
        host.Seconds(0.16f);
        Assert.Equal(inSecond, gauge.FillAmount, 4);
        host.Seconds(0.4f);
        Assert.Equal(at056, gauge.FillAmount, 4);
        Assert.Equal(playing, tween.IsActive);
        Assert.Equal(playing ? 0 : 1, completions);
        // One update a frame: 0.56 s make 28 frames, and a finite tween has five for each loop. No
        // extra update falls on the change from one loop to the next.
        Assert.Equal(playing ? 28 : loops * 5, updates);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void KillStopsWhereItIsOrJumpsToTheEndAndCompletes(bool byTarget, bool complete)
    {
        int completions = 0;
        // Three Yoyo loops end on the far side, so completing early must jump to 6 and not back to
        // 1.
        var tween = Tweens.LocalMoveX(child, 6, D).SetEase(Ease.Linear).SetLoops(3, LoopType.Yoyo).OnComplete(() => completions++);
        var other = Tweens.Scale(child, 3, D);
        Tweens.Fade(sprite, 0, D);
        host.Seconds(0.04f);
        if (byTarget)
            Assert.Equal(2, Tweens.Kill(child, complete));
        else
            tween.Kill(complete);
        // Stopped at 0.04 s, the move from 1 to 6 has come 0.4 of the way: 1 + 0.4 * 5 = 3.
        Assert.Equal(complete ? 6f : 3f, child.LocalPosition.X, 4);
        Assert.Equal(complete ? 1 : 0, completions);
        Assert.False(tween.IsActive);
        Assert.Equal(!byTarget, other.IsActive);
        Assert.Equal(!byTarget, Tweens.IsTweening(child));
        Assert.True(Tweens.IsTweening(sprite));
        host.Seconds(0.2f);
        // Checked again later to show that a killed tween neither moves on nor completes a second
        // time. Killing it again then finds nothing.
        Assert.Equal(complete ? 6f : 3f, child.LocalPosition.X, 4);
        Assert.Equal(complete ? 1 : 0, completions);
        Assert.Equal(0, Tweens.Kill(child, complete));
    }

    [Fact]
    public void AnUnscaledTweenPlaysWhileTheGameIsPausedAndAScaledOneWaits()
    {
        int scaledUpdates = 0;
        Time.TimeScale = 0;
        var scaled = Tweens.Fill(gauge, 1, D).OnUpdate(() => scaledUpdates++);
        var unscaled = Tweens.LocalMoveX(child, 6, D).SetUpdate(unscaledTime: true);
        // Five frames pass although the scaled time stands still, enough for the unscaled tween to
        // finish. The scaled one reports no update at all, not even one that moves by nothing.
        host.Seconds(D);
        Assert.False(unscaled.IsActive);
        Assert.Equal(6f, child.LocalPosition.X);
        Assert.True(scaled.IsActive);
        Assert.Equal((0f, 0), (gauge.FillAmount, scaledUpdates));
        Time.TimeScale = 1;
        host.Seconds(D);
        Assert.Equal(1f, gauge.FillAmount);
    }

    [Fact]
    public void ATweenOfADestroyedTargetIsDroppedQuietly()
    {
        var moved = new GameObject("moved", child).Transform;
        var fade = Tweens.Fade(sprite, 0, 1);
        var move = Tweens.LocalMoveX(moved, 6, 1);
        var scale = Tweens.Scale(child, 2, 1);
        // This tween writes to nothing of the sprite. It is tied to it only through the target
        // argument, and that must be enough to end it.
        var fill = Tweens.To(() => 0, _ => { }, 1, 1, target: sprite);
        host.Frames(2);
        GameObject.Destroy(sprite);
        host.Frames(2);
        // Destroying the sprite component ends the two tweens that target it. Its game object
        // lives on, and so do the tweens of the transforms.
        Assert.Equal((false, false, true, true), (fade.IsActive, fill.IsActive, scale.IsActive, move.IsActive));
        // Takes the "moved" object along as its child, so the tween of that transform must end as
        // well.
        GameObject.Destroy(child.GameObject);
        host.Frames(2);
        Assert.False(scale.IsActive || move.IsActive || Tweens.IsTweening(child));
        // The tweens must be gone from the runner, not just inactive, and writing to a destroyed
        // target must not have been logged as an error.
        Assert.Equal(0, host.Runtime.Tweens.ActiveCount);
        Assert.Equal(0, host.Runtime.ErrorCount);
    }

    [Fact]
    public void CallbacksMayKillAndMakeTweens()
    {
        var log = new List<string>();
        var other = new object();
        Tween? second = null;
        // Lasts two frames. In the second its completion kills the tween after it, before that one
        // has its turn, which is why "doomed moved" is logged once and not twice.
        var first = Tweens.Fill(gauge, 1, 0.04f).OnComplete(() =>
        {
            log.Add("first done");
            Tweens.Kill(other);
            second = Tweens.Fill(gauge, 0, 0.04f).OnComplete(() => log.Add("second done"));
        });
        var doomed = Tweens.To(() => 0, _ => log.Add("doomed moved"), 1, 1, other);
        // Declared before it is assigned, because the update callback refers to the tween it
        // belongs to.
        Tween self = null!;
        self = Tweens.LocalMoveX(child, 6, 1).SetEase(Ease.Linear).OnUpdate(() =>
        {
            // True in the second frame, at 0.04 s. The tween then ends itself from within its own
            // update and still jumps to 6 and completes.
            if (self.Elapsed >= 0.03f)
                self.Kill(complete: true);
        }).OnComplete(() => log.Add("self done"));
        host.Frames(2);
        Assert.Equal(["doomed moved", "first done", "self done"], log);
        Assert.Equal(6f, child.LocalPosition.X);
        Assert.False(doomed.IsActive || self.IsActive);
        // A tween made by a callback while tweens are being advanced waits for the next frame, so
        // it has not moved yet.
        Assert.Equal(0f, second!.Elapsed);
        host.Frames(2);
        Assert.Equal("second done", log[^1]);
        Assert.Equal(0f, gauge.FillAmount);
    }

    [Fact]
    public void ACompletionThatMakesATweenOfTheSameTargetKeepsItThroughAKill()
    {
        Tween? next = null;
        Tweens.LocalMoveX(child, 6, 1).OnComplete(() => next = Tweens.LocalMoveY(child, 6, 1));
        // Completing the first move runs the callback, which adds a tween for the same target in
        // the middle of the kill. The kill covers just the tweens that were there when it began:
        // it counts one and leaves the new one playing.
        Assert.Equal(1, Tweens.Kill(child, complete: true));
        Assert.True(next!.IsActive && Tweens.IsTweening(child));
        Assert.Equal(1, Tweens.KillAll());
        Assert.False(Tweens.IsTweening(child));
    }

    /// <summary>
    /// Both tweens write to the gauge in each frame, and the last write stands.
    /// </summary>
    [Fact]
    public void TweensOfOneValueRunInCreationOrderSoTheLaterWins()
    {
        Tweens.Fill(gauge, 1, D);
        Tweens.Fill(gauge, -1, D);
        host.Seconds(D);
        Assert.Equal(-1f, gauge.FillAmount);
    }

    /// <summary>
    /// Each name must match an arm of the switch in BadArgumentsFailClearly, which makes the call.
    /// </summary>
    public static TheoryData<string, Type> BadCalls => new()
    {
        { "negative duration", typeof(ArgumentOutOfRangeException) },
        { "endless with no duration", typeof(ArgumentException) },
        { "no loops", typeof(ArgumentOutOfRangeException) },
        { "negative delay", typeof(ArgumentOutOfRangeException) },
        { "delay after start", typeof(InvalidOperationException) },
        { "no target", typeof(ArgumentNullException) },
        { "no setter", typeof(ArgumentNullException) },
        { "infinite end", typeof(ArgumentOutOfRangeException) },
        { "too random a shake", typeof(ArgumentOutOfRangeException) },
        { "shake in depth", typeof(ArgumentOutOfRangeException) },
        { "no vibrato", typeof(ArgumentOutOfRangeException) },
    };

    [Theory]
    [MemberData(nameof(BadCalls))]
    public void BadArgumentsFailClearly(string call, Type expected)
    {
        // A tween that has already played one frame. It serves the cases that change a running
        // tween, and in all cases it must finish undisturbed.
        var started = Tweens.Fill(gauge, 1, 1);
        host.Frames(1);
        // The calls are wrapped in actions so that they throw inside the assertion. Two of them
        // make a fill tween before the bad setting is refused. It also heads for 1, so the final
        // check of the gauge holds either way.
        Action act = call switch
        {
            "negative duration" => () => Tweens.Fill(gauge, 1, -1),
            "endless with no duration" => () => Tweens.Fill(gauge, 1, 0).SetLoops(-1),
            "no loops" => () => started.SetLoops(0),
            "negative delay" => () => Tweens.Fill(gauge, 1, 1).SetDelay(-0.1f),
            "delay after start" => () => started.SetDelay(1),
            "no target" => () => Tweens.MoveX(null!, 1, 1),
            "no setter" => () => Tweens.To(() => 0, null!, 1, 1),
            "infinite end" => () => Tweens.Move(child, new Vector2(float.PositiveInfinity, 0), 1),
            "too random a shake" => () => Tweens.ShakePosition(child, 1, 1, randomness: 200),
            "shake in depth" => () => Tweens.ShakePosition(child, 1, new Vector3(1, 1, 1)),
            "no vibrato" => () => Tweens.ShakeRotation(child, 1, 10, vibrato: 0),
            _ => throw new ArgumentOutOfRangeException(nameof(call)),
        };
        // This form asks for exactly the given type, so a derived exception would fail. The
        // endless tween, for example, must give a plain ArgumentException.
        var e = Assert.Throws(expected, act);
        Assert.False(string.IsNullOrWhiteSpace(e.Message));
        // A refused setting leaves the tween as it was.
        host.Seconds(1);
        Assert.False(started.IsActive);
        Assert.Equal(1f, gauge.FillAmount);
    }
}
