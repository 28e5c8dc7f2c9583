/*
 * Makes paths bend around other characters by adding a ring of points around each one as a further
 * path of the first polygon. GetPointsArray calls AddCharHoles before testing any line, so the
 * holes match where characters stand at that moment. Each call first restores the mesh's own
 * holes, then CutOut adds one path per eligible character, and finally the vertex data is rebuilt
 * for the graph. Cached weights are not used while evasion is on.
 */
using System.Numerics;
using Stage;

namespace Tale;

// Cutting the characters that stand on the walkable area out of it.
public partial class NavigationEngine_PolygonCollider
{
    // The stored direction values, not exact unit vectors.
#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private static readonly Vector2 dir_n = new(0f, 1f), dir_s = new(0f, -1f), dir_w = new(-1f, 0f), dir_e = new(1f, 0f);
    private static readonly Vector2 dir_ne = new(0.71f, 0.71f), dir_se = new(0.71f, -0.71f), dir_sw = new(-0.71f, -0.71f), dir_nw = new(-0.71f, 0.71f);
    private static readonly Vector2 dir_nne = new(0.37f, 0.93f), dir_nee = new(0.93f, 0.37f), dir_see = new(0.93f, -0.37f), dir_sse = new(0.37f, -0.93f);
    private static readonly Vector2 dir_ssw = new(-0.37f, -0.93f), dir_sww = new(-0.93f, -0.37f), dir_nww = new(-0.93f, 0.37f), dir_nnw = new(-0.37f, 0.93f);
#pragma warning restore IDE1006

    /// <summary>
    /// Each set runs clockwise from north, because consecutive points become the edges of the hole;
    /// another order would make its outline cross itself.
    /// </summary>
    private static readonly Vector2[] s_four = [dir_n, dir_e, dir_s, dir_w];
    private static readonly Vector2[] s_eight = [dir_n, dir_ne, dir_e, dir_se, dir_s, dir_sw, dir_w, dir_nw];
    private static readonly Vector2[] s_sixteen =
        [dir_n, dir_nne, dir_ne, dir_nee, dir_e, dir_see, dir_se, dir_sse, dir_s, dir_ssw, dir_sw, dir_sww, dir_w, dir_nww, dir_nw, dir_nnw];

    /// <summary>Cuts a hole in the first polygon around each character that stands on it, except <paramref name="charToExclude"/>.</summary>
    public void AddCharHoles(PolygonCollider2D[] navPolys, Char? charToExclude, NavigationMesh navigationMesh)
    {
        if (navigationMesh.characterEvasion == CharacterEvasion.None || navPolys.Length == 0)
            return;
        // Resetting the path count drops the character holes of the previous request, which would
        // otherwise pile up. The rebuild is skipped here because the vertices are gathered once
        // all holes are cut.
        ResetHoles(VuvuVevaraz.sceneSettings?.navMesh, false);

        PolygonCollider2D polygon = navPolys[0];
        if (polygon.Transform.LossyScale != Vector3.One)
        {
            TaleDebug.LogWarning("Cannot create evasion Polygons inside NavMesh '" + polygon.SceneObject.Name + "' because it has a non-unit scale.");
            return;
        }

        if (VuvuVevaraz.stateHandler is { } handler)
            foreach (Char character in handler.Characters)
                if (character.Exists() && character != charToExclude)
                    CutOut(character, polygon, navigationMesh);
        RebuildVertexArray(polygon.Transform, polygon, 0);
    }

    private void CutOut(Char character, PolygonCollider2D polygon, NavigationMesh navigationMesh)
    {
        Vector3 position = character.Transform.Position;
        var position2D = new Vector2(position.X, position.Y);
        if (!polygon.OverlapPoint(position2D) || character.GetComponent<CircleCollider2D>() is not { } circle)
            return;
        // A character that is not idle is cut out only under AllCharacters.
        if (character.charState != CharState.Idle && navigationMesh.characterEvasion != CharacterEvasion.AllCharacters)
            return;
        if (Perform2DOverlapPoint(position2D, s_results) == 0)
            return;

        if (!(character.IsPlayer && VuvuVevaraz.settingsManager is { movementMethod: MovementMethod.Direct }))
            circle.IsTrigger = true;
        Vector3 centre3 = character.Transform.TransformPoint(new Vector3(circle.Offset, 0f));
        var centre = new Vector2(centre3.X, centre3.Y);
        float radius = circle.Radius * character.Transform.LocalScale.X;
        float yScale = navigationMesh.characterEvasionYScale;
        Vector2[] directions = navigationMesh.characterEvasionPoints switch
        {
            CharacterEvasionPoints.Eight => s_eight,
            CharacterEvasionPoints.Sixteen => s_sixteen,
            _ => s_four,
        };

        Vector3 polygonOrigin = polygon.Transform.Position;
        var taken = new List<Vector2>(directions.Length);
        foreach (Vector2 direction in directions)
        {
            // The ring is flattened vertically by the scale: with radius 0.5 and scale 0.5, the
            // north point lies 0.25 above the centre and the east point 0.5 beside it.
            var point = new Vector2(centre.X + radius * direction.X, centre.Y + yScale * radius * direction.Y);
            if (Perform2DOverlapPoint(point, s_results) == 0)
            {
                // A ring point off the walkable area is pulled towards the centre until it meets
                // the area; a zero result means it never did, and the point is left out.
                point = GetLineIntersect(point, centre);
                if (NavigationMath.IsNearZero(point))
                    continue;
            }
            // Subtracting the position alone gives local coordinates only because AddCharHoles has
            // refused scaled polygons.
            taken.Add(new Vector2(point.X - polygonOrigin.X, point.Y - polygonOrigin.Y));
        }
        if (taken.Count <= 1)
            return;
        // The count grows first so that the new last index exists when the path is set.
        polygon.PathCount++;
        polygon.SetPath(polygon.PathCount - 1, taken.ToArray());
    }
}
