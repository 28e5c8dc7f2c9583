using System.Numerics;
using Stage;

namespace Tale;

// Point and click: a click on walkable ground (or near it) sends the player there along the navigation engine's path.
public partial class PlayerMovement
{
    /// <summary>Walks the player to walkable ground under a click; without a click a moving player with no path slows down.</summary>
    public void PointControlPlayer()
    {
        if (VuvuVevaraz.player is not { } player || VuvuVevaraz.settingsManager is not { } settings || VuvuVevaraz.playerInput is not { } input)
            return;
        if (input.IsCursorLocked() || VuvuVevaraz.mainCamera?.IsPointInCamera(input.GetMousePosition()) == false)
            return;

        MouseState state = input.GetMouseState();
        bool clicked = state is MouseState.SingleClick or MouseState.DoubleClick;
        PlayerMenus? menus = VuvuVevaraz.playerMenus;
        if (clicked && !player.AllDirectionsLocked() && menus?.IsInteractionMenuOn() != true && menus?.IsMouseOverMenu() != true
            && VuvuVevaraz.playerInteraction?.IsMouseOverHotspot() != true)
        {
            HandleClick(player, settings, input, state);
            return;
        }
        if (!clicked && !player.activePath.Exists() && player.charState == CharState.Move)
            player.StartDecelerating();
    }

    private void HandleClick(Player player, SettingsManager settings, PlayerInput input, MouseState state)
    {
        if (VuvuVevaraz.playerCursor is { } cursor && cursor.GetSelectedCursor() >= 0 && !cursor.IsInWalkMode())
        {
            if (settings.interactionMethod == Tale_InteractionMethod.ChooseInteractionThenHotspot && settings.autoCycleWhenInteract)
                cursor.ResetSelectedCursor();
            return;
        }
        if (settings.doubleClickMovement == DoubleClickMovement.RequiredToWalk && state == MouseState.SingleClick)
            return;
        if (input.GetDragState() == DragState.Moveable)
            return;
        if (VuvuVevaraz.runtimeInventory is { } inventory && InvInstance.IsValid(inventory.selectedInstance) && !settings.canMoveWhenActive
            && settings.movementMethod == MovementMethod.PointAndClick && !settings.inventoryDisableLeft)
            return;

        bool run = state == MouseState.DoubleClick && settings.doubleClickMovement == DoubleClickMovement.MakesPlayerRun;
        if (settings.interactionMethod == Tale_InteractionMethod.ChooseHotspotThenInteraction)
            VuvuVevaraz.playerMenus?.CloseInteractionMenus();

        Vector2 pointer = input.GetMousePosition();
        bool is2D = VuvuVevaraz.navigationManager?.Is2D() == true;
        if (is2D && settings.navMeshSearchDirection == NavMeshSearchDirection.RadiallyOutwardsFromCursor
            && VuvuVevaraz.sceneSettings?.navMesh is { } mesh && mesh.PolygonCollider2Ds.Length > 0)
        {
            Vector3 world = ScreenToWorld2D(pointer, player);
            Vector2 nearest = NearestOnPolygon(mesh, new Vector2(world.X, world.Y));
            ProcessHit(new Vector3(nearest, 0f), mesh.SceneObject, run);
            return;
        }

        if (is2D ? SearchForNavMesh2D(pointer, Vector2.Zero, run) : RaycastNavMesh(pointer, run))
            return;
        float range = settings.walkableClickRange * Screen.Height;
        if (settings.walkableClickRange <= 0f || range < 1f)
            return;
        bool radial = settings.navMeshSearchDirection == NavMeshSearchDirection.RadiallyOutwardsFromCursor;
        if (is2D)
        {
            foreach (Vector2 direction in SearchDirections2D(radial))
                if (SearchForNavMesh2D(pointer, direction, run))
                    return;
            return;
        }
        foreach (Vector2 offset in SearchOffsets(range, radial))
            if (RaycastNavMesh(pointer + offset, run))
                return;
    }

    private static Vector2 NearestOnPolygon(NavigationMesh mesh, Vector2 point) =>
        VuvuVevaraz.navigationManager?.navigationEngine is NavigationEngine_PolygonCollider engine
            ? engine.GetNearestToMesh(point, mesh.PolygonCollider2Ds[0], false)
            : point;

    private static readonly Vector2[] s_diagonals = [new(-1f, -1f), new(1f, -1f), new(-1f, 1f), new(1f, 1f)];

    // Where a click that found no ground looks next, in screen pixels from the pointer up to range: straight down
    // first unless searching radially, then ring by ring up, down (radially only), left, right and the diagonals.
    internal static IEnumerable<Vector2> SearchOffsets(float range, bool radial)
    {
        float step = Screen.Height / 100f;
        if (!radial)
            for (float r = 1f; r < range; r += step)
                yield return new Vector2(0f, -r);
        for (float r = 1f; r < range; r += step)
        {
            yield return new Vector2(0f, r);
            if (radial)
                yield return new Vector2(0f, -r);
            yield return new Vector2(-r, 0f);
            yield return new Vector2(r, 0f);
            foreach (Vector2 diagonal in s_diagonals)
                yield return diagonal * r;
        }
    }

    // The same order for a 2D scene, as directions of one 2D ray each.
    internal static IEnumerable<Vector2> SearchDirections2D(bool radial)
    {
        if (!radial)
            yield return -Vector2.UnitY;
        yield return Vector2.UnitY;
        if (radial)
            yield return -Vector2.UnitY;
        yield return -Vector2.UnitX;
        yield return Vector2.UnitX;
        foreach (Vector2 diagonal in s_diagonals)
            yield return diagonal;
    }

    /// <summary>
    /// Walks the player to a found point: refused off the navigation-mesh layer, accepted without moving within the
    /// destination threshold. The run flag follows the player's run lock and the point's distance.
    /// </summary>
    public bool ProcessHit(Vector3 hitPoint, SceneObject? hitObject, bool run)
    {
        if (VuvuVevaraz.player is not { } player || VuvuVevaraz.settingsManager is not { } settings)
            return false;
        int navMeshLayer = NavigationLayers.IndexOf(settings.navMeshLayer);
        if (hitObject.Exists() && hitObject.Layer != navMeshLayer)
            return false;
        Vector3 position = player.Transform.Position;
        float distance = Vector3.Distance(hitPoint, position);
        if (distance <= settings.GetDestinationThreshold(0.1f))
            return true;

        bool clickedToRun = run;
        run = player.runningLocked switch
        {
            PlayerMoveLock.AlwaysRun => true,
            PlayerMoveLock.AlwaysWalk => false,
            _ => distance >= player.runDistanceThreshold && run,
        };

        Vector3[] points = VuvuVevaraz.navigationManager?.navigationEngine is { } engine
            ? engine.GetPointsArray(position, hitPoint, player)
            : [hitPoint];
        PointMovePlayer(points, run);
        if (!clickedToRun)
        {
            if (settings.clickMarkerPosition == ClickMarkerPosition.PlayerDestination && points.Length > 0)
                ShowClick(points[^1]);
            else if (settings.clickMarkerPosition == ClickMarkerPosition.ColliderContactPoint)
                ShowClick(hitPoint);
        }
        return true;
    }

    /// <summary>Hands the player a walk through <paramref name="pointArray"/> that may be re-planned.</summary>
    public void PointMovePlayer(Vector3[] pointArray, bool run)
    {
        VuvuVevaraz.eventManager?.Call_OnPointAndClick(pointArray, run);
        VuvuVevaraz.player?.MoveAlongPoints(pointArray, run, true);
    }

    /// <summary>Casts a ray from the main camera through a screen point and walks to walkable ground it hits.</summary>
    public bool RaycastNavMesh(Vector2 screenPosition, bool run)
    {
        if (VuvuVevaraz.settingsManager is not { } settings || CameraComponent() is not { } camera)
            return false;
        if (settings.ignoreOffScreenNavMesh && !IsOnScreen(screenPosition))
            return false;
        if (VuvuVevaraz.navigationManager?.Is2D() == true)
        {
            Vector3 world = ScreenToWorld2D(screenPosition, VuvuVevaraz.player);
            RaycastHit2D hit2D = Physics2D.Raycast(new Vector2(world.X, world.Y), Vector2.Zero, settings.navMeshRaycastLength);
            return hit2D && ProcessHit(new Vector3(hit2D.Point, 0f), hit2D.Collider?.SceneObject, run);
        }
        Ray ray = camera.ScreenPointToRay(new Vector3(screenPosition, 0f));
        return Physics.Raycast(ray, out RaycastHit hit, settings.navMeshRaycastLength) && ProcessHit(hit.Point, hit.Collider.SceneObject, run);
    }

    /// <summary>Casts a 2D ray from a screen point along <paramref name="direction"/> onto the navigation-mesh layer and walks there.</summary>
    public bool SearchForNavMesh2D(Vector2 screenPosition, Vector2 direction, bool run) =>
        NavMeshRay2D(screenPosition, direction) is { } hit && ProcessHit(new Vector3(hit.Point, 0f), hit.Collider?.SceneObject, run);

    // A 2D ray from the world point under a screen position along a direction, onto the navigation-mesh layer only.
    private static RaycastHit2D? NavMeshRay2D(Vector2 screenPosition, Vector2 direction)
    {
        if (VuvuVevaraz.settingsManager is not { } settings || CameraComponent() is null)
            return null;
        if (settings.ignoreOffScreenNavMesh && !IsOnScreen(screenPosition))
            return null;
        int layer = NavigationLayers.IndexOf(settings.navMeshLayer);
        if (layer < 0)
            return null;
        Vector3 world = ScreenToWorld2D(screenPosition, VuvuVevaraz.player);
        RaycastHit2D hit = Physics2D.Raycast(new Vector2(world.X, world.Y), direction, settings.navMeshRaycastLength, 1 << layer);
        return hit ? hit : null;
    }

    /// <summary>The world point under a screen position (zero when nothing is hit); on the navigation mesh only when asked.</summary>
    public Vector3 ClickPoint(Vector2 screenPosition, bool onNavMesh = false)
    {
        if (VuvuVevaraz.settingsManager is not { } settings || CameraComponent() is not { } camera)
            return Vector3.Zero;
        int mask = onNavMesh && NavigationLayers.IndexOf(settings.navMeshLayer) is var layer and >= 0 ? 1 << layer : Physics.DefaultRaycastLayers;
        if (VuvuVevaraz.navigationManager?.Is2D() == true)
        {
            Vector3 world = ScreenToWorld2D(screenPosition, VuvuVevaraz.player);
            RaycastHit2D hit2D = Physics2D.Raycast(new Vector2(world.X, world.Y), Vector2.Zero, settings.navMeshRaycastLength, mask);
            return hit2D ? new Vector3(hit2D.Point, 0f) : Vector3.Zero;
        }
        Ray ray = camera.ScreenPointToRay(new Vector3(screenPosition, 0f));
        return Physics.Raycast(ray, out RaycastHit hit, settings.navMeshRaycastLength, mask) ? hit.Point : Vector3.Zero;
    }

    /// <summary>Shows the click marker at <paramref name="point"/>, replacing the one shown before.</summary>
    public void ShowClick(Vector3 point)
    {
        if (VuvuVevaraz.settingsManager?.clickTemplate is not { } template || !template.Exists())
            return;
        if (clickTemplateInstance.Exists())
        {
            if (VuvuVevaraz.sceneChanger is { } changer)
                changer.ScheduleForDeletion(clickTemplateInstance);
            else
                EngineObject.Destroy(clickTemplateInstance);
        }
        clickTemplateInstance = EngineObject.Instantiate(template.SceneObject);
        clickTemplateInstance.Transform.SetPositionAndRotation(point, Quaternion.Identity);
    }

    private static Camera? CameraComponent() => VuvuVevaraz.mainCamera?.Camera;

    private static bool IsOnScreen(Vector2 p) => p.X >= 0f && p.Y >= 0f && p.X <= Screen.Width && p.Y <= Screen.Height;

    // The world point under a screen position at the depth between the player and the camera.
    private static Vector3 ScreenToWorld2D(Vector2 screenPosition, Char? player)
    {
        if (CameraComponent() is not { } camera)
            return Vector3.Zero;
        float depth = camera.Orthographic ? camera.NearClipPlane : player is not null
            ? MathF.Abs(player.Transform.Position.Z - camera.Transform.Position.Z)
            : 10f;
        return camera.ScreenToWorldPoint(new Vector3(screenPosition, depth));
    }
}
