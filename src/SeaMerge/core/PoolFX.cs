/*
 * Keeps a list of flash objects parented to this component and lends them out by position and
 * scale. Awake fills the list with inactive copies, and Spawn activates one. An object counts as
 * free again as soon as it is inactive, so nothing has to be handed back explicitly.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The merge flashes of the scene, pooled; each switches itself off.</summary>
public sealed class PoolFX : Component
{
    const int InitialCount = 20;

    public static PoolFX? instance;

    public Prefab fxTemplate = null!;
    public List<GameObject> listFxMerge = new();

    protected override void Awake()
    {
        instance = this;
        for (int i = 0; i < InitialCount; i++)
            listFxMerge.Add(Create());
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    GameObject Create()
    {
        var fx = fxTemplate.Instantiate(Transform.Position, 0, Transform);
        fx.SetActive(false);
        return fx;
    }

    public GameObject Spawn(Vector2 posCreate, float scale)
    {
        GameObject? fx = null;
        foreach (var candidate in listFxMerge)
        {
            if (!candidate.IsDestroyed && !candidate.ActiveSelf)
                fx = candidate;
        }
        // Reached when no listed object is both undestroyed and inactive: a 21st flash while 20
        // are showing adds a new one, which stays listed for reuse.
        if (fx is null)
        {
            fx = Create();
            listFxMerge.Add(fx);
        }
        fx.Transform.Position = new Vector3(posCreate, 0);
        fx.Transform.LocalScale = new Vector3(scale, scale, scale);
        fx.SetActive(true);
        return fx;
    }

    public void Despawn(GameObject obj) => obj.SetActive(false);
}
