/*
 * Applies a render action to a sprite character in a fixed order: facing, sorting map, then new
 * direction data. The result is whatever the engine's own scale step returns, so each engine
 * decides how scaling is done.
 */
using Stage;

namespace Tale;

/// <summary>The rendering action's work shared by the sprite engines: scale, direction, sorting map and new facings.</summary>
internal static class SpriteRender
{
    public static float Run(AnimEngine engine, ActionCharRender action)
    {
        if (engine.character is not { } c)
            return 0f;
        switch (action.renderLock_direction)
        {
            case RenderLock.Set:
                c.SetSpriteDirection(action.direction);
                break;
            // Releasing only lifts the lock; the present facing is left for other code to change.
            case RenderLock.Release:
                c.lockDirection = false;
                break;
        }
        if (action.renderLock_sortingMap != RenderLock.NoChange && c.followSortingMap.Exists())
        {
            // NoChange was ruled out above, so the other branch means Release, which returns every
            // follower among the children to the scene's map.
            SortingMap? map = action.renderLock_sortingMap == RenderLock.Set ? action.runtimeSortingMap : VuvuVevaraz.sceneSettings?.sortingMap;
            foreach (FollowSortingMap follower in c.SceneObject.GetComponentsInChildren<FollowSortingMap>())
                follower.SetSortingMap(map);
        }
        if (action.setNewDirections)
            c.spriteDirectionData = new SpriteDirectionData(action.spriteDirectionData);
        return engine.ActionCharRenderScale(action);
    }
}
