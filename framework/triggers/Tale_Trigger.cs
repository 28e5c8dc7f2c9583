using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// An action list placed as a volume: it runs when a chosen object enters it, stays inside or leaves it, found by
/// physics contacts or by a position test each frame.
/// </summary>
public class Tale_Trigger : ActionList
{
    /// <summary>Which objects count.</summary>
    public TriggerDetects detects = TriggerDetects.Player;
    /// <summary>The object for <see cref="TriggerDetects.SetObject"/>.</summary>
    public SceneObject? obToDetect;
    /// <summary>Component type names or tags, separated by ";".</summary>
    public string detectComponent = "";
    /// <summary>0 on enter, 1 continuously while inside, 2 on exit.</summary>
    public int triggerType;
    /// <summary>A run first stops the player walking to a hotspot.</summary>
    public bool cancelInteractions;
    /// <summary>In which game states the trigger reacts.</summary>
    public TriggerReacts triggerReacts = TriggerReacts.OnlyDuringGameplay;
    /// <summary>Contacts or position tests.</summary>
    public TriggerDetectionMethod detectionMethod = TriggerDetectionMethod.RigidbodyCollision;
    /// <summary>Position tests follow the player.</summary>
    public bool detectsPlayer = true;
    /// <summary>Position tests follow every player (with player switching).</summary>
    public bool detectsAllPlayers;
    /// <summary>Objects followed by position tests.</summary>
    public List<SceneObject> obsToDetect = new();
    /// <summary>For an asset trigger: the parameter that receives the detecting object.</summary>
    public int sceneObjectParameterID = -1;
    /// <summary>The object's 2D collider.</summary>
    protected Collider2D? _collider2D;
    /// <summary>The object's 3D collider.</summary>
    protected Collider? _collider;
    /// <summary>One detector per followed object.</summary>
    protected List<PositionDetectObject> positionDetectObjects = new();
    private readonly List<PositionDetectObject> _processing = new();

    /// <inheritdoc />
    protected override void OnActivate()
    {
        InitTrigger();
        EventManager.OnPlayerSpawn += OnPlayerSpawn;
        EventManager.OnPlayerRemove += OnPlayerRemove;
    }

    /// <inheritdoc />
    protected override void OnFirstFrame() => VuvuVevaraz.stateHandler?.Register(this);

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        VuvuVevaraz.stateHandler?.Unregister(this);
        EventManager.OnPlayerSpawn -= OnPlayerSpawn;
        EventManager.OnPlayerRemove -= OnPlayerRemove;
    }

    /// <summary>The trigger's frame work: position tests on every detector.</summary>
    public virtual void _Update()
    {
        if (detectionMethod != TriggerDetectionMethod.TransformPosition)
            return;
        // A copy, as a detector's run may add or remove detectors; kept between frames so that it allocates nothing.
        _processing.Clear();
        _processing.AddRange(positionDetectObjects);
        for (int i = 0; i < _processing.Count; i++)
            _processing[i].Process(this);
        _processing.Clear();
    }

    /// <inheritdoc />
    protected override void OnContactEnter(Collider other) => OnContact(0, other.SceneObject);

    /// <inheritdoc />
    protected override void OnContactStay(Collider other) => OnContact(1, other.SceneObject);

    /// <inheritdoc />
    protected override void OnContactExit(Collider other) => OnContact(2, other.SceneObject);

    /// <inheritdoc />
    protected override void OnContactEnter2D(Collider2D other) => OnContact(0, other.SceneObject);

    /// <inheritdoc />
    protected override void OnContactStay2D(Collider2D other) => OnContact(1, other.SceneObject);

    /// <inheritdoc />
    protected override void OnContactExit2D(Collider2D other) => OnContact(2, other.SceneObject);

    /// <summary>Runs the list with no detecting object.</summary>
    public override void Interact() => Interact(null);

    /// <summary>Runs the list, handing the detecting object to its parameter.</summary>
    public void Interact(SceneObject? collisionOb)
    {
        if (!Enabled)
            return;
        if (cancelInteractions)
            VuvuVevaraz.playerInteraction?.StopMovingToHotspot();
        if (actionListType == ActionListType.PauseGameplay)
            VuvuVevaraz.playerInteraction?.DeselectHotspot(false);
        VuvuVevaraz.eventManager?.Call_OnRunTrigger(this, collisionOb);
        if (collisionOb is not null)
            HandOver(collisionOb);
        Interact(0, true);
    }

    private void HandOver(SceneObject collisionOb)
    {
        if (source == ActionListSource.AssetFile)
        {
            if (assetFile is not { NumParameters: > 0 } asset || sceneObjectParameterID < 0)
                return;
            List<ActionParameter>? pool = syncParamValues ? asset.GetParameters() : parameters;
            pool?.Find(p => p.ID == sceneObjectParameterID)?.SetValue(collisionOb);
            return;
        }
        if (!useParameters || parameters.Count == 0)
            return;
        if (parameters[0].parameterType == ParameterType.SceneObject)
            parameters[0].sceneObject = collisionOb;
        else
            TaleDebug.Log("Cannot set the value of parameter 0 ('" + parameters[0].label + "') as it is not of the type 'Scene Object'.", this);
    }

    /// <summary>Whether the object counts for this trigger now.</summary>
    public bool IsObjectCorrect(SceneObject? obToCheck)
    {
        StateHandler? handler = VuvuVevaraz.stateHandler;
        if (handler is null || handler.gameState == GameState.Paused || !obToCheck.Exists())
            return false;
        if (VuvuVevaraz.saveSystem is { } saves && saves.loadingGame != LoadingGame.No)
            return false;
        if (triggerReacts == TriggerReacts.OnlyDuringGameplay && handler.gameState != GameState.Normal)
            return false;
        if (triggerReacts == TriggerReacts.OnlyDuringCutscenes && handler.IsInGameplay())
            return false;
        if (handler.AreTriggersDisabled())
            return false;
        if (detectionMethod == TriggerDetectionMethod.TransformPosition)
            return true;
        return detects switch
        {
            TriggerDetects.Player => VuvuVevaraz.player is { } player && player.SceneObject == obToCheck,
            TriggerDetects.AnyObjectWithComponent => Parts(detectComponent).Any(name => obToCheck.Components.Any(c => c.GetType().Name == name)),
            TriggerDetects.AnyObject => true,
            TriggerDetects.SetObject => obToDetect.Exists() && obToDetect == obToCheck,
            TriggerDetects.AnyObjectWithTag => Parts(detectComponent).Any(tag => tag == obToCheck.Tag),
            _ => false,
        };
    }

    /// <summary>Whether a point lies inside the trigger's enabled collider.</summary>
    public bool CheckForPoint(Vector3 position)
    {
        if (_collider2D.Exists())
            return _collider2D.Enabled && _collider2D.OverlapPoint(new Vector2(position.X, position.Y));
        if (_collider.Exists())
            return _collider.Enabled && _collider.Bounds.Contains(position);
        return false;
    }

    /// <summary>
    /// Whether an object followed by the position tests is inside: its position (<see cref="CheckForPoint"/>); with a 3D
    /// trigger and a solid collider of the object's own, any point of the collider's height straight above or below its
    /// position, so that a character whose feet stand a hair under a box that starts at the floor is inside.
    /// </summary>
    public bool CheckForObject(SceneObject sceneObject)
    {
        Vector3 position = sceneObject.Transform.Position;
        if (_collider2D.Exists() || !_collider.Exists() || sceneObject.GetComponent<Collider>() is not { IsTrigger: false, Enabled: true } body)
            return CheckForPoint(position);
        // The point of the body's height nearest the box's middle height.
        Bounds height = body.Bounds;
        float bottom = MathF.Min(position.Y, height.Min.Y), top = MathF.Max(position.Y, height.Max.Y);
        return CheckForPoint(position with { Y = Math.Clamp(_collider.Bounds.Center.Y, bottom, top) });
    }

    /// <summary>Whether the trigger's collider is enabled.</summary>
    public bool IsOn()
    {
        if (_collider.Exists())
            return _collider.Enabled;
        return _collider2D.Exists() && _collider2D.Enabled;
    }

    /// <summary>Enables the trigger's collider.</summary>
    public new void TurnOn()
    {
        InitTrigger();
        if (_collider.Exists())
            _collider.Enabled = true;
        else if (_collider2D.Exists())
            _collider2D.Enabled = true;
        else
            TaleDebug.LogWarning("Cannot turn " + Name + " on because it has no Collider component.", this);
    }

    /// <summary>Disables the trigger's collider; the detectors forget what was inside.</summary>
    public new void TurnOff()
    {
        InitTrigger();
        if (_collider.Exists())
            _collider.Enabled = false;
        else if (_collider2D.Exists())
            _collider2D.Enabled = false;
        else
            TaleDebug.LogWarning("Cannot turn " + Name + " off because it has no Collider component.", this);
        foreach (PositionDetectObject detector in positionDetectObjects)
            detector.lastFrameWithin = false;
    }

    /// <summary>Follows an object with the position tests.</summary>
    public void AddObjectToDetect(SceneObject? sceneObject)
    {
        if (sceneObject is null || obsToDetect.Contains(sceneObject))
            return;
        obsToDetect.Add(sceneObject);
        positionDetectObjects.Add(new PositionDetectObject(sceneObject));
    }

    /// <summary>Stops following an object.</summary>
    public void RemoveObjectToDetect(SceneObject? sceneObject)
    {
        if (sceneObject is null || !obsToDetect.Remove(sceneObject))
            return;
        positionDetectObjects.RemoveAll(detector => detector.obToDetect == sceneObject);
    }

    private void InitTrigger()
    {
        VuvuVevaraz.stateHandler?.Register(this);
        _collider2D = GetComponent<Collider2D>();
        _collider = GetComponent<Collider>();
        if (detectionMethod == TriggerDetectionMethod.TransformPosition)
        {
            positionDetectObjects.Clear();
            foreach (SceneObject followed in obsToDetect)
                if (followed.Exists())
                    positionDetectObjects.Add(new PositionDetectObject(followed));
            if (detectsPlayer)
            {
                if (VuvuVevaraz.settingsManager is { playerSwitching: PlayerSwitching.Allow } && detectsAllPlayers)
                    foreach (Player player in EngineObject.FindAll<Player>())
                        positionDetectObjects.Add(new PositionDetectObject(player));
                else
                    positionDetectObjects.Add(new PositionDetectObject());
            }
        }
        if (!_collider.Exists() && !_collider2D.Exists())
            TaleDebug.LogWarning("Trigger '" + Name + " cannot detect collisions because it has no Collider!", this);
    }

    private void OnContact(int type, SceneObject other)
    {
        if (detectionMethod == TriggerDetectionMethod.RigidbodyCollision && triggerType == type && IsObjectCorrect(other))
            Interact(other);
    }

    private void OnPlayerSpawn(Player player)
    {
        if (FollowsAllPlayers() && !positionDetectObjects.Exists(d => d.obToDetect == player.SceneObject))
            positionDetectObjects.Add(new PositionDetectObject(player));
    }

    private void OnPlayerRemove(Player player)
    {
        if (FollowsAllPlayers())
            positionDetectObjects.RemoveAll(d => d.obToDetect == player.SceneObject);
    }

    private bool FollowsAllPlayers() => detectionMethod == TriggerDetectionMethod.TransformPosition && detectsPlayer && detectsAllPlayers;

    private static IEnumerable<string> Parts(string names) =>
        string.IsNullOrEmpty(names) ? [] : names.Split(';').Where(part => part.Length > 0);

    /// <summary>One object followed by the position tests, with whether it was inside last frame.</summary>
    protected class PositionDetectObject
    {
        /// <summary>The object; for the active player, taken afresh each frame.</summary>
        public SceneObject? obToDetect;
        /// <summary>The object was inside last frame.</summary>
        public bool lastFrameWithin;
        /// <summary>-2 for a plain object, -1 for the active player, else that player's identifier.</summary>
        public int playerID;

        /// <summary>A detector for the active player.</summary>
        public PositionDetectObject() => playerID = -1;

        /// <summary>A detector for a plain object.</summary>
        public PositionDetectObject(SceneObject sceneObject)
        {
            obToDetect = sceneObject;
            playerID = -2;
        }

        /// <summary>A detector for a given player.</summary>
        public PositionDetectObject(Player player)
        {
            obToDetect = player.SceneObject;
            playerID = player.ID;
        }

        /// <summary>Fires the trigger on the edge its type asks for.</summary>
        public void Process(Tale_Trigger trigger)
        {
            if (playerID == -1 && VuvuVevaraz.player is { } player)
                obToDetect = player.SceneObject;
            if (!obToDetect.Exists())
                return;
            bool within = trigger.CheckForObject(obToDetect);
            bool fires = trigger.triggerType switch
            {
                0 => within && !lastFrameWithin,
                1 => within,
                2 => !within && lastFrameWithin,
                _ => false,
            };
            if (fires && trigger.IsObjectCorrect(obToDetect))
                trigger.Interact(obToDetect);
            lastFrameWithin = within;
        }
    }
}
