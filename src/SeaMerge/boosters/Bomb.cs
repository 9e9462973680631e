using System.Collections;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The bomb booster's bomb: held and dropped like a fish, it lights its fuse at its first landing
/// on a fish or the floor, and blows up every fish within its blast. Not pooled: each is made
/// for one booster and destroyed after its explosion.
/// </summary>
public sealed class Bomb : BallBase, IRestartableCountdown
{
    const float DamageShown = 0.1f;
    const float FxPop = 0.2f;
    const float FxFadeAfter = 0.25f;
    const float FxFade = 0.4f;

    /// <summary>The blast's trigger, tagged "DamageBall"; off at rest.</summary>
    public GameObject objDamage = null!;
    /// <summary>The explosion picture; off at rest.</summary>
    public GameObject objFX = null!;
    /// <summary>True until the fuse is lit, so the bomb counts down once.</summary>
    public bool countDown = true;

    static readonly WaitSeconds DamageStep = Wait.Seconds(DamageShown);
    static readonly WaitSeconds Linger = Wait.Seconds(0.5f);
    Sequence? fuse;

    protected override void OnEnable() => EnablePhysic();

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        // Only a dropped bomb lights: the one hanging in the claw may be brushed by the pile.
        if (!canCollision || !countDown || !isFall)
            return;
        var other = collision.GameObject;
        if (!other.CompareTag(ConstTag.Ball) && !other.CompareTag(ConstTag.BorderBottom))
            return;
        countDown = false;
        fuse = StartSequence(OnObjDamage());
    }

    /// <summary>The fuse, then the blast; a game lost by the time the fuse ends leaves the bomb where it is.</summary>
    public IEnumerator OnObjDamage()
    {
        yield return Wait.Seconds(GameServiceController.instance.gameConfig.remoteConfig.time_delay_explode);
        bool gameStop = ModeBaseController.instance is { isLose: true };
        if (!gameStop)
        {
            ShowExplosion();
            SoundController.instance?.PlaySoundExplosion();
            CameraController.instance?.ShakeIt();
        }
        yield return DamageStep;
        if (!gameStop)
        {
            OffSprite();
            objDamage.SetActive(true);
        }
        yield return DamageStep;
        if (!gameStop)
            objDamage.SetActive(false);
        yield return Linger;
        ChaneLayerForBooster.instance?.ReturnLayer();
        if (!gameStop)
            GameObject.Destroy(GameObject);
    }

    void ShowExplosion()
    {
        var fx = objFX.Transform;
        fx.LocalScale = new System.Numerics.Vector3(0.3f, 0.3f, 1);
        objFX.SetActive(true);
        Tweens.Scale(fx, 1f, FxPop).SetEase(Ease.OutBack);
        if (objFX.GetComponent<SpriteRenderer>() is { } picture)
            Tweens.Fade(picture, 0f, FxFade).SetDelay(FxFadeAfter).SetEase(Ease.InSine);
    }

    /// <summary>Hides the bomb's picture: the blast takes its place.</summary>
    public void OffSprite() => spriteBall.GameObject.SetActive(false);

    /// <summary>The board is given back after a continue: the fuse burns again from its start.</summary>
    public void RestartCountdown()
    {
        StopSequence(fuse);
        countDown = false;
        fuse = StartSequence(OnObjDamage());
    }

    /// <summary>The bomb leaves the game unexploded (it fell out of the tank): the dimming it began ends with it.</summary>
    public void Discard()
    {
        ChaneLayerForBooster.instance?.ReturnLayer();
        GameObject.Destroy(GameObject);
    }
}
