/*
 * Checks how the runtime objective store changes, selects, lists, saves and restores objective
 * states. Each test gets a fresh InventoryWorld with two objectives: 0 keeps the states it is
 * created with, and 1 is per player with four states of its own. Tests act through the static
 * runtimeObjectives, so the world has to exist first, and they judge by state labels, saved
 * strings, logged lines and recorded events. Saved text is a list of objective:state pairs joined
 * by |, and a per-player objective goes to the player's record only while player switching is
 * allowed.
 */
namespace Tale.Tests.Inventory;

public sealed class RuntimeObjectivesTests : IDisposable
{
    /// <summary>
    /// Objective 1 has two Complete states, 1 and 2, so that a lookup by type has to choose between
    /// them. Objective 0 gets no list here; the tests rely on its state 0 being "Started" and its
    /// state 1 "Completed".
    /// </summary>
    private readonly InventoryWorld _world = new(manager =>
    {
        manager.objectives.Add(new Objective { ID = 0, title = "Escape" });
        manager.objectives.Add(new Objective
        {
            ID = 1,
            title = "Cellar",
            perPlayer = true,
            states = [new(0, "Started", ObjectiveStateType.Active), new(1, "Found", ObjectiveStateType.Complete), new(2, "Opened", ObjectiveStateType.Complete), new(3, "Lost", ObjectiveStateType.Fail)],
        });
    });
    private readonly Func<IEnumerable<string>> _events;

    /// <summary>
    /// Listening starts before the test body, so the first state change is counted. The returned
    /// function is called later and gives the events recorded by then.
    /// </summary>
    public RuntimeObjectivesTests() => _events = _world.Listen("OnObjectiveUpdate", "OnObjectiveSelect");

    public void Dispose() => _world.Dispose();

    private static RuntimeObjectives Objectives => VuvuVevaraz.runtimeObjectives!;

    [Fact]
    public void ACompletedObjectiveRefusesAnyOtherStateAndSaysSoOnlyForAChange()
    {
        // The first call completes the objective and raises the one event. The second asks for
        // another state and is refused with a log line; the third asks for the state it is already
        // in, so it adds neither a line nor an event.
        Objectives.SetObjectiveState(0, 1);
        Objectives.SetObjectiveState(0, 0);
        Objectives.SetObjectiveState(0, 1);

        Assert.Equal("Completed", Objectives.GetObjectiveState(0)!.label);
        Assert.Single(_events());
        Assert.Equal(["Cannot update the state of completed Objective Escape as it is locked."], _world.Infos.Where(i => i.Contains("locked")));
    }

    [Fact]
    public void WithoutTheLockACompletedObjectiveChangesAndReportsIt()
    {
        // The lock belongs to the objective's definition and is on unless cleared, as the test
        // above shows. Without it both calls are changes, hence two events.
        _world.Manager.objectives[0].lockStateWhenComplete = false;
        Objectives.SetObjectiveState(0, 1);

        Objectives.SetObjectiveState(0, 0);

        Assert.Equal("Started", Objectives.GetObjectiveState(0)!.label);
        Assert.Equal(2, _events().Count());
    }

    [Fact]
    public void AStateSetByTypeIsTheLastStateOfThatType()
    {
        // States 1 "Found" and 2 "Opened" are both Complete, and the later one wins.
        Objectives.SetObjectiveState(1, ObjectiveStateType.Complete, selectAfter: true);

        Assert.Equal("Opened", Objectives.GetObjectiveState(1)!.label);
        Assert.Same(Objectives.GetObjective(1), Objectives.SelectedObjective);
    }

    [Fact]
    public void UnknownObjectivesAndStatesChangeNothing()
    {
        Objectives.SetObjectiveState(9, 0);
        // This valid call gives objective 0 a state, so the next one, with the unknown state 7,
        // has something it must leave in place.
        Objectives.SetObjectiveState(0, 0);
        Objectives.SetObjectiveState(0, 7);

        Assert.Contains("Cannot set the state of objective 9 because that ID does not exist!", _world.Warnings);
        Assert.Contains("Cannot set the state of objective 0 to 7 because it does not exist!", _world.Warnings);
        Assert.Equal("Started", Objectives.GetObjectiveState(0)!.label);
    }

    [Fact]
    public void APerPlayerObjectiveIsSharedWhenPlayersCannotBeSwitched()
    {
        Objectives.SetObjectiveState(1, 0);

        Assert.Empty(Objectives.playerObjectiveInstances);
        Assert.Equal("1:0", Objectives.SaveGlobalObjectives(new MainData()).globalObjectivesData);
    }

    [Fact]
    public void SettingAnInactivePlayersObjectiveKeepsHisOthers()
    {
        _world.Settings.playerSwitching = PlayerSwitching.Allow;
        _world.Settings.players = [new PlayerTemplate { ID = 0, isDefault = true }, new PlayerTemplate { ID = 2 }];
        // Objective 0 must be per player too, or its entry would not belong in this record. Player
        // 2 is not the active one, so the change is made to his saved text: "0:0" becomes
        // "0:0|1:3", and the active player's own list still has no objective 1.
        _world.Manager.objectives[0].perPlayer = true;
        PlayerData record = VuvuVevaraz.saveSystem!.GetPlayerData(2)!;
        record.playerObjectivesData = "0:0";

        Objectives.SetObjectiveState(1, 3, playerID: 2);

        Assert.Equal("0:0|1:3", record.playerObjectivesData);
        Assert.Equal("Lost", Objectives.GetObjectiveState(1, 2)!.label);
        Assert.Null(Objectives.GetObjectiveState(1));
    }

    [Fact]
    public void ListsByTypeLeaveOutAnObjectiveInAStateItDoesNotHave()
    {
        // Objective 0 has no state 5. Its entry still counts in the full list, but without a state
        // it has no type to match, so the filtered lists hold just objective 1, whose state 3 is a
        // Fail.
        Objectives.AssignGlobalObjectives(new MainData { globalObjectivesData = "0:5|1:3" });

        Assert.Equal(2, Objectives.GetObjectives().Length);
        Assert.Equal([1], Objectives.GetObjectives(ObjectiveDisplayType.All).Select(o => o.Objective!.ID));
        Assert.Equal([1], Objectives.GetObjectives(ObjectiveStateType.Fail).Select(o => o.Objective!.ID));
    }

    [Fact]
    public void BothListsComeBackFromTheirRecordsAndTheSelectionIsCleared()
    {
        _world.Settings.playerSwitching = PlayerSwitching.Allow;
        _world.Settings.players = [new PlayerTemplate { ID = 0, isDefault = true }];
        Objectives.SetObjectiveState(0, 1);
        Objectives.SetObjectiveState(1, 2, selectAfter: true);
        MainData main = Objectives.SaveGlobalObjectives(new MainData());
        PlayerData player = Objectives.SavePlayerObjectives(new PlayerData());
        // Emptying the lists makes sure that what is read below comes from the two records:
        // objective 0 from the shared one, objective 1 from the player's.
        Objectives.ClearAll();

        Objectives.AssignGlobalObjectives(main);
        Objectives.AssignPlayerObjectives(player);

        Assert.Equal(("0:1", "1:2"), (main.globalObjectivesData, player.playerObjectivesData));
        Assert.Equal(("Completed", "Opened"), (Objectives.GetObjectiveState(0)!.label, Objectives.GetObjectiveState(1)!.label));
        Assert.Null(Objectives.SelectedObjective);
    }

    /// <summary>
    /// A state that is not a number, or is too large for an int, reads as 0 without a warning:
    /// "0:abc|1:99999999999" becomes "0:0|1:0". Other damage costs just the entry concerned: the
    /// first row keeps two of its three entries and logs one warning.
    /// </summary>
    [Theory]
    [InlineData("0:1|1:2:3|1:2", "0:1|1:2", 1)]
    [InlineData("0:1||x:1|9:0|1", "0:1", 3)]
    [InlineData("0:abc|1:99999999999", "0:0|1:0", 0)]
    [InlineData(":|:::|0:", "0:0", 2)]
    [InlineData("", "", 0)]
    public void ADamagedSharedRecordRestoresWhatItCanAndLogsTheRest(string saved, string restored, int warnings)
    {
        Objectives.AssignGlobalObjectives(new MainData { globalObjectivesData = saved });

        Assert.Equal(restored, Objectives.SaveGlobalObjectives(new MainData()).globalObjectivesData);
        Assert.Equal(warnings, _world.Warnings.Count(w => w.Contains("Skipped the saved objective", StringComparison.Ordinal)));
    }

    /// <summary>
    /// While switching is off the answer is false without a complaint about a missing ID, so
    /// objective 9 is warned about in the Allow row alone.
    /// </summary>
    [Theory]
    [InlineData(PlayerSwitching.Allow, 1, true, 0)]
    [InlineData(PlayerSwitching.Allow, 9, false, 1)]
    [InlineData(PlayerSwitching.DoNotAllow, 1, false, 0)]
    [InlineData(PlayerSwitching.DoNotAllow, 9, false, 0)]
    public void AnObjectiveIsPerPlayerOnlyWhilePlayersCanBeSwitched(PlayerSwitching switching, int objectiveID, bool perPlayer, int warnings)
    {
        _world.Settings.playerSwitching = switching;

        Assert.Equal(perPlayer, _world.Manager.ObjectiveIsPerPlayer(objectiveID));
        Assert.Equal(warnings, _world.Warnings.Count(w => w == "An Objective with ID=" + objectiveID + " could not be found."));
    }

    [Fact]
    public void ACancelledObjectiveIsForgotten()
    {
        Objectives.SetObjectiveState(0, 0);

        Objectives.CancelObjective(0);

        Assert.Null(Objectives.GetObjective(0));
    }
}
