/*
 * Checks that a soliloquy is looked up by its index and that an index outside the list, on either
 * side, gives null instead of an exception.
 */
namespace Title.Tests.Soliloquies;

public sealed class SoliloquyControllerTests : IDisposable
{
    private readonly TitleWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(0, "Where am I?")]
    [InlineData(1, null)]
    [InlineData(-1, null)]
    public void ASoliloquyIsFoundByIndexAndNoneOutOfRange(int index, string? firstLine)
    {
        // With only registers the set-up, so it must come before Open, which runs it as the scene
        // loads.
        _world.With("Game", () => TitleWorld.Add<SoliloquyController>("Soliloquies", c => c.soliloquys = new SoliloquysData
        {
            datas = [new SoliloquyData { contents = ["Where am I?", "[Player]..."] }],
        }));
        _world.Open("Game");

        Assert.Equal(firstLine, SoliloquyController.Instance!.GetSoliloquyData(index)?.contents[0]);
    }
}
