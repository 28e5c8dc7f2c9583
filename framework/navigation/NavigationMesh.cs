using System.Numerics;
using Stage;

namespace Tale;

/// <summary>The walkable area of the mesh-collider and polygon methods, with holes and character evasion for the latter.</summary>
public class NavigationMesh : NavMeshBase
{
    /// <summary>Holes cut into the first polygon.</summary>
    public List<PolygonCollider2D> polygonColliderHoles = new();
    /// <summary>Which characters are cut out as holes.</summary>
    public CharacterEvasion characterEvasion = CharacterEvasion.OnlyStationaryCharacters;
    /// <summary>Points of each character's hole.</summary>
    public CharacterEvasionPoints characterEvasionPoints = CharacterEvasionPoints.Four;
    /// <summary>Vertical stretch of a character's hole.</summary>
    public float characterEvasionYScale = 1f;
    /// <summary>Sampling accuracy of the polygon engine, 0 to 1.</summary>
    public float accuracy = 1f;
    /// <summary>Editor drawing only.</summary>
    public Color gizmoColour = Color.White;
    /// <summary>The "up" of the mesh-collider engine.</summary>
    public Vector3 upDirection = Vector3.UnitY;

#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private PolygonCollider2D[]? polygonCollider2Ds;
    private int originalPathCount = -1;
#pragma warning restore IDE1006

    /// <summary>The "up" of the mesh-collider engine.</summary>
    public Vector3 UpDirection { get => upDirection; set => upDirection = value; }

    /// <summary>The object's polygon colliders, looked up on first use.</summary>
    public PolygonCollider2D[] PolygonCollider2Ds => polygonCollider2Ds ??= GetComponents<PolygonCollider2D>();

    /// <summary>The first polygon's path count before any holes were added; 1 without polygons.</summary>
    public int OriginalPathCount
    {
        get
        {
            if (originalPathCount < 0)
                originalPathCount = PolygonCollider2Ds.Length > 0 ? PolygonCollider2Ds[0].PathCount : 1;
            return originalPathCount;
        }
    }

    private static NavigationEngine? Engine => VuvuVevaraz.navigationManager?.navigationEngine;

    /// <summary>Makes this the engine's active mesh and rebuilds its holes.</summary>
    public void TurnOn()
    {
        if (Engine is not { } engine)
            return;
        engine.TurnOn(this);
        engine.ResetHoles(this);
    }

    /// <summary>Moves the object onto the deactivated layer.</summary>
    public void TurnOff()
    {
        if (VuvuVevaraz.settingsManager is { } settings)
            NavigationLayers.PutOnDeactivatedLayer(SceneObject, settings);
    }

    /// <summary>Rebuilds what the engine derived from the mesh and its holes.</summary>
    public void ResetHoles() => Engine?.ResetHoles(this);

    /// <summary>Adds a hole not yet listed and rebuilds.</summary>
    public void AddHole(PolygonCollider2D? newHole)
    {
        if (newHole is null || polygonColliderHoles.Contains(newHole))
            return;
        polygonColliderHoles.Add(newHole);
        ResetHoles();
        if (GetComponent<RememberNavMesh2D>() is null)
            TaleDebug.LogWarning("Changes to " + SceneObject.Name + "'s holes will not be saved because it has no RememberNavMesh2D script", SceneObject);
    }

    /// <summary>Removes a listed hole and rebuilds.</summary>
    public void RemoveHole(PolygonCollider2D? oldHole)
    {
        if (oldHole is not null && polygonColliderHoles.Remove(oldHole))
            ResetHoles();
    }
}
