/*
 * Runs ActionCharRender on a character and checks the sorting, scale, direction, sorting map and
 * sprite directions that it leaves behind. SpriteCharacter builds the usual subject, whose
 * renderer and FollowSortingMap sit on a child object, and Run resolves the action's values before
 * carrying it out. Each lock field of the action takes Set, Release or NoChange on its own, so a
 * test sets the one it is about and leaves the rest at their defaults.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Characters;

namespace Tale.Tests.ActionLibrary.Character;

/// <summary>"Change rendering": the sorting, scale, direction and sorting-map locks of a character.</summary>
public sealed class ChangeRenderingActionTests : IDisposable
{
    private readonly CharacterWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Order 2 and layer "Back" are the baseline that the sorting rows expect wherever the action
    /// should leave a value alone. The renderer and the follower share the child, so tests reach
    /// both through spriteChild.
    /// </summary>
    private static NPC SpriteCharacter(Action<SpriteRenderer>? renderer = null) => CharacterWorld.Add<NPC>("Sprite", Vector3.Zero, c =>
    {
        var child = new SceneObject("Sprite child");
        child.Transform.SetParent(c.Transform, keepWorld: false);
        SpriteRenderer sprite = child.AddComponent<SpriteRenderer>();
        sprite.SortingOrder = 2;
        sprite.SortingLayerName = "Back";
        renderer?.Invoke(sprite);
        child.AddComponent<FollowSortingMap>();
        c.spriteChild = child.Transform;
        c.animationEngine = AnimationEngine.SpritesEngine;
    });

    /// <summary>
    /// AssignValues has to come first, because it works out the runtime values that Run acts on;
    /// null means that there are no parameters to read.
    /// </summary>
    private static void Run(ActionCharRender action)
    {
        action.AssignValues(null);
        action.Run();
    }

    /// <summary>
    /// The action offers both "Front" and 7, and mapType decides which one is used: the first row
    /// keeps order 2, the second keeps layer "Back". Release clears the lock without touching
    /// either value.
    /// </summary>
    [Theory]
    [InlineData(RenderLock.Set, SortingMapType.SortingLayer, "Front", 2, true)]
    [InlineData(RenderLock.Set, SortingMapType.OrderInLayer, "Back", 7, true)]
    [InlineData(RenderLock.Release, SortingMapType.OrderInLayer, "Back", 2, false)]
    [InlineData(RenderLock.NoChange, SortingMapType.OrderInLayer, "Back", 2, true)]
    public void TheSortingLockSetsTheLayerOrTheOrderOrReleasesIt(RenderLock renderLock, SortingMapType mapType, string layer, int order, bool locked)
    {
        NPC character = SpriteCharacter();
        FollowSortingMap follower = character.spriteChild!.GetComponent<FollowSortingMap>()!;
        // Starts locked, so that Release has something to clear and NoChange has something to
        // keep.
        follower.lockSorting = true;

        Run(new ActionCharRender { _char = character, renderLock_sorting = renderLock, mapType = mapType, sortingLayer = "Front", sortingOrder = 7 });

        SpriteRenderer renderer = character.spriteChild.GetComponent<SpriteRenderer>()!;
        Assert.Equal((layer, order, locked), (renderer.SortingLayerName, renderer.SortingOrder, follower.lockSorting));
    }

    /// <summary>
    /// The action's scale is a percentage: 50 becomes 0.5. It lands in spriteScale on a sprite
    /// character and in the transform's local scale on one without sprites. Release and NoChange
    /// leave the scale at 1 and differ in the lock.
    /// </summary>
    [Theory]
    [InlineData(true, RenderLock.Set, true, 0.5f)]
    [InlineData(false, RenderLock.Set, true, 0.5f)]
    [InlineData(true, RenderLock.Release, false, 1f)]
    [InlineData(true, RenderLock.NoChange, true, 1f)]
    public void TheScaleLockScalesTheSpriteOrTheBodyOrReleasesIt(bool sprite, RenderLock renderLock, bool locked, float scale)
    {
        NPC character = sprite ? SpriteCharacter() : CharacterWorld.Add<NPC>("Body", Vector3.Zero);
        character.lockScale = true;
        character.spriteScale = 1f;

        Run(new ActionCharRender { _char = character, renderLock_scale = renderLock, scale = 50 });

        Assert.Equal(locked, character.lockScale);
        Assert.Equal(scale, sprite ? character.spriteScale : character.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void TheDirectionLockHoldsASpriteDirectionUntilReleased()
    {
        NPC character = SpriteCharacter();

        Run(new ActionCharRender { _char = character, renderLock_direction = RenderLock.Set, direction = CharDirection.Left });
        Assert.True(character.lockDirection);
        // The direction is stored on the character as a short code, "L" for Left.
        Assert.Equal("L", character.spriteDirection);

        Run(new ActionCharRender { _char = character, renderLock_direction = RenderLock.Release });
        Assert.False(character.lockDirection);
    }

    /// <summary>
    /// An integer is taken as the position in CharDirection, so 2 is Left and 7 is DownRight. The
    /// Float row also holds 2 in intValue but gets Up, so the parameter's type decides and not the
    /// stored integer. The action starts at Right, which no row expects.
    /// </summary>
    [Theory]
    [InlineData(ParameterType.Integer, 2, CharDirection.Left)]
    [InlineData(ParameterType.Integer, 7, CharDirection.DownRight)]
    [InlineData(ParameterType.Float, 2, CharDirection.Up)]
    public void TheDirectionComesFromAnIntegerParameterAndIsUpFromAnyOther(ParameterType type, int value, CharDirection direction)
    {
        NPC character = SpriteCharacter();
        var action = new ActionCharRender { _char = character, renderLock_direction = RenderLock.Set, direction = CharDirection.Right, directionParameterID = 3 };

        // The ID 3 must match directionParameterID for the parameter to be found. The direction is
        // settled in this call, so the test has no need of Run.
        action.AssignValues([new ActionParameter(3) { parameterType = type, intValue = value }]);

        Assert.Equal(direction, action.direction);
    }

    [Fact]
    public void TheSortingMapLockFollowsAnotherMapAndReleasingGoesBackToTheScenes()
    {
        SortingMap Map(string name)
        {
            var holder = new SceneObject(name);
            return holder.AddComponent<SortingMap>();
        }
        SortingMap scene = Map("Scene map"), porch = Map("Porch map");
        // The scene's map is set before the character is made, and differs from the porch map, so
        // the last assertion can tell a return to the scene from staying on the porch.
        VuvuVevaraz.sceneSettings!.SetSortingMap(scene);
        NPC character = SpriteCharacter();
        FollowSortingMap follower = character.spriteChild!.GetComponent<FollowSortingMap>()!;

        Run(new ActionCharRender { _char = character, renderLock_sortingMap = RenderLock.Set, sortingMap = porch });
        Assert.Same(porch, follower.GetSortingMap());

        Run(new ActionCharRender { _char = character, renderLock_sortingMap = RenderLock.Release });
        Assert.Same(scene, follower.GetSortingMap());
    }

    [Fact]
    public void NewSpriteDirectionsReplaceTheCharactersSet()
    {
        NPC character = SpriteCharacter();

        // The two true flags make a set of eight directions, which is what the assertion looks for
        // on the character.
        Run(new ActionCharRender { _char = character, setNewDirections = true, spriteDirectionData = new SpriteDirectionData(true, true) });

        Assert.Equal(SpriteDirectionData.Directions.Eight, character.spriteDirectionData.directions);
    }
}
