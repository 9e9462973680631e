using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>A combo picture: it grows and rises, fades in its second half, and returns to its start.</summary>
public sealed class ImgCombo : Component
{
    public Transform _transform = null!;
    public SpriteRenderer sprite = null!;
    public Vector3 posS;
    public Transform? posEnd;
    public float timeMove;

    Action actionOff = null!;

    protected override void Awake()
    {
        _transform = Transform;
        sprite = Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>()!;
        posS = _transform.Position;
        actionOff = ActionOff;
    }

    public void Zoom(float timeZoom, float timeMove, Transform posEnd)
    {
        this.timeMove = timeMove;
        this.posEnd = posEnd;
        // Switched on first: a picture shown for the first time wakes up here and notes its start.
        GameObject.SetActive(true);
        sprite.Enabled = true;
        _transform.LocalScale = Vector3.Zero;
        Tweens.Scale(_transform, new Vector3(1, 1, 0), timeZoom).SetEase(Ease.InSine).SetRecyclable();
        Tweens.MoveY(_transform, posEnd.Position.Y, timeMove).SetEase(Ease.InSine).SetRecyclable();
        Tweens.Fade(sprite, 0f, timeMove * 0.5f).SetDelay(timeMove * 0.5f).SetEase(Ease.Linear).OnComplete(actionOff).SetRecyclable();
    }

    void ActionOff()
    {
        Tweens.Kill(_transform);
        _transform.Position = posS;
        GameObject.SetActive(false);
        Tweens.Fade(sprite, 1f, 0.01f).SetRecyclable();
    }
}
