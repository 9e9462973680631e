namespace SeaMerge.Engine;

/// <summary>
/// Surface properties shared by colliders. Two touching surfaces use the geometric mean of their
/// frictions and the larger bounciness. A change reaches every collider using the material before
/// the next physics step, including contacts already touching.
/// </summary>
public sealed class PhysicsMaterial2D
{
    /// <summary>Counts changes to any material, so the physics step checks materials only after one.</summary>
    internal static int ChangeStamp;

    internal static readonly PhysicsMaterial2D Default = new("Default");

    float friction = 0.4f;
    float bounciness;

    public PhysicsMaterial2D(string name = "PhysicsMaterial2D") => Name = name;

    public string Name { get; set; }

    public float Friction
    {
        get => friction;
        set
        {
            PhysicsMath.RequireNonNegative(value, nameof(Friction));
            if (friction == value)
                return;
            friction = value;
            Changed();
        }
    }

    /// <summary>0 keeps nothing of an impact's speed, 1 keeps all of it. Impacts slower than 1 unit/s do not bounce.</summary>
    public float Bounciness
    {
        get => bounciness;
        set
        {
            PhysicsMath.RequireNonNegative(value, nameof(Bounciness));
            if (bounciness == value)
                return;
            bounciness = value;
            Changed();
        }
    }

    internal int Version { get; private set; }

    void Changed()
    {
        Version++;
        ChangeStamp++;
    }

    public override string ToString() => Name;
}
