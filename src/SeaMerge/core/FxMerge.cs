using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>One merge flash: it bursts and fades, and goes back to its pool after half a second.</summary>
public sealed class FxMerge : Component
{
    const float Lifetime = 0.5f;

    public PoolFX poolFX = null!;
    /// <summary>The burst picture, animated while the flash is on.</summary>
    public SpriteRenderer burst = null!;

    protected override void Awake() => poolFX = GetComponentInParent<PoolFX>()!;

    protected override void OnEnable()
    {
        Invoke(nameof(SwitchOff), Lifetime);
        var t = burst.Transform;
        Tweens.Kill(t);
        Tweens.Kill(burst);
        t.LocalScale = new Vector3(0.5f, 0.5f, 1);
        burst.Color = Color.White;
        Tweens.Scale(t, 1.25f, Lifetime * 0.9f).SetEase(Ease.OutSine).SetRecyclable();
        Tweens.Fade(burst, 0f, Lifetime * 0.9f).SetEase(Ease.InSine).SetRecyclable();
    }

    public void SwitchOff() => poolFX.Despawn(GameObject);
}
