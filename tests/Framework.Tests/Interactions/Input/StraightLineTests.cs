using System.Numerics;
using Stage;

namespace Tale.Tests.Interactions;

public sealed class StraightLineTests : IDisposable
{
    private readonly InteractionWorld _world = new();

    public void Dispose() => _world.Dispose();

    // Draws a box in the drawing pass and notes the drawing colour and rotation left behind.
    private sealed class BoxDrawer : Behaviour
    {
        public (Color, GuiRotation) Before, After;

        protected override void OnDrawGui()
        {
            Before = (Gui.Color, Gui.Rotation);
            DrawStraightLine.DrawBox(new Rect(10f, 20f, 100f, 50f), Color.Blue, 1f, false, 2f);
            DrawStraightLine.Draw(new Vector2(5f, 5f), new Vector2(5f, 5f), Color.Blue, 1f, false);
            After = (Gui.Color, Gui.Rotation);
        }
    }

    [Fact]
    public void ABoxIsFourPlainLinesPushedOutByItsOffsetAndTheDrawingStateIsLeftAsItWas()
    {
        BoxDrawer drawer = new SceneObject("Box").AddComponent<BoxDrawer>();

        _world.Step();

        GuiDrawCommand[] lines = _world.World.App.GetSystem<GuiSystem>().Commands.Where(c => c.Texture?.Name == "Line").ToArray();
        Assert.Equal(4, lines.Length);
        Assert.All(lines, line => Assert.Equal(Color.Blue, line.Color));
        // Each line's rectangle lies along the right-pointing axis from its start, half its width either side.
        Assert.Equal(
            [(0f, new Rect(8f, 17.5f, 104f, 1f)), (90f, new Rect(112f, 17.5f, 54f, 1f)), (180f, new Rect(112f, 71.5f, 104f, 1f)), (-90f, new Rect(8f, 71.5f, 54f, 1f))],
            lines.Select(l => (MathF.Round(l.Rotation.Degrees), l.Rect)));
        Assert.Equal(drawer.Before, drawer.After);
    }
}
