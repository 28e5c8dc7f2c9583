/*
 * Checks how AdsManager shares adverts out among networks by weight. PickByWeight is given its
 * draw as an argument, so its result can be checked exactly, while GetAdsByWeight draws for itself
 * and is called many times over. Results are positions in the list passed in, with -1 for no
 * choice.
 */
namespace Bridge.Tests.Ads;

public sealed class AdsWeightingTests : IDisposable
{
    private readonly BridgeWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    public void WeightsThreeAndOneGiveTheFirstNetworkThreeDrawsInFour(int draw, int chosen)
    {
        // The weights add up to 4: draws 0, 1 and 2 fall in the first network's share, draw 3 in
        // the second's.
        List<AdsIds> ads = [Configs.Ids(3, "a"), Configs.Ids(1, "b")];

        Assert.Equal(4, AdsManager.TotalWeight(ads));
        Assert.Equal(chosen, AdsManager.PickByWeight(ads, draw));
    }

    [Fact]
    public void ANetworkWithoutIdentifiersIsSkippedWhateverItsWeight()
    {
        // The first entry has no identifiers, so its weight of 3 drops out of the total, yet the
        // second keeps index 1.
        List<AdsIds> ads = [Configs.Ids(3), Configs.Ids(1, "b")];
        var manager = BridgeWorld.Add<AdsManager>();

        Assert.Equal(1, AdsManager.TotalWeight(ads));
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(1, manager.GetAdsByWeight(ads)));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-2, 0)]
    public void WithNoWeightToShareNothingIsChosen(int first, int second)
    {
        List<AdsIds> ads = [Configs.Ids(first, "a"), Configs.Ids(second, "b")];
        var manager = BridgeWorld.Add<AdsManager>();

        Assert.Equal(-1, manager.GetAdsByWeight(ads));
        Assert.Equal(-1, manager.GetAdsByWeight([]));
    }

    [Fact]
    public void RandomDrawsChooseOnlyNetworksWithAShare()
    {
        // Index 1 lacks identifiers and index 2 has weight 0, which leaves 0 and 3.
        List<AdsIds> ads = [Configs.Ids(1, "a"), Configs.Ids(5), Configs.Ids(0, "c"), Configs.Ids(1, "d")];
        var manager = BridgeWorld.Add<AdsManager>();

        int[] chosen = Enumerable.Range(0, 200).Select(_ => manager.GetAdsByWeight(ads)).Distinct().Order().ToArray();

        Assert.Equal([0, 3], chosen);
    }
}
