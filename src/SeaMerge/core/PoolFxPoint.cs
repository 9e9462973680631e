/*
 * Pools points pictures in lists that run parallel to pointTemplates: the same index picks the
 * template, the parent and the RallyFxPoint of one level. Awake builds these lists in template
 * order, so it must run before Spawn. Spawn then reuses an inactive picture of the level, or
 * creates one, and activates it only after placing and scaling it.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The floating points pictures of the scene, one pool per fish level.</summary>
public sealed class PoolFxPoint : Component
{
    const int InitialCountPerLevel = 20;

    public static PoolFxPoint? instance;

    /// <summary>One template per level, each showing the points of its level.</summary>
    public Prefab[] pointTemplates = [];
    public List<Transform> parentFxPoint = new();
    public List<RallyFxPoint> collectionFxPoint = new();

    protected override void Awake()
    {
        instance = this;
        foreach (var template in pointTemplates)
        {
            var parent = new GameObject("Pool " + template.Name, Transform).Transform;
            parentFxPoint.Add(parent);
            var rally = new RallyFxPoint();
            collectionFxPoint.Add(rally);
            for (int i = 0; i < InitialCountPerLevel; i++)
                rally.FxPoints.Add(Create(template, parent));
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    static GameObject Create(Prefab template, Transform parent)
    {
        var fx = template.Instantiate(parent.Position, 0, parent);
        fx.SetActive(false);
        return fx;
    }

    public GameObject Spawn(int idBall, Vector2 posCreate, float valueScale)
    {
        // idBall must be a valid index into the templates; any other value throws here.
        var list = collectionFxPoint[idBall].FxPoints;
        GameObject? fx = null;
        foreach (var candidate in list)
        {
            if (!candidate.IsDestroyed && !candidate.ActiveSelf)
                fx = candidate;
        }
        if (fx is null)
        {
            fx = Create(pointTemplates[idBall], parentFxPoint[idBall]);
            list.Add(fx);
        }
        fx.Transform.Position = new Vector3(posCreate, 0);
        // Set before SetActive because FxPoint.OnEnable divides this X by the same 0.1 to get the
        // size it grows to. A valueScale of 0.5 starts at 0.05 and ends at 0.5, so both factors
        // must change together.
        fx.Transform.LocalScale = new Vector3(0.1f * valueScale, 0.1f * valueScale, 0);
        fx.SetActive(true);
        return fx;
    }

    public void Despawn(GameObject obj) => obj.SetActive(false);
}

/// <summary>The points pictures of one level.</summary>
public sealed class RallyFxPoint
{
    public List<GameObject> FxPoints = new();
}
