/*
 * Checks which layers a light reaches and that the RenderWorld's list of lights follows the
 * Enabled flag at once, without stepping the app.
 */
namespace Stage.Tests.Rendering;

public sealed class LightTests : IDisposable
{
    private readonly StageApp _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// A mask of -1 has all 32 bits set, yet layer 32 must be refused. C# uses only the low five
    /// bits of an int shift count, so 1 &lt;&lt; 32 equals 1 and would wrongly test layer 0.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, true)]
    [InlineData(-1, 31, true)]
    [InlineData(1 << 3, 3, true)]
    [InlineData(1 << 3, 4, false)]
    [InlineData(~(1 << 5), 5, false)]
    [InlineData(-1, 32, false)]
    public void ALightReachesTheLayersOfItsCullingMask(int mask, int layer, bool lit)
    {
        Light light = new SceneObject("Lamp").AddComponent<Light>();
        light.CullingMask = mask;
        Assert.Equal(lit, light.Illuminates(layer));
    }

    [Fact]
    public void DisablingALightTakesItOutOfTheLitWorldAndEnablingBringsItBack()
    {
        Light light = new SceneObject("Lamp").AddComponent<Light>();
        RenderWorld world = _app.GetSystem<RenderWorld>();
        Assert.Contains(light, world.Lights);
        light.Enabled = false;
        Assert.DoesNotContain(light, world.Lights);
        light.Enabled = true;
        // Changing the type and angle after enabling must not drop the light from the list.
        light.Type = LightType.Spot;
        light.SpotAngle = 45f;
        Assert.Contains(light, world.Lights);
    }
}
