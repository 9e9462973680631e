/*
 * Each activation by InputBooster is one cast: OnEnable restarts the net, DamageBall catches the
 * fish its trigger meets, and Finish deactivates it, ready for the next.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The fish net: placed by a press, it catches for a moment, then shrinks away and gives the boosters back.</summary>
public sealed class FishNet : Component
{
    const float CatchSeconds = 0.15f;
    const float ShrunkScale = 0.15f;
    /// <summary>
    /// Equals DamageBall's NetPull, so a fish caught at once vanishes together with the net.
    /// </summary>
    const float ShrinkSeconds = 1.25f;

    public CircleCollider2D circleCollider = null!;

    Action finish = null!;

    protected override void Awake()
    {
        circleCollider = GetComponent<CircleCollider2D>()!;
        finish = Finish;
    }

    protected override void OnEnable()
    {
        // The last cast left the collider off and the scale at 0.15.
        circleCollider.Enabled = true;
        Transform.LocalScale = new Vector3(1, 1, 0);
        UnZoom(ShrinkSeconds);
    }

    public void UnZoom(float timeScale)
    {
        Invoke(nameof(OffCollider), CatchSeconds);
        Tweens.Scale(Transform, ShrunkScale, timeScale).SetEase(Ease.InSine).OnComplete(finish);
    }

    /// <summary>
    /// From here the net only shrinks, for about 1.1 s more, catching nothing new.
    /// </summary>
    public void OffCollider() => circleCollider.Enabled = false;

    void Finish()
    {
        BoosterController.instance?.SetStatusActiveBtBooster(true);
        GameObject.SetActive(false);
    }
}
