/*
 * Checks that a GUI system first reached from within OnDrawGui still records that pass, both for
 * direct calls and for a window's contents.
 */
namespace Stage.Tests.Gui;

public sealed class LateGuiSystemTests : IDisposable
{
    private readonly StageApp _app = new();

    public void Dispose() => _app.Dispose();

    private sealed class FirstDrawer : Behaviour
    {
        public bool Clicked;

        protected override void OnDrawGui()
        {
            Stage.Gui.Label(new Rect(0, 0, 100, 20), "hello");
            // The non-short-circuit operator keeps the button being called on each pass, even
            // after a click.
            Clicked |= Stage.Gui.Button(new Rect(0, 30, 100, 20), "press");
            Stage.Gui.Window(1, new Rect(0, 60, 100, 50), _ => Stage.GuiLayout.Label("inside"), "title");
        }
    }

    [Fact]
    public void AGuiSystemFirstUsedInsideAPassDrawsThatPass()
    {
        new SceneObject("Drawer").AddComponent<FirstDrawer>();

        _app.Step(1);

        // Looked up only after the step, so that the test itself does not bring the system up
        // early.
        GuiSystem gui = _app.FindSystem<GuiSystem>()!;
        Assert.Contains(gui.Commands, c => c.Text == "hello");
        Assert.Contains(gui.Commands, c => c.Text == "inside");
    }
}
