/*
 * Saves the constant IDs of the mesh's hole colliders and rebuilds the hole list from them on
 * load. Loading replaces the list: it is emptied first, then each ID that leads to a collider is
 * added through AddHole, and IDs that lead to none are skipped.
 */
using Stage;

namespace Tale;

/// <summary>Records the holes of a 2D navigation mesh by their colliders' constant IDs.</summary>
public class RememberNavMesh2D : Remember
{
    /// <inheritdoc />
    public override string SaveData()
    {
        var ids = new List<int>();
        if (GetComponent<NavigationMesh>() is { } navMesh)
            foreach (PolygonCollider2D hole in navMesh.polygonColliderHoles)
            {
                if (!hole.Exists())
                    continue;
                // Only a non-zero ID can be looked up again, so other holes are left out with a
                // warning and will be missing after a load.
                if (hole.GetComponent<ConstantID>() is { constantID: not 0 } identifier)
                    ids.Add(identifier.constantID);
                else
                    TaleDebug.LogWarning("Cannot save " + SceneObject.Name + "'s holes because " + hole.SceneObject.Name + " has no Constant ID!", this);
            }
        return Save(new NavMesh2DData { _linkedIDs = ArrayToString(ids.ToArray()) });
    }

    /// <inheritdoc />
    public override void LoadData(string stringData)
    {
        if (Load<NavMesh2DData>(stringData) is not { } data || GetComponent<NavigationMesh>() is not { } navMesh)
            return;
        navMesh.polygonColliderHoles.Clear();
        // ResetHoles is called only for the scene's current mesh, after the list is emptied and
        // before holes are added.
        if (VuvuVevaraz.sceneSettings is { } settings && settings.navMesh == navMesh)
            navMesh.ResetHoles();
        var numbers = new SavedNumbers();
        foreach (int id in numbers.Ints("hole IDs", data._linkedIDs))
            if (ConstantID.GetComponent<PolygonCollider2D>(id) is { } hole)
                navMesh.AddHole(hole);
        numbers.Report(this);
    }
}
