using System.Numerics;
using Stage;

namespace Tale.Tests.Characters.Details;

/// <summary>A shapeable face for tests: a three-vertex mesh with three blend shapes, and the given shape groups.</summary>
internal static class ShapeFace
{
    public static (Shapeable, SkinnedMeshRenderer) Make(params ShapeGroup[] groups)
    {
        var mesh = new Mesh();
        mesh.Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY];
        for (int i = 0; i < 3; i++)
            mesh.AddBlendShape("Shape" + i, [Vector3.UnitZ, Vector3.Zero, Vector3.Zero]);
        var holder = new SceneObject("Face");
        holder.SetActive(false);
        SkinnedMeshRenderer smr = holder.AddComponent<SkinnedMeshRenderer>();
        smr.SharedMesh = mesh;
        Shapeable shapeable = holder.AddComponent<Shapeable>();
        shapeable.shapeGroups.AddRange(groups);
        holder.SetActive(true);
        return (shapeable, smr);
    }
}
