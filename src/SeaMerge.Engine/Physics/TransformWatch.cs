using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>
/// Notices that code moved, turned, scaled or re-parented a transform, or moved one of its
/// ancestors, since the last look. The physics write-back does not count as a change.
/// </summary>
internal struct TransformWatch
{
    Transform transform;
    int version;
    Transform? parent;
    Matrix3x2 parentMatrix;

    public readonly Transform Transform => transform;

    public readonly bool Changed =>
        transform.Version != version
        || transform.Parent != parent
        || (parent is not null && parent.WorldMatrix != parentMatrix);

    /// <summary>Takes the transform's current state as seen.</summary>
    public void Look(Transform target)
    {
        transform = target;
        version = target.Version;
        parent = target.Parent;
        parentMatrix = parent?.WorldMatrix ?? default;
    }
}
