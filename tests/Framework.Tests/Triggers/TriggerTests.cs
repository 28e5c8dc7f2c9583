/*
 * Checks which objects set off a Tale_Trigger, at which moment, and what its action list receives.
 * Each test builds a trigger zone at the origin with Zone, makes one or more objects, and moves
 * them along the x axis with Walk, one simulated frame per position. The constructor loads a room
 * and listens to EventManager.OnRunTrigger, so the names of the objects that caused runs gather in
 * _runs in order. Some tests skip the movement and call Interact or IsObjectCorrect directly.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Actions;

namespace Tale.Tests.Triggers;

public sealed class TriggerTests : IDisposable
{
    private readonly TaleWorld _world = new();
    private readonly List<string> _runs = new();

    public TriggerTests()
    {
        ListFixtures.LoadRoom(_world);
        // A run without an object is noted as "-", so it still counts in the expected sequence.
        EventManager.OnRunTrigger += (trigger, ob) => _runs.Add(ob?.Name ?? "-");
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Builds the zone while it is inactive, so the trigger already has its settings when
    /// SetActive(true) wakes it. The waiting action and the single parameter with ID 0 let a test
    /// see which object the list was given.
    /// </summary>
    private Tale_Trigger Zone(TriggerDetects detects, int triggerType, TriggerDetectionMethod method = TriggerDetectionMethod.RigidbodyCollision,
        bool flat = false, bool followsAllPlayers = false)
    {
        var zone = new SceneObject("Zone");
        zone.SetActive(false);
        if (flat)
            zone.AddComponent<BoxCollider2D>().IsTrigger = true;
        else
            zone.AddComponent<BoxCollider>().IsTrigger = true;
        Tale_Trigger trigger = zone.AddComponent<Tale_Trigger>();
        trigger.detects = detects;
        trigger.triggerType = triggerType;
        trigger.detectionMethod = method;
        trigger.actionListType = ActionListType.RunInBackground;
        trigger.actions = [new WaitingAction()];
        trigger.useParameters = true;
        trigger.parameters = [new ActionParameter(0)];
        trigger.detectsAllPlayers = followsAllPlayers;
        zone.SetActive(true);
        return trigger;
    }

    /// <summary>
    /// Starts at x = -3, clear of the zone at the origin, so the first contact comes from Walk. The
    /// body is kinematic, so it moves by MovePosition and does not fall.
    /// </summary>
    private SceneObject Ball(string name)
    {
        var ball = new SceneObject(name);
        ball.Transform.Position = new Vector3(-3, 0, 0);
        ball.AddComponent<SphereCollider>().Radius = 0.25f;
        ball.AddComponent<Rigidbody>().IsKinematic = true;
        return ball;
    }

    private static SceneObject FlatBall(string name)
    {
        var ball = new SceneObject(name);
        ball.Transform.Position = new Vector3(-3, 0, 0);
        ball.AddComponent<CircleCollider2D>().Radius = 0.25f;
        ball.AddComponent<Rigidbody2D>().IsKinematic = true;
        return ball;
    }

    /// <summary>
    /// The player is registered after the zone exists in the tests that use this, so the trigger
    /// has to look the player up later than its own activation.
    /// </summary>
    private SceneObject PlayerBall()
    {
        SceneObject ball = Ball("Hero");
        VuvuVevaraz.player = ball.AddComponent<Player>();
        return ball;
    }

    /// <summary>
    /// Steps one frame of 0.02 seconds after each position, so every x is one sample for the
    /// trigger. An object with a body is moved through it, so that the physics step reports the
    /// contacts; one without a body has its transform set directly.
    /// </summary>
    private void Walk(SceneObject ball, params float[] xs)
    {
        foreach (float x in xs)
        {
            if (ball.GetComponent<Rigidbody>() is { } body)
                body.MovePosition(new Vector3(x, 0, 0));
            else if (ball.GetComponent<Rigidbody2D>() is { } flatBody)
                flatBody.MovePosition(new Vector2(x, 0));
            else
                ball.Transform.Position = new Vector3(x, 0, 0);
            _world.App.Step(1, 0.02f);
        }
    }

    /// <summary>
    /// Of the hero's four positions, -0.1 enters the zone, 0 and 0.1 stay in it and 3 leaves it.
    /// Type 0 therefore runs once, type 1 twice and type 2 once. The crate takes the same path
    /// first and must add nothing. WaitingAction.Seen holding the same names shows that the object
    /// also reached the list's parameter.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "Hero" })]
    [InlineData(1, new[] { "Hero", "Hero" })]
    [InlineData(2, new[] { "Hero" })]
    public void AContactTriggerRunsOnEnterStayOrExitWithThePlayerOnly(int triggerType, string[] expected)
    {
        Zone(TriggerDetects.Player, triggerType);
        SceneObject hero = PlayerBall();
        SceneObject other = Ball("Crate");

        Walk(other, -0.1f, 0f, 0.1f, 3f);
        Walk(hero, -0.1f, 0f, 0.1f, 3f);

        Assert.Equal(expected, _runs);
        Assert.Equal(expected, WaitingAction.Seen);
    }

    /// <summary>
    /// The field detectComponent holds tag names or component names, depending on the detection
    /// mode, separated by semicolons. In "Box;;Loot" the empty middle entry must not let the hero
    /// in, while the crate matches by its tag Loot. The crate walks first, which fixes the order
    /// expected for AnyObject.
    /// </summary>
    [Theory]
    [InlineData(TriggerDetects.AnyObject, "", new[] { "Crate", "Hero" })]
    [InlineData(TriggerDetects.SetObject, "", new[] { "Crate" })]
    [InlineData(TriggerDetects.AnyObjectWithTag, "Box;;Loot", new[] { "Crate" })]
    [InlineData(TriggerDetects.AnyObjectWithComponent, "Player", new[] { "Hero" })]
    public void AContactTriggerRunsWithAnyObjectOrAChosenOne(TriggerDetects detects, string names, string[] expected)
    {
        Tale_Trigger trigger = Zone(detects, 0);
        SceneObject hero = PlayerBall();
        SceneObject crate = Ball("Crate");
        crate.Tag = "Loot";
        trigger.obToDetect = crate;
        trigger.detectComponent = names;

        Walk(crate, 0f, 3f);
        Walk(hero, 0f, 3f);

        Assert.Equal(expected, _runs);
    }

    /// <summary>
    /// The hero has no collider or body here, so only its position counts. It enters at 0, stays at
    /// 0.1 without a second run, leaves at 3 and enters again at the last 0: two runs.
    /// </summary>
    [Fact]
    public void APositionTriggerFiresOnceOnEnteringAndAgainAfterReEntering()
    {
        Zone(TriggerDetects.Player, 0, TriggerDetectionMethod.TransformPosition);
        var hero = new SceneObject("Hero");
        VuvuVevaraz.player = hero.AddComponent<Player>();
        hero.Transform.Position = new Vector3(-3, 0, 0);

        Walk(hero, -3f, 0f, 0.1f, 3f, 0f);

        Assert.Equal(["Hero", "Hero"], _runs);
    }

    /// <summary>
    /// The hero never leaves the origin, so the second run can only come from the trigger dropping
    /// what it knew of the player while it was off.
    /// </summary>
    [Fact]
    public void ATriggerSwitchedOffForgetsThePlayerAndFiresAgainWhenSwitchedOn()
    {
        Tale_Trigger trigger = Zone(TriggerDetects.Player, 0, TriggerDetectionMethod.TransformPosition);
        var hero = new SceneObject("Hero");
        VuvuVevaraz.player = hero.AddComponent<Player>();

        Walk(hero, 0f);
        trigger.TurnOff();
        Walk(hero, 0f);
        Assert.False(trigger.IsOn());
        trigger.TurnOn();
        Walk(hero, 0f);

        Assert.Equal(["Hero", "Hero"], _runs);
    }

    /// <summary>
    /// IsObjectCorrect is asked directly, without any movement; runs is 1 where the object should
    /// be accepted. Switching the trigger system off must then refuse the object even in a state
    /// that the trigger reacts to.
    /// </summary>
    [Theory]
    [InlineData(TriggerReacts.OnlyDuringGameplay, false, 1)]
    [InlineData(TriggerReacts.OnlyDuringGameplay, true, 0)]
    [InlineData(TriggerReacts.OnlyDuringCutscenes, false, 0)]
    [InlineData(TriggerReacts.OnlyDuringCutscenes, true, 1)]
    [InlineData(TriggerReacts.DuringCutscenesAndGameplay, true, 1)]
    public void ATriggerReactsOnlyInItsGameStates(TriggerReacts reacts, bool cutscene, int runs)
    {
        Tale_Trigger trigger = Zone(TriggerDetects.AnyObject, 0);
        trigger.triggerReacts = reacts;
        VuvuVevaraz.stateHandler!.EnforceCutsceneMode = cutscene;

        Assert.Equal(runs == 1, trigger.IsObjectCorrect(new SceneObject("Crate")));
        VuvuVevaraz.stateHandler.SetTriggerSystem(false);
        Assert.False(trigger.IsObjectCorrect(new SceneObject("Crate")));
    }

    /// <summary>
    /// Parameter 0 is an integer, so the object can only land in parameter 1 if
    /// sceneObjectParameterID is followed instead of the first parameter being taken.
    /// </summary>
    [Fact]
    public void AnAssetTriggerHandsTheObjectToTheChosenParameterOfItsAsset()
    {
        ActionListAsset asset = ListFixtures.Asset("Door", true, new ActionParameter(0) { parameterType = ParameterType.Integer }, new ActionParameter(1));
        Tale_Trigger trigger = Zone(TriggerDetects.AnyObject, 0);
        trigger.source = ActionListSource.AssetFile;
        trigger.assetFile = asset;
        trigger.sceneObjectParameterID = 1;

        trigger.Interact(new SceneObject("Crate"));

        Assert.Equal("Crate", asset.GetParameter(1)!.sceneObject!.Name);
    }

    /// <summary>
    /// A parameter of the wrong type costs the list its object, not its run: the message is logged
    /// at Info level and the action is still seen once.
    /// </summary>
    [Fact]
    public void AFirstParameterOfAnotherTypeIsLoggedAndTheListStillRuns()
    {
        Tale_Trigger trigger = Zone(TriggerDetects.AnyObject, 0);
        trigger.parameters[0].parameterType = ParameterType.Integer;
        trigger.parameters[0].label = "Count";

        trigger.Interact(new SceneObject("Crate"));

        Assert.Contains("Cannot set the value of parameter 0 ('Count') as it is not of the type 'Scene Object'.", _world.Messages(LogLevel.Info));
        Assert.Single(WaitingAction.Seen);
    }

    /// <summary>
    /// The same path and counts as for solid colliders, through the 2D collider and body.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "Hero" })]
    [InlineData(1, new[] { "Hero", "Hero" })]
    [InlineData(2, new[] { "Hero" })]
    public void AFlatContactTriggerRunsOnEnterStayOrExitWithThePlayerOnly(int triggerType, string[] expected)
    {
        Zone(TriggerDetects.Player, triggerType, flat: true);
        SceneObject hero = FlatBall("Hero");
        VuvuVevaraz.player = hero.AddComponent<Player>();
        SceneObject crate = FlatBall("Crate");

        Walk(crate, -0.1f, 0f, 0.1f, 3f);
        Walk(hero, -0.1f, 0f, 0.1f, 3f);

        Assert.Equal(expected, _runs);
    }

    /// <summary>
    /// The hero stands at z = 40, far from the zone in depth but at its x and y, so a flat zone
    /// must ignore z. While off, the trigger must neither report being on nor accept a point at its
    /// centre. One run comes before switching off and one after switching on.
    /// </summary>
    [Fact]
    public void AFlatPositionTriggerTestsThePlaneAndIsSwitchedByItsFlatCollider()
    {
        Tale_Trigger trigger = Zone(TriggerDetects.Player, 0, TriggerDetectionMethod.TransformPosition, flat: true);
        var hero = new SceneObject("Hero");
        VuvuVevaraz.player = hero.AddComponent<Player>();
        hero.Transform.Position = new Vector3(0, 0, 40);

        _world.App.Step(1, 0.02f);
        trigger.TurnOff();
        bool off = trigger.IsOn() || trigger.CheckForPoint(Vector3.Zero);
        _world.App.Step(1, 0.02f);
        trigger.TurnOn();
        _world.App.Step(1, 0.02f);

        Assert.False(off);
        Assert.Equal(["Hero", "Hero"], _runs);
    }

    /// <summary>
    /// The guard crosses the zone three times: before it is announced as spawned, after that, and
    /// after its removal. Only the middle crossing may count, and only when all players are
    /// followed. The spawn is announced twice to show that a repeat does not double the run.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "Guard" })]
    [InlineData(false, new string[0])]
    public void WithPlayerSwitchingAPlayerSpawnedLaterIsFollowedUntilItIsRemoved(bool followsAllPlayers, string[] expected)
    {
        _world.Settings.playerSwitching = PlayerSwitching.Allow;
        Zone(TriggerDetects.Player, 0, TriggerDetectionMethod.TransformPosition, followsAllPlayers: followsAllPlayers);
        var guard = new SceneObject("Guard");
        Player player = guard.AddComponent<Player>();
        player.ID = 1;
        EventManager events = VuvuVevaraz.eventManager!;

        Walk(guard, -3f, 0f, 3f);
        events.Call_OnPlayerSpawn(player);
        events.Call_OnPlayerSpawn(player);
        Walk(guard, 0f, 3f);
        events.Call_OnPlayerRemove(player);
        Walk(guard, 0f, 3f);

        Assert.Equal(expected, _runs);
    }

    /// <summary>
    /// For "TurnOn" the trigger is switched off first, so that the message has something to change.
    /// Layer 5 is set after that and must survive, which shows that the message did not end in a
    /// layer change.
    /// </summary>
    [Theory]
    [InlineData("TurnOff", false)]
    [InlineData("TurnOn", true)]
    public void AMessageByNameReachesTheTriggersOwnSwitchNotTheListsLayerChange(string message, bool expectedOn)
    {
        Tale_Trigger trigger = Zone(TriggerDetects.AnyObject, 0);
        if (expectedOn)
            trigger.TurnOff();
        trigger.SceneObject.Layer = 5;

        trigger.SceneObject.SendMessage(message);

        Assert.Equal((expectedOn, 5), (trigger.IsOn(), trigger.SceneObject.Layer));
    }
}
