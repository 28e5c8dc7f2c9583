/*
 * Checks how the ending controller records reached endings and what it still knows after a
 * restart. Marks and player names go to the preferences in a temporary data folder, while the last
 * ending reached is held only for the current run. Start opens a scene with three endings and can
 * be called again on a new world to act as a restart.
 */
using Stage;
using Tale;

namespace Title.Tests.Endings;

public sealed class EndingControllerTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-endings-").FullName;
    /// <summary>
    /// Not readonly, because the restart test disposes this world and puts a new one in its place.
    /// </summary>
    private TitleWorld _world = new();

    public void Dispose()
    {
        _world.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private EndingController Start()
    {
        Application.UseDataFolder(_folder);
        _world.With("Game", () => TitleWorld.Add<EndingController>("Endings", c => c.endings = new EndingsData
        {
            datas = [new EndingData { title = "Dawn" }, new EndingData { title = "Alone" }, new EndingData { title = "Home" }],
        }));
        _world.Open("Game");
        return EndingController.Instance!;
    }

    [Fact]
    public void AnEndingReachedTwiceKeepsThePlayersLaterNameInThePreferences()
    {
        EndingController endings = Start();

        // Unlocking takes the player's name from global variable 1 at that moment, so the second
        // unlock replaces Ada with Lin.
        GlobalVariables.SetStringValue(1, "Ada");
        endings.SetEndingUnlock(2);
        GlobalVariables.SetStringValue(1, "Lin");
        endings.SetEndingUnlock(2);

        Assert.True(endings.IsUnlockEnding(2));
        Assert.False(endings.IsUnlockEnding(1));
        Assert.Equal(("Lin", ""), (endings.GetUnlockEndingPlayerName(2), endings.GetUnlockEndingPlayerName(1)));
        // The key names are spelled out here because stored progress depends on them: with other
        // names, endings already reached would no longer be found.
        Assert.Equal((1, "Lin"), (Prefs.GetInt("KEY_ENDING_UNLOCK_2"), Prefs.GetString("KEY_ENDING_UNLOCK_PLAYER_NAME_2")));
        Assert.Equal("Home", endings.GetLastUnlockEndingData()?.title);
    }

    /// <summary>
    /// Three endings make 0 to 2 valid, so these are the nearest indexes outside on both sides.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void AnIndexOutOfRangeUnlocksNothingAndHasNoEnding(int index)
    {
        EndingController endings = Start();

        endings.SetEndingUnlock(index);

        Assert.False(Prefs.HasKey("KEY_ENDING_UNLOCK_" + index));
        Assert.Equal(-1, endings.lastUnlockEndingIndex);
        Assert.Null(endings.GetEndingData(index));
        Assert.Null(endings.GetLastUnlockEndingData());
    }

    [Fact]
    public void OnlyAMarkOfExactlyOneCountsAsReached()
    {
        EndingController endings = Start();
        Prefs.SetInt("KEY_ENDING_UNLOCK_0", 2);

        Assert.False(endings.IsUnlockEnding(0));
    }

    [Fact]
    public void AfterARestartTheLastEndingIsNoneButTheReachedOnesAreStillKnown()
    {
        EndingController before = Start();
        GlobalVariables.SetStringValue(1, "Ada");
        before.SetEndingUnlock(1);
        // The preferences have to be saved before the world goes, since the new one learns of the
        // ending only through the shared folder.
        Prefs.Save();
        _world.Dispose();

        _world = new TitleWorld();
        EndingController endings = Start();

        Assert.Null(endings.GetLastUnlockEndingData());
        Assert.True(endings.IsUnlockEnding(1));
        Assert.Equal("Ada", endings.GetUnlockEndingPlayerName(1));
    }
}
