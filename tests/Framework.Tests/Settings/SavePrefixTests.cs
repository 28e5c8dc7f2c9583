namespace Tale.Tests.Settings;

public sealed class SavePrefixTests : IDisposable
{
    private readonly TaleWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("/home/ann/Lighthouse/game", "Lighthouse")]
    [InlineData(@"C:\Games\Lighthouse\game", "Lighthouse")]
    [InlineData(@"D:/Games\Lighthouse/game/", "Lighthouse")]
    [InlineData(@"C:\game", "C_")]
    [InlineData("game", "Quiet Harbour")]
    [InlineData("", "Quiet Harbour")]
    [InlineData(null, "Quiet Harbour")]
    public void The_prefix_is_the_folder_above_the_data_folder_split_at_either_separator(string? dataPath, string prefix)
    {
        _world.App.Project.Title = "Quiet Harbour";

        Assert.Equal(prefix, SettingsManager.SavePrefixFrom(dataPath));
    }

    [Fact]
    public void An_empty_file_name_is_set_from_the_game_folder_once_and_an_authored_one_is_kept()
    {
        string game = Path.Combine(AppContext.BaseDirectory, "game");
        _world.App.LoadProject(game);
        var fresh = new SettingsManager();
        var authored = new SettingsManager { saveFileName = "Harbour" };

        string prefix = fresh.SavePrefix;

        Assert.Equal(new DirectoryInfo(game).Parent!.Name, prefix);
        Assert.Equal(prefix, fresh.saveFileName);
        Assert.Equal("Harbour", authored.SavePrefix);
    }
}
