using Stage;

namespace Tale.Tests.ActionLibrary.Object;

public sealed class HighlightActionTests : IDisposable
{
    private readonly Characters.CharacterWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static Highlight Lamp()
    {
        var holder = new SceneObject("Lamp");
        holder.AddComponent<MeshRenderer>().Color = new Color(0.5f, 0.4f, 0.2f);
        Highlight highlight = holder.AddComponent<Highlight>();
        highlight.fadeTime = 0.5f;
        return highlight;
    }

    [Theory]
    [InlineData(HighlightType.Enable, true, HighlightState.On)]
    [InlineData(HighlightType.Enable, false, HighlightState.Normal)]
    [InlineData(HighlightType.PulseOnce, false, HighlightState.Flash)]
    [InlineData(HighlightType.PulseContinually, false, HighlightState.Pulse)]
    public void EachKindStartsItsHighlightAndEndsAtOnce(HighlightType type, bool instant, HighlightState state)
    {
        Highlight lamp = Lamp();
        ActionHighlight action = ActionHighlight.CreateNew_SceneObject(lamp, type, instant);
        action.AssignValues(null);
        Assert.Equal(0f, action.Run());
        Assert.Equal(state, lamp.highlightState);
    }

    [Fact]
    public void AFlashBrightensTheObjectAndFadesBackToNormal()
    {
        Highlight lamp = Lamp();
        MeshRenderer renderer = lamp.GetComponent<MeshRenderer>()!;
        Color normal = renderer.Color;
        ActionHighlight action = ActionHighlight.CreateNew_SceneObject(lamp, HighlightType.PulseOnce);
        action.AssignValues(null);
        action.Run();

        _world.Seconds(0.5f);
        Assert.True(renderer.Color.R > normal.R + 0.2f);
        _world.Seconds(1f);
        Assert.Equal(normal.R, renderer.Color.R, 3);
        Assert.Equal(HighlightState.None, lamp.highlightState);
    }

    [Fact]
    public void AnInstantDisableSwitchesOffAtOnceAndAMissingHighlightDoesNothing()
    {
        Highlight lamp = Lamp();
        lamp.HighlightOnInstant();
        ActionHighlight off = ActionHighlight.CreateNew_SceneObject(lamp, HighlightType.Disable, true);
        off.AssignValues(null);
        off.Run();
        Assert.Equal(HighlightState.None, lamp.highlightState);
        Assert.Equal(0f, lamp.GetHighlightIntensity());

        ActionHighlight nothing = ActionHighlight.CreateNew_SceneObject(null, HighlightType.Enable);
        nothing.AssignValues(null);
        Assert.Equal(0f, nothing.Run());
    }
}

public sealed class ItemHighlightActionTests : IDisposable
{
    private readonly Inventory.InventoryWorld _world = new();

    public ItemHighlightActionTests() => Inventory.InventoryWorld.PlayerItems.Add(new InvInstance(_world.Item(1, "Coin"), 1));

    public void Dispose() => _world.Dispose();

    private static RuntimeInventory Items => Inventory.InventoryWorld.Inventory;

    [Theory]
    [InlineData(HighlightType.Enable, true, 0, 1f)]
    [InlineData(HighlightType.Enable, false, 1, 0f)]
    [InlineData(HighlightType.PulseOnce, true, 2, 0f)]
    [InlineData(HighlightType.PulseContinually, false, 3, 0f)]
    public void AnItemIsHighlightedAtOnceOnlyForAnInstantEnable(HighlightType type, bool instant, int state, float pulse)
    {
        ActionHighlight action = ActionHighlight.CreateNew_InventoryItem(1, type, instant);
        action.AssignValues(null);
        Assert.Equal(0f, action.Run());

        Assert.Equal(1, Items.highlightInstance?.ItemID);
        Assert.Equal(state, Items.highlightState);
        Assert.Equal(pulse, Items.pulse);
    }

    [Fact]
    public void AnInstantDisableEndsTheItemsHighlightAndAnItemMayComeFromAParameter()
    {
        ActionHighlight on = ActionHighlight.CreateNew_InventoryItem(5, HighlightType.PulseContinually);
        on.parameterID = 2;
        on.AssignValues([new ActionParameter(2) { parameterType = ParameterType.InventoryItem, intValue = 1 }]);
        on.Run();
        Assert.Equal(1, Items.highlightInstance?.ItemID);

        ActionHighlight off = ActionHighlight.CreateNew_InventoryItem(1, HighlightType.Disable, true);
        off.AssignValues(null);
        off.Run();

        Assert.Null(Items.highlightInstance);
        Assert.Equal(0f, Items.pulse);
    }
}
