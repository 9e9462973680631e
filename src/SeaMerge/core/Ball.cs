using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// A fish of level <see cref="idBall"/>. Two touching fish of one level merge: the one whose
/// contact is handled first sends both back to the pool and hands the point to its tank.
/// </summary>
public sealed class Ball : BallBase
{
    public const int PlayerLayer = 8;
    /// <summary>The layer the bot gives its fish.</summary>
    public const int BotLayer = 9;
    const float WaterDrag = 0.5f;

    public int idBall;
    public Sprite[] spriteEmotions = new Sprite[3];
    public bool inWater;
    public bool isMainBall;
    public bool canChangeSprite = true;

    /// <summary>Raised by the pool at every spawn, so a holder can tell a reused fish from the one it chose.</summary>
    internal int spawnSerial;

    Action fadeColorDown = null!;
    Action fadeColorUp = null!;

    protected override void Awake()
    {
        base.Awake();
        fadeColorDown = FadeColorDown;
        fadeColorUp = FadeColorUp;
    }

    protected override void OnEnable()
    {
        canCollision = false;
        EnablePhysic();
        SetSpriteBall((int)TypeEmotionBall.normal);
    }

    /// <summary>Whatever marked it (the random destroy, the game over), a fish goes back to the pool white and still.</summary>
    protected override void OnDisable() => ReturnColorWhite();

    public override void SetData(int idBall)
    {
        base.SetData(idBall);
        this.idBall = idBall;
    }

    public override void ActiveRb(bool isActionMerge)
    {
        base.ActiveRb(isActionMerge);
        inWater = false;
        isMainBall = true;
        SetSpriteBall((int)TypeEmotionBall.scared);
        if (isActionMerge && SeamlessData.instance is { useWave: true })
            TouchWater();
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!canCollision)
            return;
        var other = collision.GameObject;
        bool hitBall = other.CompareTag(ConstTag.Ball);
        if (hitBall || other.CompareTag(ConstTag.BorderBottom))
        {
            if (inWater)
            {
                rb.LinearDrag = rbDragDefault;
                rb.GravityScale = gravityDefault;
            }
            if (isMainBall)
            {
                SetSpriteBall((int)TypeEmotionBall.fun);
                isMainBall = false;
            }
        }
        if (!hitBall || !isFall || other.GetComponent<Ball>() is not { } partner)
            return;
        if (!FishLevels.Merges(idBall, partner.idBall) || !partner.canCollision)
            return;
        canCollision = false;
        var point = collision.ContactCount > 0
            ? collision.GetContact(0).Point
            : (new Vector2(_transform.Position.X, _transform.Position.Y) + new Vector2(partner._transform.Position.X, partner._transform.Position.Y)) / 2;
        var pool = PoolManager.instance!;
        pool.Despawn(partner.GameObject);
        HandMergeToTank(point);
        pool.Despawn(GameObject);
    }

    void HandMergeToTank(Vector2 point)
    {
        if (!CheckIsBallBot())
            ClickArea.instance?.MergeBall(point, idBall);
        else
            BotController.instance?.MergeBall(point, idBall);
    }

    protected override void OnCollisionExit2D(Collision2D collision)
    {
        if (inWater && collision.GameObject.CompareTag(ConstTag.Ball))
            rb.LinearDrag = WaterDrag;
    }

    public void MoveToNewPos(Vector2 newPos, float timeMove, Action? actionUpdate, Action? actionComplete)
    {
        var tween = Tweens.MoveX(_transform, newPos.X, timeMove).SetEase(Ease.Linear);
        if (actionUpdate is not null)
            tween.OnUpdate(actionUpdate);
        if (actionComplete is not null)
            tween.OnComplete(actionComplete);
    }

    public void StopMovement() => Tweens.Kill(_transform);

    /// <summary>Vertical speed while released; −1 in the claw, so the zones never count it as resting.</summary>
    public float GetVelocityY() => isFall ? rb.Velocity.Y : -1;

    public float GetVelocityX() => rb.Velocity.X;

    public bool CheckIsBallBot() => GameObject.Layer != PlayerLayer;

    public void ZoomMerge(float valueScale)
    {
        _transform.LocalScale = Vector3.Zero;
        Tweens.Scale(_transform, new Vector3(valueScale, valueScale, valueScale), 0.25f).SetEase(Ease.InSine).SetRecyclable();
    }

    /// <summary>Red, pulsing between half and full opacity until told otherwise.</summary>
    public void ChangeColorReb()
    {
        spriteBall.Color = Color.Red;
        FadeColorDown();
    }

    void FadeColorDown() => Tweens.Fade(spriteBall, 0.5f, 0.35f).SetEase(Ease.OutSine).OnComplete(fadeColorUp).SetRecyclable();

    void FadeColorUp() => Tweens.Fade(spriteBall, 1f, 0.35f).SetEase(Ease.InSine).OnComplete(fadeColorDown).SetRecyclable();

    public void ReturnColorWhite()
    {
        Tweens.Kill(spriteBall);
        spriteBall.Color = Color.White;
    }

    public void SetSpriteBall(int index)
    {
        if (canChangeSprite)
            spriteBall.Sprite = spriteEmotions[index];
    }

    /// <summary>Shows a face whatever the lock, and locks faces unless it is the fun one.</summary>
    public void SetEmotionDead(int index)
    {
        canChangeSprite = index == (int)TypeEmotionBall.fun;
        spriteBall.Sprite = spriteEmotions[index];
    }

    public void ReturnEmotion() => SetSpriteBall((int)TypeEmotionBall.fun);

    /// <summary>A blink: calm for a moment, then happy again.</summary>
    public void ChangeEmotion() => Invoke(nameof(DelayChangeEmotion), Rand.Range(0.1f, 1f));

    public void DelayChangeEmotion()
    {
        SetSpriteBall((int)TypeEmotionBall.normal);
        CancelInvoke(nameof(ReturnEmotion));
        Invoke(nameof(ReturnEmotion), Rand.Range(1.1f, 2.75f));
    }

    /// <summary>Entering water: the fish is slowed shortly after; returns its speed at entry.</summary>
    public float TouchWater()
    {
        float velocity = rb.Velocity.Y;
        if (!inWater)
        {
            inWater = true;
            Invoke(nameof(DelayRalentissement), 0.025f);
        }
        return velocity;
    }

    public void DelayRalentissement()
    {
        var v = rb.Velocity;
        rb.Velocity = new Vector2(v.X, v.Y / 5);
        rb.GravityScale /= 5;
        rb.LinearDrag = WaterDrag;
    }

    /// <summary>Caught by the net: frozen, drawn into its centre, then gone with a flash.</summary>
    public void StickNet(Vector2 posCenter, float timeScale)
    {
        float caughtScale = _transform.LocalScale.X;
        DeActiveRb();
        Tweens.Move(_transform, new Vector3(posCenter, 0), timeScale).SetEase(Ease.InSine);
        Tweens.Scale(_transform, Vector3.Zero, timeScale).SetEase(Ease.InSine).OnComplete(() =>
        {
            SoundController.instance?.PlaySoundMergeBall();
            PoolFX.instance?.Spawn(new Vector2(_transform.Position.X, _transform.Position.Y), caughtScale);
            PoolManager.instance?.Despawn(GameObject);
        });
    }
}
