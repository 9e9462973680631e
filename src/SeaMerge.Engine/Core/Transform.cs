/*
 * Keeps a tree of 2D poses in which the local position, rotation and scale are the stored truth
 * and world values are derived through the parents. A setter marks the transform and its whole
 * subtree as changed, and the next read of WorldMatrix rebuilds the cached matrix, asking the
 * parent for its own first. Writes of world values are converted to local ones against the current
 * parent. AttachTo changes the parent link and both child lists together, while SetWorldPose moves
 * the object without raising Version.
 */
using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>
/// Position, rotation about z (degrees, counter-clockwise) and scale of a scene object,
/// relative to its parent. World values are composed on demand and cached.
/// </summary>
public class Transform
{
    readonly List<Transform> children = new();
    Transform? parent;
    Vector3 localPosition;
    float localRotation;
    Vector3 localScale = Vector3.One;
    /// <summary>
    /// Valid only while worldDirty is false.
    /// </summary>
    Matrix3x2 world = Matrix3x2.Identity;
    bool worldDirty = true;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }

    public Transform? Parent => parent;

    public int ChildCount => children.Count;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public Transform GetChild(int index) => children[index];

    public IReadOnlyList<Transform> Children => children;

    /// <summary>The children as the list itself, so engine loops need no boxed enumerator.</summary>
    internal List<Transform> ChildList => children;

    /// <summary>Set whenever this transform or an ancestor moves; cleared by whoever consumes it.</summary>
    public bool HasChanged { get; set; } = true;

    /// <summary>Counts changes made by code (not by the physics write-back), for change detection.</summary>
    internal int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkChanged();
        }
    }

    public float LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            MarkChanged();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkChanged();
        }
    }

    public Vector3 Position
    {
        get
        {
            var t = WorldMatrix.Translation;
            return new Vector3(t.X, t.Y, WorldZ);
        }
        set => SetWorldPosition(value);
    }

    public float Rotation
    {
        // Angles are added without wrapping: a parent at 270 and a local 180 give 450.
        get => parent is null ? localRotation : parent.Rotation + localRotation;
        set => LocalRotation = parent is null ? value : value - parent.Rotation;
    }

    /// <summary>The way the object faces: down the z axis, like the cameras, since it turns only in its plane.</summary>
    public Vector3 Forward => Vector3.UnitZ;

    /// <summary>
    /// Multiplied axis by axis, with rotation playing no part: a parent scale of (2, 1, 1) and a
    /// local scale of (3, 3, 1) give (6, 3, 1).
    /// </summary>
    public Vector3 LossyScale => parent is null ? localScale : parent.LossyScale * localScale;

    /// <summary>
    /// The matrix is flat, so depth is summed separately up the parents and is not scaled by them.
    /// </summary>
    float WorldZ => parent is null ? localPosition.Z : parent.WorldZ + localPosition.Z;

    /// <summary>Local to world, for row vectors (p * M).</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                // With row vectors the leftmost factor applies first: scale, turn, move, then the
                // parent's matrix. A child at local (1, 0) under an unrotated parent at (10, 0)
                // with scale 2 lands at (12, 0).
                var local = Matrix3x2.CreateScale(localScale.X, localScale.Y)
                    * Matrix3x2.CreateRotation(localRotation * MathF.PI / 180f)
                    * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);
                world = parent is null ? local : local * parent.WorldMatrix;
                worldDirty = false;
            }
            return world;
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>
    /// A matrix with a zero scale has no inverse; the result is then just the offset from this
    /// transform's origin, in world axes.
    /// </summary>
    public Vector2 InverseTransformPoint(Vector2 worldPoint) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(worldPoint, inverse) : worldPoint - WorldMatrix.Translation;

    public void SetParent(Transform? newParent, bool worldPositionStays = true) =>
        GameObject.ChangeParent(newParent, worldPositionStays);

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.children)
            {
                // The first child of that name wins and there is no backtracking: if it lacks the
                // next part, the result is null even when a later sibling of the same name has it.
                if (child.GameObject.Name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    /// <summary>
    /// A root takes its place from its scene's root list, or 0 if it has no scene.
    /// </summary>
    public int GetSiblingIndex() => parent is null ? GameObject.Scene?.IndexOfRoot(GameObject) ?? 0 : parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (parent is null)
        {
            GameObject.Scene?.MoveRoot(GameObject, index);
            return;
        }
        parent.children.Remove(this);
        // The index counts positions after the removal. With three children, index 5 is clamped to
        // 2, the last place, which is also how int.MaxValue means last.
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>
    /// Starts at this transform itself, so it is true for a transform and itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parent)
        {
            if (t == other)
                return true;
        }
        return false;
    }

    internal void AttachTo(Transform? newParent, bool worldPositionStays)
    {
        // World values are read before the link changes, since they are computed through the old
        // parent.
        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        if (worldPositionStays)
        {
            var parentScale = newParent?.LossyScale ?? Vector3.One;
            // Chosen so that LossyScale comes out as before: a world scale of 6 under a parent
            // scale of 2 becomes a local 3.
            localScale = new Vector3(
                SafeDivide(worldScale.X, parentScale.X),
                SafeDivide(worldScale.Y, parentScale.Y),
                SafeDivide(worldScale.Z, parentScale.Z));
            localRotation = newParent is null ? worldRotation : worldRotation - newParent.Rotation;
            MarkChanged();
            SetWorldPosition(worldPosition);
        }
        else
        {
            // The local values stay, but under another parent they mean another world pose, so the
            // subtree's caches must still be dropped.
            MarkChanged();
        }
    }

    /// <summary>
    /// Under a parent scale of zero no local value can restore the world scale, so the world value
    /// is kept as it is instead of dividing to infinity.
    /// </summary>
    static float SafeDivide(float a, float b) => b == 0 ? a : a / b;

    void SetWorldPosition(Vector3 value)
    {
        if (parent is null)
        {
            LocalPosition = value;
            return;
        }
        var p = new Vector2(value.X, value.Y);
        // Undoes the parent's matrix: under an unrotated parent at (10, 0) with scale 2, world
        // (12, 0) becomes local (1, 0). A parent without an inverse only has its translation taken
        // off.
        var local = Matrix3x2.Invert(parent.WorldMatrix, out var inverse)
            ? Vector2.Transform(p, inverse)
            : p - parent.WorldMatrix.Translation;
        LocalPosition = new Vector3(local, value.Z - parent.WorldZ);
    }

    /// <summary>The physics write-back: moves the object without counting it as a change by code.</summary>
    internal void SetWorldPose(Vector2 position, float rotation)
    {
        // The setters below raise Version, so it is put back at the end; HasChanged and the dirty
        // marks remain set for the subtree.
        int version = Version;
        SetWorldPosition(new Vector3(position, Position.Z));
        Rotation = rotation;
        Version = version;
    }

    void MarkChanged()
    {
        // Only the transform that was written counts a version; its descendants are marked dirty
        // but keep theirs.
        Version++;
        MarkDirty();
    }

    void MarkDirty()
    {
        // Goes on through children that are already dirty, because their HasChanged may have been
        // cleared on its own since.
        worldDirty = true;
        HasChanged = true;
        foreach (var child in children)
            child.MarkDirty();
    }
}
