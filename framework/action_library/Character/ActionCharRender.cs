using Stage;

namespace Tale;

/// <summary>Overrides how a character is rendered: sorting, scale, sprite direction and sorting map.</summary>
public class ActionCharRender : Action
{
    /// <summary>The character is a player.</summary>
    public bool isPlayer;
    /// <summary>The player's identifier; -1 for the active player.</summary>
    public int playerID = -1;
    /// <summary>The Integer parameter of the player's identifier; -1 for none.</summary>
    public int playerParameterID = -1;
    /// <summary>The character to change.</summary>
    public Char? _char;
    /// <summary>Its constant identifier.</summary>
    public int constantID;
    /// <summary>The SceneObject parameter of the character; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The character resolved at run time.</summary>
    public Char? runtimeChar;
    /// <summary>What happens to the sorting lock.</summary>
    public RenderLock renderLock_sorting = RenderLock.NoChange;
    /// <summary>Sets the layer or the order.</summary>
    public SortingMapType mapType = SortingMapType.OrderInLayer;
    /// <summary>The order in the layer.</summary>
    public int sortingOrder;
    /// <summary>The Integer parameter of the order; -1 for none.</summary>
    public int sortingOrderParameterID = -1;
    /// <summary>The sorting layer.</summary>
    public string sortingLayer = "";
    /// <summary>The String parameter of the layer; -1 for none.</summary>
    public int sortingLayerParameterID = -1;
    /// <summary>What happens to the scale lock.</summary>
    public RenderLock renderLock_scale = RenderLock.NoChange;
    /// <summary>The scale in percent.</summary>
    public int scale = 100;
    /// <summary>The Integer parameter of the scale; -1 for none.</summary>
    public int scaleParameterID = -1;
    /// <summary>What happens to the direction lock.</summary>
    public RenderLock renderLock_direction = RenderLock.NoChange;
    /// <summary>The sprite direction.</summary>
    public CharDirection direction = CharDirection.Down;
    /// <summary>The Integer parameter of the direction; -1 for none.</summary>
    public int directionParameterID = -1;
    /// <summary>What happens to the sorting map.</summary>
    public RenderLock renderLock_sortingMap = RenderLock.NoChange;
    /// <summary>The sorting map to follow.</summary>
    public SortingMap? sortingMap;
    /// <summary>Its constant identifier.</summary>
    public int sortingMapConstantID;
    /// <summary>The SceneObject parameter of the map; -1 for none.</summary>
    public int sortingMapParameterID = -1;
    /// <summary>The map resolved at run time.</summary>
    public SortingMap? runtimeSortingMap;
    /// <summary>The sprite directions change too.</summary>
    public bool setNewDirections;
    /// <summary>The facings given to the character with <see cref="setNewDirections"/>.</summary>
    public SpriteDirectionData spriteDirectionData = new(true, false);

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Character;

    /// <inheritdoc />
    public override string Title => "Change rendering";

    /// <inheritdoc />
    public override string Description => "Overrides how a character is drawn: sorting, scale, direction and sorting map.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeChar = CharacterTarget.Resolve(this, parameters, isPlayer, playerID, playerParameterID, parameterID, constantID, _char);
        sortingOrder = AssignInteger(parameters, sortingOrderParameterID, sortingOrder);
        scale = AssignInteger(parameters, scaleParameterID, scale);
        if (directionParameterID >= 0)
        {
            ActionParameter? parameter = GetParameterWithID(parameters, directionParameterID);
            direction = parameter is { parameterType: ParameterType.Integer } ? (CharDirection)parameter.intValue : 0;
        }
        sortingLayer = AssignString(parameters, sortingLayerParameterID, sortingLayer);
        runtimeSortingMap = AssignFile(parameters, sortingMapParameterID, sortingMapConstantID, sortingMap);
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (!runtimeChar.Exists())
            return 0f;
        if (renderLock_sorting == RenderLock.Release)
            runtimeChar.ReleaseSorting();
        else if (renderLock_sorting == RenderLock.Set)
        {
            if (mapType == SortingMapType.SortingLayer)
                runtimeChar.SetSorting(sortingLayer);
            else
                runtimeChar.SetSorting(sortingOrder);
        }
        runtimeChar.GetAnimEngine()?.ActionCharRenderRun(this);
        return 0f;
    }
}
