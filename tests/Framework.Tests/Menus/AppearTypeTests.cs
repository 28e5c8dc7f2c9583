/*
 * Checks when each appear type turns its menu on. The theory authors one menu, starts the world,
 * runs a frame of plain gameplay, then lets Enter bring about a situation and looks at the live
 * menu a few frames later. Enter works mostly by setting the state on the static managers
 * directly, so those must exist, which means after Start. A separate test covers a mouse-over menu
 * that pauses the game itself.
 */
using Stage;

namespace Tale.Tests.Menus;

public sealed class AppearTypeTests : IDisposable
{
    private readonly MenuWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>What the game is doing once the menu has had a frame of plain gameplay.</summary>
    public enum Situation
    {
        Gameplay,
        Paused,
        Cutscene,
        ItemSelected,
        ContainerOpen,
        ContainerOpenWhilePaused,
        DocumentOpen,
        PointerInside,
        ToggleKeyPressed,
        ToggleKeyPressedWhilePaused,
        ConversationOptions,
        SceneLoading,
    }

    /// <summary>
    /// Spans 300 to 500 across and 200 to 300 down, so the point (50, 50) used by the tests lies
    /// outside it.
    /// </summary>
    private static readonly Rect s_menu = new(300, 200, 200, 100);

    /// <summary>
    /// Most types have a row that turns them on and one that leaves them off. Less obvious rows:
    /// conversation options turn DuringGameplay off, DuringGameplayAndConversations stays on in a
    /// cutscene too, and a pause hides an OnContainer menu though the container is still open.
    /// </summary>
    [Theory]
    [InlineData(AppearType.Manual, Situation.Gameplay, false)]
    [InlineData(AppearType.MouseOver, Situation.Gameplay, false)]
    [InlineData(AppearType.MouseOver, Situation.PointerInside, true)]
    [InlineData(AppearType.DuringConversation, Situation.Gameplay, false)]
    [InlineData(AppearType.DuringConversation, Situation.ConversationOptions, true)]
    [InlineData(AppearType.DuringGameplay, Situation.ConversationOptions, false)]
    [InlineData(AppearType.DuringGameplayAndConversations, Situation.ConversationOptions, true)]
    [InlineData(AppearType.OnInputKey, Situation.Gameplay, false)]
    [InlineData(AppearType.OnInputKey, Situation.ToggleKeyPressed, true)]
    [InlineData(AppearType.OnInputKey, Situation.ToggleKeyPressedWhilePaused, true)]
    [InlineData(AppearType.DuringGameplay, Situation.Gameplay, true)]
    [InlineData(AppearType.DuringGameplay, Situation.Paused, false)]
    [InlineData(AppearType.DuringGameplay, Situation.Cutscene, false)]
    [InlineData(AppearType.OnContainer, Situation.Gameplay, false)]
    [InlineData(AppearType.OnContainer, Situation.ContainerOpen, true)]
    [InlineData(AppearType.OnContainer, Situation.ContainerOpenWhilePaused, false)]
    [InlineData(AppearType.WhileLoading, Situation.Gameplay, false)]
    [InlineData(AppearType.WhileLoading, Situation.SceneLoading, true)]
    [InlineData(AppearType.DuringCutscene, Situation.Gameplay, false)]
    [InlineData(AppearType.DuringCutscene, Situation.Cutscene, true)]
    [InlineData(AppearType.WhileInventorySelected, Situation.Gameplay, false)]
    [InlineData(AppearType.WhileInventorySelected, Situation.ItemSelected, true)]
    [InlineData(AppearType.ExceptWhenPaused, Situation.Cutscene, true)]
    [InlineData(AppearType.ExceptWhenPaused, Situation.Paused, false)]
    [InlineData(AppearType.DuringGameplayAndConversations, Situation.Gameplay, true)]
    [InlineData(AppearType.DuringGameplayAndConversations, Situation.Paused, false)]
    [InlineData(AppearType.DuringGameplayAndConversations, Situation.Cutscene, true)]
    [InlineData(AppearType.OnViewDocument, Situation.Gameplay, false)]
    [InlineData(AppearType.OnViewDocument, Situation.DocumentOpen, true)]
    public void EachAppearTypeTurnsItsMenuOnInItsOwnSituation(AppearType appearType, Situation situation, bool on)
    {
        // The item is defined before the start so that the ItemSelected situation can add ID 1.
        _world.World.References.inventoryManager!.items.Add(new InvItem { id = 1, label = "Key" });
        Menu authored = _world.Add(MenuShow.Drawn, "Menu", s_menu, (MenuWorld.Button("Go"), new Rect(10, 10, 100, 40)));
        authored.appearType = appearType;
        // The key is set for all the types, but it is pressed only in the two toggle situations.
        authored.toggleKey = "Menu";
        _world.Start();
        // The pointer starts outside the menu, so a MouseOver menu is off until the situation
        // moves it inside.
        _world.PointAt(50, 50);
        _world.Step();

        Enter(situation);
        // The change is given three frames to reach the menu before its state is read.
        _world.Step(3);

        Assert.Equal(on, MenuWorld.Live("Menu").IsEnabled());
    }

    private void Enter(Situation situation)
    {
        switch (situation)
        {
            case Situation.Paused:
                VuvuVevaraz.stateHandler!.EnforcePauseMode = true;
                break;
            case Situation.Cutscene:
                VuvuVevaraz.stateHandler!.EnforceCutsceneMode = true;
                break;
            case Situation.ItemSelected:
                // The add does not select; the stack it made is then looked up and selected on its
                // own.
                VuvuVevaraz.runtimeInventory!.Add(1, 1, false);
                VuvuVevaraz.runtimeInventory.SelectItem(VuvuVevaraz.runtimeInventory.GetInstance(1));
                break;
            case Situation.ContainerOpen or Situation.ContainerOpenWhilePaused:
                VuvuVevaraz.playerInput!.activeContainer = new SceneObject("Chest").AddComponent<Container>();
                // Both container situations share this case, and the comparison sets the pause for
                // just one of them.
                VuvuVevaraz.stateHandler!.EnforcePauseMode = situation == Situation.ContainerOpenWhilePaused;
                break;
            case Situation.DocumentOpen:
                VuvuVevaraz.runtimeDocuments!.activeDocument = new Document { ID = 1, title = "Diary" };
                break;
            case Situation.PointerInside:
                _world.PointAt(s_menu);
                break;
            case Situation.ToggleKeyPressed:
                VuvuVevaraz.playerInput!.SimulateInputButton("Menu");
                break;
            case Situation.ToggleKeyPressedWhilePaused:
                VuvuVevaraz.stateHandler!.EnforcePauseMode = true;
                // A frame passes between the pause and the key press, so the press arrives in a
                // game that is already paused.
                _world.Step();
                VuvuVevaraz.playerInput!.SimulateInputButton("Menu");
                break;
            case Situation.ConversationOptions:
                var talk = new SceneObject("Chat").AddComponent<Conversation>();
                talk.options.Add(new ButtonDialog { ID = 1, label = "Hello" });
                // The conversation is made active by assigning it, without being run, so its one
                // option is simply on offer.
                VuvuVevaraz.playerInput!.activeConversation = talk;
                break;
            case Situation.SceneLoading:
                // Setting the flag is enough to look like loading; no scene is changed.
                VuvuVevaraz.sceneChanger!.isLoading = true;
                break;
        }
    }

    [Fact]
    public void AMouseOverMenuThatPausesStaysOnThroughItsOwnPauseUntilThePointerLeaves()
    {
        Menu authored = _world.Add(MenuShow.Drawn, "Menu", s_menu, (MenuWorld.Button("Go"), new Rect(10, 10, 100, 40)));
        authored.appearType = AppearType.MouseOver;
        // The menu causes the very pause that could turn it off again. Holding the pointer inside
        // for five frames shows that it stays on while the game is paused.
        authored.pauseWhenEnabled = true;
        _world.Start();
        Menu menu = MenuWorld.Live("Menu");

        _world.PointAt(s_menu);
        _world.Step(5);
        Assert.True(menu.IsOn());
        Assert.Equal(GameState.Paused, MenuWorld.State);

        _world.PointAt(50, 50);
        // Leaving turns the menu off, and its pause must end with it, which returns the game to
        // Normal.
        _world.Step(3);
        Assert.False(menu.IsEnabled());
        Assert.Equal(GameState.Normal, MenuWorld.State);
    }
}
