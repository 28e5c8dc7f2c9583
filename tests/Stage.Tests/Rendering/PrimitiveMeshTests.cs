/*
 * Checks the geometry of the built-in primitive meshes and the index rules of Mesh itself. Most
 * tests fetch a mesh through Primitives.Get and test its arrays directly, with no app or scene.
 * Together they fix the winding convention: a triangle is clockwise seen from the side its normals
 * face, which makes the cross product of its edges point along those normals.
 */
using System.Numerics;

namespace Stage.Tests.Rendering;

public sealed class PrimitiveMeshTests
{
    /// <summary>
    /// Zero counts mean the tessellation is left open, and only array lengths and bounds are
    /// checked. The cube's 24 vertices are 4 for each of 6 faces, so that faces need not share
    /// normals; the plane's 121 and 200 fit a grid of 11 by 11 points with 10 by 10 cells of two
    /// triangles.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveType.Cube, 24, 12, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Quad, 4, 2, 1f, 1f, 0f)]
    [InlineData(PrimitiveType.Plane, 121, 200, 10f, 0f, 10f)]
    [InlineData(PrimitiveType.Sphere, 0, 0, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Cylinder, 0, 0, 1f, 2f, 1f)]
    [InlineData(PrimitiveType.Capsule, 0, 0, 1f, 2f, 1f)]
    public void CountsAndBounds(PrimitiveType type, int vertices, int triangles, float sx, float sy, float sz)
    {
        Mesh mesh = Primitives.Get(type)!;

        if (vertices > 0)
        {
            Assert.Equal(vertices, mesh.Vertices.Length);
            Assert.Equal(triangles * 3, mesh.Triangles.Length);
        }
        Assert.Equal(mesh.Vertices.Length, mesh.Normals.Length);
        Assert.Equal(mesh.Vertices.Length, mesh.Uv.Length);
        Assert.True(Vector3.Distance(new Vector3(sx, sy, sz), mesh.Bounds.Size) < 1e-4f, $"size {mesh.Bounds.Size}");
        Assert.True(mesh.Bounds.Center.Length() < 1e-4f);
    }

    public static TheoryData<PrimitiveType> AllTypes => new()
    {
        PrimitiveType.Cube, PrimitiveType.Quad, PrimitiveType.Plane, PrimitiveType.Sphere, PrimitiveType.Cylinder, PrimitiveType.Capsule,
    };

    [Theory]
    [MemberData(nameof(AllTypes))]
    public void NormalsAreUnitLengthAndUvsLieInTheUnitSquare(PrimitiveType type)
    {
        Mesh mesh = Primitives.Get(type)!;

        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 4));
        Assert.All(mesh.Uv, uv => Assert.True(uv.X is >= 0f and <= 1f && uv.Y is >= 0f and <= 1f, $"uv {uv}"));
    }

    [Theory]
    [MemberData(nameof(AllTypes))]
    public void EveryTriangleWindsClockwiseSeenFromTheSideItsNormalsFace(PrimitiveType type)
    {
        Mesh mesh = Primitives.Get(type)!;
        int[] t = mesh.Triangles;

        Assert.NotEmpty(t);
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 a = mesh.Vertices[t[i]], b = mesh.Vertices[t[i + 1]], c = mesh.Vertices[t[i + 2]];
            // With corners (0,0,0), (0,1,0), (1,0,0), clockwise when looking along +z, this gives
            // (0,0,-1), which points back at the viewer.
            Vector3 face = Vector3.Cross(b - a, c - a);
            // The sum needs no normalising, since only the sign of the dot product is used.
            Vector3 normal = mesh.Normals[t[i]] + mesh.Normals[t[i + 1]] + mesh.Normals[t[i + 2]];
            // Tested first because a triangle without area has a zero cross product, which would
            // otherwise be reported as facing away.
            Assert.True(face.LengthSquared() > 0f, $"triangle {i / 3} has no area");
            Assert.True(Vector3.Dot(face, normal) > 0f, $"triangle {i / 3} faces away from its normals");
        }
    }

    [Theory]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Cube)]
    [InlineData(PrimitiveType.Capsule)]
    public void ClosedShapesHaveOutwardNormals(PrimitiveType type)
    {
        Mesh mesh = Primitives.Get(type)!;

        // The position serves as the outward direction, which works only because these shapes are
        // convex and centred on the origin.
        for (int i = 0; i < mesh.Vertices.Length; i++)
            Assert.True(Vector3.Dot(mesh.Vertices[i], mesh.Normals[i]) > 0f, $"vertex {i}");
    }

    [Fact]
    public void TheQuadFacesACameraLookingAlongPlusZWithClockwiseTrianglesOnScreen()
    {
        Mesh quad = Primitives.Get(PrimitiveType.Quad)!;
        int[] t = quad.Triangles;

        // Seen from in front (looking along +z) screen x is world x and screen y is world y.
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector2 a = Flat(quad.Vertices[t[i]]), b = Flat(quad.Vertices[t[i + 1]]), c = Flat(quad.Vertices[t[i + 2]]);
            // This is twice the signed area, positive for counter-clockwise corners. For (0,0),
            // (0,1), (1,0) it is 0 * 0 - 1 * 1 = -1, so clockwise.
            float signedArea = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            Assert.True(signedArea < 0f, "clockwise on screen");
        }
        Assert.All(quad.Normals, n => Assert.Equal(-Vector3.UnitZ, n));

        static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
    }

    [Fact]
    public void PrimitivesAreMadeOnceAndNoneIsNull()
    {
        Assert.Same(Primitives.Get(PrimitiveType.Cube), Primitives.Get(PrimitiveType.Cube));
        Assert.Null(Primitives.Get(PrimitiveType.None));
    }

    [Fact]
    public void TrianglesOutsideTheVerticesAreRefused()
    {
        var mesh = new Mesh { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY] };

        // Three vertices allow indices 0 to 2, so 3 is refused; the next line fails because two
        // indices make no whole triangle.
        Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1, 3]);
        Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1]);
    }
}
