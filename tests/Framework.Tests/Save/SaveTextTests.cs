/*
 * Pins the layout of a save text: the method name, the main data as Base64, a "||" divider and the
 * scenes as Base64. One test writes and reads back a whole text through SaveText, the other reads
 * a single record through SaveRecords.
 */
namespace Tale.Tests.Save;

public sealed class SaveTextTests
{
    // Scene names of different lengths move the streams' sizes through every Base64 padding.
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "A")]
    [InlineData(2, "Ab")]
    [InlineData(3, "Abc")]
    public void ASaveTextIsTheMethodTheMainStreamTheDividerAndTheScenesStreamAndReadsBack(int scenes, string name)
    {
        var data = new SaveData();
        data.playerData.Add(new PlayerData { currentScene = 4 });
        var levels = Enumerable.Range(0, scenes).Select(i => new SingleLevelData { sceneNumber = i, sceneName = name + i }).ToList();

        string text = SaveText.Write(data, levels);

        Assert.Equal("Binary" + SaveRecords.Write(data) + "||" + SaveRecords.Write(levels), text);
        // SaveRecords.LastProblem is passed as the assertion's message, so a failed read reports
        // its cause.
        Assert.True(SaveText.TryRead(text, out SaveData? read, out List<SingleLevelData>? readLevels), SaveRecords.LastProblem);
        Assert.Equal(4, read.playerData.Single().currentScene);
        Assert.Equal(levels.Select(l => l.sceneName), readLevels.Select(l => l.sceneName));
    }

    [Fact]
    public void ABase64PartOfATextReadsWithoutItsSurroundings()
    {
        var data = new SaveData();
        data.playerData.Add(new PlayerData { currentScene = 9 });

        // "xx" and "yy" are themselves valid Base64 characters, so a reader that strayed beyond
        // the slice would decode them as data and not simply skip them.
        SaveData? read = SaveRecords.Read<SaveData>(("xx" + SaveRecords.Write(data) + "yy").AsSpan(2..^2));

        Assert.Equal(9, read!.playerData.Single().currentScene);
    }
}
