using System.Globalization;
using System.Numerics;
using Stage;

namespace Tale;

// The save system's helpers for paths and object identifiers in records.
public static partial class Serializer
{
    /// <summary>The path's nodes as text: x ":" y ":" z, joined by "|", in the invariant culture.</summary>
    public static string CreatePathData(Paths? path)
    {
        if (!path.Exists())
            return "";
        var parts = new string[path.nodes.Count];
        for (int i = 0; i < parts.Length; i++)
        {
            Vector3 n = path.nodes[i];
            parts[i] = string.Create(CultureInfo.InvariantCulture, $"{n.X}:{n.Y}:{n.Z}");
        }
        return string.Join("|", parts);
    }

    /// <summary>
    /// Replaces the path's nodes by those of <paramref name="pathData"/> and makes it ForwardOnly, moving vertically,
    /// with no pause; an empty text changes nothing and a node that cannot be read is skipped.
    /// </summary>
    public static Paths? RestorePathData(Paths? path, string? pathData)
    {
        if (!path.Exists() || string.IsNullOrEmpty(pathData))
            return path;
        path.affectY = true;
        path.pathType = Tale_PathType.ForwardOnly;
        path.nodePause = 0f;
        path.nodes.Clear();
        foreach (string node in pathData.Split('|'))
        {
            string[] xyz = node.Split(':');
            if (xyz.Length == 3 && float.TryParse(xyz[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
                && float.TryParse(xyz[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float y)
                && float.TryParse(xyz[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float z))
                path.nodes.Add(new Vector3(x, y, z));
        }
        return path;
    }

    /// <summary>The constant identifier of the object; 0 without one, with a warning when asked.</summary>
    public static int GetConstantID(SceneObject? sceneObject, bool reportMissing = true)
    {
        if (!sceneObject.Exists())
            return 0;
        ConstantID? id = sceneObject.GetComponent<ConstantID>();
        if (id is not null && id.constantID != 0)
            return id.constantID;
        if (reportMissing)
            TaleDebug.LogWarning(id is null
                ? "SceneObject " + sceneObject.Name + " was not saved because it does not have a 'Constant ID' script - please exit Play mode and attach one to it."
                : "SceneObject " + sceneObject.Name + " was not saved because it does not have a Constant ID number.", sceneObject);
        return 0;
    }

    /// <summary>The constant identifier of the transform's object; 0 without one.</summary>
    public static int GetConstantID(Transform? transform, bool reportMissing = true) =>
        transform.Exists() ? GetConstantID(transform.SceneObject, reportMissing) : 0;
}
