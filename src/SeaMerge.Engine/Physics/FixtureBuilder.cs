/*
 * Each call first describes the collider into one shared list of shape entries, and the later
 * steps read that list instead of asking the collider again. Build goes straight on to create
 * fixtures, while Reshape compares the list with the live fixtures and either edits them or
 * removes and recreates them. Entry i and fixture i belong together throughout, so the order in
 * which a collider describes its shapes matters. The collider must already have a body.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace SeaMerge.Engine;

/// <summary>
/// Turns a collider's primitives into fixtures on its body. A reshape of the same structure (a
/// growing fish, a resized box) edits the shapes in place, so contacts already touching carry on
/// instead of ending and beginning again.
/// </summary>
internal sealed class FixtureBuilder
{
    readonly PhysicsWorld physics;
    /// <summary>
    /// Scratch space refilled by Describe on each Build or Reshape; its entries are valid only
    /// until the next one.
    /// </summary>
    readonly ShapeList shapes = new();

    public FixtureBuilder(PhysicsWorld physics) => this.physics = physics;

    /// <summary>Makes the collider's fixtures afresh on its body.</summary>
    public void Build(Collider2D collider)
    {
        Describe(collider);
        Create(collider);
    }

    /// <summary>Brings the fixtures in line with the collider's current size and placement.</summary>
    public void Reshape(Collider2D collider)
    {
        Describe(collider);
        if (!Matches(collider.Fixtures))
        {
            // The list still holds the new description, so Create can run without describing
            // again.
            collider.RemoveFixtures();
            Create(collider);
            return;
        }
        for (int i = 0; i < shapes.Count; i++)
            Update(collider.Fixtures[i].Shape, shapes[i]);
        var body = collider.Body!;
        // Mass and inertia come from the shapes' area and density, and editing a shape in place
        // does not update the body's totals.
        body.ResetMassData();
        // Re-placing the body at its own pose refreshes the fixtures' broad-phase boxes.
        var position = body.Position;
        body.SetTransformIgnoreContacts(ref position, body.Rotation);
        if (body.BodyType != BodyType.Static)
            body.Awake = true;
    }

    void Describe(Collider2D collider)
    {
        shapes.Clear();
        collider.Describe(collider.Frame, shapes);
    }

    /// <summary>
    /// True when Update alone can turn these fixtures into the described shapes: same number,
    /// kinds, point counts and densities, in order. A polygon going from 4 points to 5 fails, as
    /// does a list of 3 fixtures against 1 entry.
    /// </summary>
    bool Matches(List<Fixture> fixtures)
    {
        if (fixtures.Count != shapes.Count)
            return false;
        for (int i = 0; i < shapes.Count; i++)
        {
            ref readonly var entry = ref shapes[i];
            var shape = fixtures[i].Shape;
            bool same = entry.Kind switch
            {
                ShapeKind.Circle => shape.ShapeType == ShapeType.Circle,
                ShapeKind.Polygon => shape.ShapeType == ShapeType.Polygon && ((PolygonShape)shape).Vertices.Count == entry.Count,
                _ => shape.ShapeType == ShapeType.Chain && ((ChainShape)shape).Vertices.Count == entry.Count,
            };
            // Update never writes density, so a changed density has to count as a mismatch.
            if (!same || shape.Density != entry.Density)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Appends to the collider's fixtures without clearing them, so they must be empty beforehand
    /// or the shapes would double up.
    /// </summary>
    void Create(Collider2D collider)
    {
        var body = collider.Body!;
        var spare = collider.SpareFixtures;
        bool reuse = Matches(spare);
        for (int i = 0; i < shapes.Count; i++)
        {
            Fixture fixture;
            if (reuse)
            {
                fixture = spare[i];
                Update(fixture.Shape, shapes[i]);
                body.Add(fixture);
            }
            else
            {
                fixture = body.CreateFixture(NewShape(shapes[i]));
            }
            // ContactLedger finds the collider through this tag and ignores contacts whose
            // fixtures lack it.
            fixture.Tag = collider;
            fixture.IsSensor = collider.IsTrigger;
            collider.Fixtures.Add(fixture);
        }
        // Spares are dropped whether reused or not; reused ones now belong to the collider's live
        // list.
        spare.Clear();
        physics.ApplyFilter(collider);
        physics.ApplyMaterial(collider, force: true);
        if (body.BodyType != BodyType.Static)
            body.Awake = true;
    }

    Shape NewShape(in ShapeEntry entry)
    {
        switch (entry.Kind)
        {
            case ShapeKind.Circle:
                return new CircleShape(entry.Radius, entry.Density) { Position = entry.Center.ToAether() };
            case ShapeKind.Polygon:
                return new PolygonShape(VerticesOf(entry), entry.Density);
            default:
                return new ChainShape(VerticesOf(entry));
        }
    }

    void Update(Shape shape, in ShapeEntry entry)
    {
        switch (shape)
        {
            case CircleShape circle:
                circle.Position = entry.Center.ToAether();
                circle.Radius = entry.Radius;
                break;
            case PolygonShape polygon:
                polygon.Vertices = VerticesOf(entry);
                break;
            // Points are overwritten one by one, which relies on Matches having found equal
            // counts.
            case ChainShape chain:
                var points = shapes.PointsOf(entry);
                for (int i = 0; i < points.Length; i++)
                    chain.Vertices[i] = points[i].ToAether();
                break;
        }
    }

    Vertices VerticesOf(in ShapeEntry entry)
    {
        var points = shapes.PointsOf(entry);
        var vertices = new Vertices(points.Length);
        foreach (var p in points)
            vertices.Add(p.ToAether());
        return vertices;
    }
}
