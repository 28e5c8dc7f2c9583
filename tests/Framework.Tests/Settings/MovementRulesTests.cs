/*
 * Checks the SettingsManager answers that depend on how the player moves and on what is loaded:
 * reversing, first-person touch modes, the first-person view and the loading scene. The first test
 * needs only a SettingsManager, while the other two load scenes into TaleWorld before they ask.
 * The view test also registers a player in the static VuvuVevaraz, which therefore has to be
 * cleared after each test.
 */
using Stage;

namespace Tale.Tests.Settings;

public sealed class MovementRulesTests : IDisposable
{
    private readonly TaleWorld _world = new();

    public void Dispose()
    {
        // VuvuVevaraz.player is static and outlives this instance; left set, it would hand the
        // next test a player from a world already disposed.
        VuvuVevaraz.ClearVariables();
        _world.Dispose();
    }

    /// <summary>
    /// Writes the inherited _attachedCamera directly, so a test can put the main camera on a chosen
    /// camera in one step.
    /// </summary>
    private sealed class FollowingCamera : MainCamera
    {
        public void Follow(_Camera? camera) => _attachedCamera = camera;
    }

    /// <summary>
    /// Direct movement can reverse only with TankControls, whereas FirstPerson can even with
    /// RelativeToCamera stored. The three drag answers need both FirstPerson and TouchScreen, and
    /// each belongs to one touch mode, so no row expects more than one of them; CustomInput gives
    /// none.
    /// </summary>
    [Theory]
    [InlineData(MovementMethod.Direct, DirectMovementType.TankControls, InputMethod.TouchScreen, FirstPersonTouchScreen.TouchControlsTurningOnly, true, false, false, false)]
    [InlineData(MovementMethod.Direct, DirectMovementType.RelativeToCamera, InputMethod.TouchScreen, FirstPersonTouchScreen.TouchControlsTurningOnly, false, false, false, false)]
    [InlineData(MovementMethod.FirstPerson, DirectMovementType.RelativeToCamera, InputMethod.MouseAndKeyboard, FirstPersonTouchScreen.OneTouchToMoveAndTurn, true, false, false, false)]
    [InlineData(MovementMethod.FirstPerson, DirectMovementType.RelativeToCamera, InputMethod.TouchScreen, FirstPersonTouchScreen.TouchControlsTurningOnly, true, true, false, false)]
    [InlineData(MovementMethod.FirstPerson, DirectMovementType.RelativeToCamera, InputMethod.TouchScreen, FirstPersonTouchScreen.OneTouchToMoveAndTurn, true, false, true, false)]
    [InlineData(MovementMethod.FirstPerson, DirectMovementType.RelativeToCamera, InputMethod.TouchScreen, FirstPersonTouchScreen.OneTouchToTurnAndTwoTouchesToMove, true, false, false, true)]
    [InlineData(MovementMethod.FirstPerson, DirectMovementType.RelativeToCamera, InputMethod.TouchScreen, FirstPersonTouchScreen.CustomInput, true, false, false, false)]
    [InlineData(MovementMethod.PointAndClick, DirectMovementType.TankControls, InputMethod.TouchScreen, FirstPersonTouchScreen.OneTouchToMoveAndTurn, false, false, false, false)]
    public void ReversingAndFirstPersonTouchModesFollowTheMovementMethod(
        MovementMethod movement, DirectMovementType directType, InputMethod input, FirstPersonTouchScreen touch,
        bool canReverse, bool dragRotation, bool dragMovement, bool dragComplex)
    {
        var settings = new SettingsManager
        {
            movementMethod = movement, directMovementType = directType, inputMethod = input, firstPersonTouchScreen = touch,
        };

        Assert.Equal(
            (canReverse, dragRotation, dragMovement, dragComplex),
            (settings.PlayerCanReverse(), settings.IsFirstPersonDragRotation(), settings.IsFirstPersonDragMovement(), settings.IsFirstPersonDragComplex()));
    }

    public enum View { FirstPersonMovement, OnPlayersCamera, OnAnotherCamera, PlayerWithoutOne, NoPlayer }

    [Theory]
    [InlineData(View.FirstPersonMovement, true)]
    [InlineData(View.OnPlayersCamera, true)]
    [InlineData(View.OnAnotherCamera, false)]
    [InlineData(View.PlayerWithoutOne, false)]
    [InlineData(View.NoPlayer, false)]
    public void FirstPersonIsTheMovementMethodOrTheMainCameraOnThePlayersOwnCamera(View view, bool firstPerson)
    {
        // Direct movement in the remaining cases leaves the decision to the cameras.
        _world.Settings.movementMethod = view == View.FirstPersonMovement ? MovementMethod.FirstPerson : MovementMethod.Direct;
        _world.Load("View", _ =>
        {
            Player player = new SceneObject("Player").AddComponent<Player>();
            _Camera head = new SceneObject("Head").AddComponent<_Camera>();
            head.Transform.SetParent(player.Transform, keepWorld: false);
            _Camera other = new SceneObject("Overview").AddComponent<_Camera>();
            var main = (FollowingCamera)TaleWorld.AddMainCamera(typeof(FollowingCamera));
            // PlayerWithoutOne still has the head camera as a child and the main camera on it.
            // Only the missing firstPersonCameraTransform makes the answer false, so the hierarchy
            // does not count.
            if (view != View.PlayerWithoutOne)
                player.firstPersonCameraTransform = head.Transform;
            main.Follow(view == View.OnAnotherCamera ? other : head);
            // In the NoPlayer case the component exists in the scene but is not registered, and
            // that alone must give false.
            if (view != View.NoPlayer)
                VuvuVevaraz.player = player;
        });

        Assert.Equal(firstPerson, _world.Settings.IsInFirstPerson());
    }

    /// <summary>
    /// Rows 1 and 2 would match, but the loading screen is off. Rows 4 and 6 put the right value in
    /// the field that loadingSceneIs does not select, so it must be ignored.
    /// </summary>
    [Theory]
    [InlineData(false, ChooseSceneBy.Number, 1, "", false)]
    [InlineData(false, ChooseSceneBy.Name, 0, "Loading", false)]
    [InlineData(true, ChooseSceneBy.Number, 1, "", true)]
    [InlineData(true, ChooseSceneBy.Number, 0, "Loading", false)]
    [InlineData(true, ChooseSceneBy.Name, 0, "Loading", true)]
    [InlineData(true, ChooseSceneBy.Name, 1, "Courtyard", false)]
    public void TheLoadingSceneIsRecognisedByIndexOrNameOnlyWithTheLoadingScreenOn(
        bool useLoadingScreen, ChooseSceneBy by, int index, string name, bool inLoadingScene)
    {
        // The order matters: Courtyard takes index 0, and Loading takes index 1 and is the current
        // scene when the question is asked.
        _world.Load("Courtyard", _ => { });
        _world.Load("Loading", _ => { });
        var settings = new SettingsManager { useLoadingScreen = useLoadingScreen, loadingSceneIs = by, loadingScene = index, loadingSceneName = name };

        Assert.Equal(inLoadingScene, settings.IsInLoadingScene());
    }
}
