/*
 * Checks the ray, sphere and capsule queries against the collider shapes. Table crosses queries,
 * shapes and cases, Expected states the answer for a combination, and one theory builds the scene,
 * runs the query and compares the two. The remaining tests look at what a hit reports, the order
 * of several hits, layer and trigger filters, closest points and bounds. No test steps the
 * simulation, so queries must see changes to transforms and settings at once.
 */
using System.Numerics;

namespace Stage.Tests.Physics;

public sealed class QueryTests : IDisposable
{
    private readonly StageApp _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// The casts travel along a line and have a reach; the others test a fixed volume. IsCast draws
    /// that distinction for both Table and Expected, so a new cast has to be added there as well.
    /// </summary>
    public enum Query
    {
        Raycast,
        SphereCast,
        CheckSphere,
        OverlapSphere,
        CheckCapsule,
        OverlapCapsule,
    }

    /// <summary>
    /// The situations a query is put in. EveryQueryMeetsEveryShapeAsExpected turns a case into
    /// layer, mask, trigger mode and positions, and Expected holds the matching answer, so a new
    /// case needs both.
    /// </summary>
    public enum Case
    {
        Hit,
        Miss,
        MaskExcludes,
        MaskIncludes,
        TriggerIgnored,
        TriggerCollides,
        TooFar,
        StartsInside,
    }

    private static bool IsCast(Query q) => q is Query.Raycast or Query.SphereCast;

    /// <summary>
    /// Gives 6 queries * 4 shapes * 8 cases = 192 rows, less the 16 where TooFar would be paired
    /// with an overlap, which has no reach: 176 in all.
    /// </summary>
    public static TheoryData<Query, ColliderKind, Case> Table()
    {
        var data = new TheoryData<Query, ColliderKind, Case>();
        foreach (Query q in Enum.GetValues<Query>())
            foreach (ColliderKind k in Enum.GetValues<ColliderKind>())
                foreach (Case c in Enum.GetValues<Case>())
                    if (c != Case.TooFar || IsCast(q))
                        data.Add(q, k, c);
        return data;
    }

    /// <summary>
    /// A case listed in neither of the first two arms falls through to true, so a new case that
    /// should miss must be named here.
    /// </summary>
    private static bool Expected(Query q, ColliderKind k, Case c) => c switch
    {
        Case.Miss or Case.MaskExcludes or Case.TriggerIgnored or Case.TooFar => false,
        // Casts never meet a collider they start in; overlaps do, but a mesh only by its surface.
        Case.StartsInside => !IsCast(q) && k != ColliderKind.Mesh,
        _ => true,
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void EveryQueryMeetsEveryShapeAsExpected(Query q, ColliderKind kind, Case c)
    {
        Collider target = PhysicsScene.Make(kind, Vector3.Zero);
        int mask = Stage.Physics.AllLayers;
        var triggers = QueryTriggers.UseGlobal;
        if (c is Case.MaskExcludes or Case.MaskIncludes)
        {
            target.SceneObject.Layer = 3;
            // Either all layers but the target's layer 3, or layer 3 alone.
            mask = c == Case.MaskExcludes ? ~(1 << 3) : 1 << 3;
        }
        if (c is Case.TriggerIgnored or Case.TriggerCollides)
        {
            target.IsTrigger = true;
            triggers = c == Case.TriggerIgnored ? QueryTriggers.Ignore : QueryTriggers.Collide;
        }
        // Casts run along +z from z = -5 (the near face is at z = -0.5); overlaps sit just past that face.
        float x = c == Case.Miss ? 3f : 0f;
        // From z = -5 a reach of 4 ends at -1, and the cast sphere of radius 0.25 gets to -0.75.
        // Both stop short of the near face at -0.5.
        float reach = c == Case.TooFar ? 4f : 10f;
        Vector3 origin = c == Case.StartsInside ? Vector3.Zero : new Vector3(x, 0f, -5f);
        // The overlap radius of 0.2 takes the volume from -0.6 to -0.4, which is 0.1 into the
        // target. For Miss, x = 3 moves it well to the side.
        Vector3 near = c == Case.StartsInside ? Vector3.Zero : new Vector3(x, 0f, -0.6f);
        // Has room for more than the one collider in the scene, so a target reported twice would
        // give a count of 2 and fail.
        var buffer = new Collider[4];
        // The two array-filling overlaps demand exactly one result, and the non-allocating one
        // also that it is the target.
        bool met = q switch
        {
            Query.Raycast => Stage.Physics.Raycast(origin, Vector3.UnitZ, out _, reach, mask, triggers),
            Query.SphereCast => Stage.Physics.SphereCast(origin, 0.25f, Vector3.UnitZ, out _, reach, mask, triggers),
            Query.CheckSphere => Stage.Physics.CheckSphere(near, 0.2f, mask, triggers),
            Query.OverlapSphere => Stage.Physics.OverlapSphereNonAlloc(near, 0.2f, buffer, mask, triggers) == 1 && buffer[0] == target,
            Query.CheckCapsule => Stage.Physics.CheckCapsule(near - new Vector3(0.3f, 0, 0), near + new Vector3(0.3f, 0, 0), 0.2f, mask, triggers),
            _ => Stage.Physics.OverlapCapsule(near - new Vector3(0.3f, 0, 0), near + new Vector3(0.3f, 0, 0), 0.2f, mask, triggers).Length == 1,
        };
        Assert.Equal(Expected(q, kind, c), met);
    }

    [Theory]
    [InlineData(ColliderKind.Box, 0f, 4.5f)]
    [InlineData(ColliderKind.Sphere, 0f, 4.5f)]
    [InlineData(ColliderKind.Capsule, 0f, 4.5f)]
    [InlineData(ColliderKind.Mesh, 0f, 4.5f)]
    [InlineData(ColliderKind.Box, 0.25f, 4.25f)]
    [InlineData(ColliderKind.Sphere, 0.25f, 4.25f)]
    [InlineData(ColliderKind.Capsule, 0.25f, 4.25f)]
    [InlineData(ColliderKind.Mesh, 0.25f, 4.25f)]
    public void HitsReportDistancePointAndNormal(ColliderKind kind, float radius, float distance)
    {
        Collider target = PhysicsScene.Make(kind, new Vector3(0, 0, 0));
        var ray = new Ray(new Vector3(0, 0, -5), Vector3.UnitZ);
        // A radius of 0 selects the plain ray. The distance for a sphere is how far its centre
        // travels, 5 - 0.5 - 0.25 = 4.25.
        bool hit = radius > 0f ? Stage.Physics.SphereCast(ray, radius, out RaycastHit h) : Stage.Physics.Raycast(ray, out h);
        Assert.True(hit);
        Assert.Same(target, h.Collider);
        Assert.Equal(distance, h.Distance, 3);
        // The same point is expected for ray and sphere: where the surface is touched, not where
        // the sphere's centre stops.
        AssertNear(new Vector3(0, 0, -0.5f), h.Point);
        AssertNear(-Vector3.UnitZ, h.Normal);
    }

    [Fact]
    public void MeshHitGivesTextureCoordinateAndBarycentric()
    {
        PhysicsScene.Floor(2f);
        Assert.True(Stage.Physics.Raycast(new Vector3(0.5f, 3f, 0.5f), -Vector3.UnitY, out RaycastHit h));
        AssertNear(new Vector3(0.5f, 0, 0.5f), h.Point);
        // The floor runs from -1 to 1, so 0.5 lies at (0.5 + 1) / 2 = 0.75 of its width.
        Assert.Equal(0.75f, h.TextureCoord.X, 4);
        Assert.Equal(0.75f, h.TextureCoord.Y, 4);
        Assert.Equal(1f, h.BarycentricCoordinate.X + h.BarycentricCoordinate.Y + h.BarycentricCoordinate.Z, 4);
        // The hit lies on the diagonal shared by the two triangles, so either index is right.
        Assert.InRange(h.TriangleIndex, 0, 1);
    }

    [Fact]
    public void MeshFacesAreOneSided()
    {
        PhysicsScene.Floor(2f);
        // The floor faces up and this ray comes from below, so it meets only the back of the
        // triangles and passes.
        Assert.False(Stage.Physics.Raycast(new Vector3(0, -3f, 0), Vector3.UnitY));
    }

    [Theory]
    [InlineData(0f, 1f, 2f, 1f, 4.0f)]
    [InlineData(90f, 2f, 1f, 1f, 4.0f)]
    [InlineData(45f, 1f, 1f, 1f, 4.2929f)] // a corner first
    [InlineData(0f, 1f, 2f, 3f, 2.0f)]     // the parent's scale along z stretches the box
    [InlineData(90f, 2f, 1f, 3f, 2.0f)]    // ... also when the box is turned inside it
    public void RotatedAndScaledBoxesAreHitWhereTheyAre(float yaw, float sizeX, float sizeZ, float parentScaleZ, float distance)
    {
        var parent = new SceneObject("Parent");
        parent.Transform.LocalScale = new Vector3(1, 1, parentScaleZ);
        BoxCollider box = PhysicsScene.Box("Box", Vector3.Zero, new Vector3(sizeX, 1, sizeZ));
        // Passing false keeps the box's local values, so the parent's scale acts on it. With size
        // 2 along z and scale 3, the half depth is 3 and the hit comes at 5 - 3 = 2. The unscaled
        // square turned by 45 degrees shows a corner at 0.7071, hence 4.2929.
        box.Transform.SetParent(parent.Transform, false);
        box.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        Assert.True(Stage.Physics.Raycast(new Vector3(0, 0, -5), Vector3.UnitZ, out RaycastHit h));
        Assert.Equal(distance, h.Distance, 3);
    }

    [Fact]
    public void NearestHitWinsAndAllHitsComeNearestFirst()
    {
        // Created in an order that differs from their distances, so results in creation order
        // would fail.
        PhysicsScene.Make(ColliderKind.Sphere, new Vector3(0, 0, 6), "Far");
        PhysicsScene.Make(ColliderKind.Box, new Vector3(0, 0, 2), "Near");
        PhysicsScene.Make(ColliderKind.Capsule, new Vector3(0, 0, 4), "Middle");
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);
        Assert.True(Stage.Physics.Raycast(ray, out RaycastHit nearest));
        Assert.Equal("Near", nearest.Collider.Name);
        Assert.Equal(["Near", "Middle", "Far"], Stage.Physics.RaycastAll(ray).Select(h => h.Collider.Name));
        // Smaller than the number of colliders on the ray: the buffer must receive the nearest
        // two, and the count stops at its length.
        var two = new RaycastHit[2];
        Assert.Equal(2, Stage.Physics.RaycastNonAlloc(ray, two));
        Assert.Equal(["Near", "Middle"], two.Select(h => h.Collider.Name));
    }

    [Fact]
    public void IgnoreRaycastLayerIsSkippedByDefaultOnly()
    {
        Collider c = PhysicsScene.Make(ColliderKind.Box, Vector3.Zero);
        c.SceneObject.Layer = Stage.Physics.IgnoreRaycastLayer;
        Assert.False(Stage.Physics.Raycast(new Vector3(0, 0, -5), Vector3.UnitZ));
        // Naming the mask replaces the default one, and with it the exclusion of this layer.
        Assert.True(Stage.Physics.Raycast(new Vector3(0, 0, -5), Vector3.UnitZ, 10f, Stage.Physics.AllLayers));
    }

    [Fact]
    public void GlobalTriggerSettingDecidesUseGlobal()
    {
        PhysicsScene.Make(ColliderKind.Box, Vector3.Zero).IsTrigger = true;
        Assert.True(Stage.Physics.Raycast(new Vector3(0, 0, -5), Vector3.UnitZ));
        // The same ray over the same scene now misses, so the setting is read when a query runs
        // and not when the collider is made.
        Stage.Physics.QueriesHitTriggers = false;
        Assert.False(Stage.Physics.Raycast(new Vector3(0, 0, -5), Vector3.UnitZ));
    }

    [Fact]
    public void MovedAndDisabledCollidersAreSeenAtOnce()
    {
        Collider c = PhysicsScene.Make(ColliderKind.Box, Vector3.Zero);
        var ray = new Ray(new Vector3(0, 0, -5), Vector3.UnitZ);
        Assert.True(Stage.Physics.Raycast(ray));
        // Moving away, moving back and switching off are each followed directly by a query, with
        // no step that could bring the colliders up to date.
        c.Transform.Position = new Vector3(5, 0, 0);
        Assert.False(Stage.Physics.Raycast(ray));
        c.Transform.Position = Vector3.Zero;
        c.Enabled = false;
        Assert.False(Stage.Physics.Raycast(ray));
        c.Enabled = true;
        Assert.True(Stage.Physics.Raycast(ray));
    }

    [Theory]
    [InlineData(ColliderKind.Box, 2f, 0f, 0f, 0.5f, 0f, 0f)]
    [InlineData(ColliderKind.Sphere, 2f, 0f, 0f, 0.5f, 0f, 0f)]
    [InlineData(ColliderKind.Capsule, 0f, 3f, 0f, 0f, 1f, 0f)]
    [InlineData(ColliderKind.Mesh, 0f, 0f, -2f, 0f, 0f, -0.5f)]
    [InlineData(ColliderKind.Box, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f)]
    public void ClosestPointLiesOnTheSurfaceOrIsThePointInside(ColliderKind kind, float px, float py, float pz, float ex, float ey, float ez)
    {
        Collider c = PhysicsScene.Make(kind, Vector3.Zero);
        // Outside points go to the surface, as with the capsule, where (0, 3, 0) gives its top at
        // y = 1. The last row's point is inside the box and comes back unchanged.
        AssertNear(new Vector3(ex, ey, ez), Stage.Physics.ClosestPoint(new Vector3(px, py, pz), c));
    }

    [Fact]
    public void BoundsFollowTheShape()
    {
        Collider c = PhysicsScene.Make(ColliderKind.Capsule, new Vector3(1, 2, 3));
        AssertNear(new Vector3(1, 2, 3), c.Bounds.Center);
        // The default capsule stands along y with radius 0.5 and height 2, which gives a box of 1
        // by 2 by 1.
        AssertNear(new Vector3(1, 2, 1), c.Bounds.Size);
    }

    /// <summary>
    /// Compares by straight-line distance, so the tolerance covers the three components together
    /// and not each by itself.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}");
}
