/*
 * Fits the orthographic view to narrow screens once at start and shakes the camera's transform on
 * request. Awake claims the shared instance and fetches the camera that Start resizes. ShakeIt
 * runs the shake as a sequence over several frames; DelayShake reaches it by a timed call.
 */
using System.Collections;
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The app's one camera controller: fits the view to tall screens and offers a short shake.</summary>
public sealed class CameraController : Component
{
    public static CameraController? instance;

    public Camera cam = null!;
    /// <summary>Shake strength over normalised time 0..1.</summary>
    public Func<float, float> curve = t => 1 - t;
    public float duration = 0.5f;
    public bool isShaking;
    public float sceneWidth = 10;

    protected override void Awake()
    {
        if (!SoleInstance.Claim(ref instance, this))
            return;
        cam = GetComponent<Camera>()!;
    }

    protected override void OnDestroy() => SoleInstance.Release(ref instance, this);

    protected override void Start()
    {
        float ratio = (float)Screen.Width / Screen.Height;
        if (ratio > 0.6f)
            return;
        // The visible width comes to 1.3 times sceneWidth unless the floor of 5 wins: 1080 by 1920
        // gives 10 / 1080 * 0.65 * 1920, about 11.6.
        cam.OrthographicSize = MathF.Max(5, sceneWidth / Screen.Width * 0.65f * Screen.Height);
    }

    public void ShakeIt() => StartSequence(ShakeSequence());

    public void DelayShake() => Invoke(nameof(ShakeIt), 0.3f);

    IEnumerator ShakeSequence()
    {
        var start = Transform.Position;
        float elapsed = 0;
        isShaking = true;
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            float strength = curve(elapsed / duration);
            Transform.Position = start + strength * Rand.InsideUnitSphere;
            yield return null;
        }
        // The last step can overshoot duration and leave an offset, so the starting position is
        // restored.
        Transform.Position = start;
        isShaking = false;
    }
}
