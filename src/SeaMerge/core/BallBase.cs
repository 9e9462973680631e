using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// Anything dropped into a tank: a fish, or the bomb. Switches its body between held (no
/// gravity), falling and frozen.
/// </summary>
public class BallBase : Component
{
    public SpriteRenderer spriteBall = null!;
    public bool useCapsule;
    public bool isFall;
    public bool canCollision = true;
    public Rigidbody2D rb = null!;
    public CircleCollider2D? circleCollider;
    public CapsuleCollider2D? capsuleCollider;
    public Transform _transform = null!;
    public float gravityDefault = 1.65f;
    public float rbDragDefault = 0.1f;
    public float frictionDefault = 0.092f;
    public float bouncinessDefault = 0.16f;

    protected Collider2D UsedCollider => useCapsule ? capsuleCollider! : circleCollider!;

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody2D>()!;
        _transform = Transform;
        if (useCapsule)
            capsuleCollider = GetComponent<CapsuleCollider2D>();
        else
            circleCollider = GetComponent<CircleCollider2D>();
        rb.SharedMaterial ??= new PhysicsMaterial2D();
        UsedCollider.SharedMaterial ??= new PhysicsMaterial2D();
    }

    public virtual void EnablePhysic()
    {
        rb.BodyType = RigidbodyType2D.Dynamic;
        UsedCollider.Enabled = true;
    }

    /// <summary>
    /// Held in the claw: solid to the fish around it, but moved only by the claw, so neither a pile
    /// reaching up nor a wall can push it out. Dropping it makes it dynamic again.
    /// </summary>
    public void HangInClaw()
    {
        rb.BodyType = RigidbodyType2D.Kinematic;
        rb.Velocity = Vector2.Zero;
        rb.AngularVelocity = 0;
        UsedCollider.Enabled = true;
    }

    /// <summary>The body hangs where it is put.</summary>
    public virtual void SetData(int idBall) => rb.GravityScale = 0;

    /// <summary>Released: it falls and may merge.</summary>
    public virtual void ActiveRb(bool isActionMerge)
    {
        isFall = true;
        canCollision = true;
        rb.LinearDrag = rbDragDefault;
        rb.GravityScale = gravityDefault;
        SetMaterial(rb.SharedMaterial!);
        SetMaterial(UsedCollider.SharedMaterial!);
    }

    void SetMaterial(PhysicsMaterial2D material)
    {
        material.Friction = frictionDefault;
        material.Bounciness = bouncinessDefault;
    }

    /// <summary>Back from frozen: dynamic again, and released.</summary>
    public virtual void ReturnRb()
    {
        canCollision = true;
        rb.BodyType = RigidbodyType2D.Dynamic;
        UsedCollider.Enabled = true;
        ActiveRb(false);
    }

    /// <summary>Frozen: static, no collider, no merging.</summary>
    public virtual void DeActiveRb()
    {
        isFall = false;
        canCollision = false;
        rb.GravityScale = 0;
        rb.BodyType = RigidbodyType2D.Static;
        UsedCollider.Enabled = false;
    }

    /// <summary>Places the body at newPos, kept inside the walls by its own half width.</summary>
    public virtual void SetPosBall(Vector2 newPos, float left, float right)
    {
        float x = MathF.Min(MathF.Max(newPos.X, GetLimitPosLeft(left)), GetLimitPosRight(right));
        _transform.Position = new Vector3(x, newPos.Y, 0);
    }

    public float GetLimitPosLeft(float left) => left + spriteBall.Bounds.Size.X / 2;

    public float GetLimitPosRight(float right) => right - spriteBall.Bounds.Size.X / 2;

    /// <summary>Grows from nothing to valueScale with a little overshoot.</summary>
    public virtual void ZoomStart(Action? callBack, float valueScale)
    {
        _transform.LocalScale = Vector3.Zero;
        var tween = Tweens.Scale(_transform, new Vector3(valueScale, valueScale, valueScale), 0.15f).SetEase(Ease.OutBack).SetRecyclable();
        if (callBack is not null)
            tween.OnComplete(callBack);
    }

    /// <summary>A three-second tremble around its rest position, fading out.</summary>
    public virtual void Shake() =>
        Tweens.ShakePosition(_transform, 3f, 0.15f, vibrato: 20, randomness: 180, snapping: false, fadeOut: true).SetEase(Ease.InSine);
}
