using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The dart: a swordfish that winds up over the pressed point and strikes it with its bill. The
/// first fish its trigger meets goes, with a flash and no points; the dart ends 0.9 s after the press.
/// </summary>
public sealed class Swordfish : Component
{
    const float HeldAngle = 30f;
    const float WindUpAngle = -5f;
    const float StrikeAngle = 45f;
    const float WindUpLift = 0.3f;
    const float BeforeSwing = 0.2f;
    const float WindUpSeconds = 0.25f;
    const float StrikeSeconds = 0.2f;
    const float StrikeLasts = 0.25f;
    const float HitDelay = 0.1f;

    /// <summary>The striking part that swings.</summary>
    public Transform hammer = null!;
    public CircleCollider2D circleCollider = null!;
    public Vector2 posHammerStart;

    Action strike = null!;
    Action hit = null!;

    protected override void Awake()
    {
        circleCollider = GetComponent<CircleCollider2D>()!;
        circleCollider.Enabled = false;
        strike = Strike;
        hit = Hit;
    }

    public void RunAnim(Vector2 posFocus)
    {
        Transform.Position = new Vector3(posFocus, 0);
        var start = hammer.Position;
        posHammerStart = new Vector2(start.X, start.Y);
        hammer.Rotation = HeldAngle;
        Invoke(nameof(Swing), BeforeSwing);
    }

    public void Swing()
    {
        Tweens.MoveY(hammer, posHammerStart.Y + WindUpLift, WindUpSeconds).SetEase(Ease.OutSine);
        Tweens.Rotate(hammer, WindUpAngle, WindUpSeconds).SetEase(Ease.OutSine).OnComplete(strike);
    }

    void Strike()
    {
        Tweens.MoveY(hammer, posHammerStart.Y, StrikeSeconds).SetEase(Ease.InSine);
        Tweens.Rotate(hammer, StrikeAngle, StrikeSeconds).SetEase(Ease.OutSine).OnComplete(hit);
    }

    void Hit()
    {
        circleCollider.Enabled = true;
        Invoke(nameof(OffMe), StrikeLasts);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // A fish in play only: not the one in the claw, not a bomb.
        if (!other.CompareTag(ConstTag.Ball) || other.GetComponent<Ball>() is not { isFall: true } fish)
            return;
        // Off at once: the other fish met in this step are not heard.
        circleCollider.Enabled = false;
        int serial = fish.spawnSerial;
        Invoke(nameof(RemoveFish), HitDelay, () => RemoveFish(fish, serial));
    }

    static void RemoveFish(Ball fish, int serial)
    {
        // It may have merged or fallen out meanwhile, and been handed out again.
        if (!fish.GameObject.ActiveInHierarchy || fish.spawnSerial != serial)
            return;
        var p = fish._transform.Position;
        PoolFX.instance?.Spawn(new Vector2(p.X, p.Y), fish._transform.LocalScale.X);
        SoundController.instance?.PlaySoundMergeBall();
        PoolManager.instance?.Despawn(fish.GameObject);
    }

    public void OffMe()
    {
        ChaneLayerForBooster.instance?.ReturnLayer();
        hammer.Position = new Vector3(posHammerStart, 0);
        circleCollider.Enabled = false;
        BoosterController.instance?.SetStatusActiveBtBooster(true);
        PoolManager.instance?.SetStatusClickBall(false);
        GameObject.SetActive(false);
    }
}
