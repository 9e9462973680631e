using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>A points picture: it pops to its size, holds, shrinks away and switches itself off (0.8 s in all).</summary>
public sealed class FxPoint : Component
{
    public Transform _transform = null!;
    public float valueScale;

    Action shrinkAfterHold = null!;
    Action switchOff = null!;

    protected override void Awake()
    {
        _transform = Transform;
        switchOff = () => GameObject.SetActive(false);
        shrinkAfterHold = () => Tweens.Scale(_transform, Vector3.Zero, 0.35f).SetDelay(0.2f).SetEase(Ease.InSine).OnComplete(switchOff).SetRecyclable();
    }

    protected override void OnEnable()
    {
        valueScale = _transform.LocalScale.X / 0.1f;
        Tweens.Kill(_transform);
        Tweens.Scale(_transform, new Vector3(valueScale, valueScale, 0), 0.25f).SetEase(Ease.OutBounce).OnComplete(shrinkAfterHold).SetRecyclable();
    }
}
