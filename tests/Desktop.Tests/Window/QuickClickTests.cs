using System.Numerics;
using Desktop.Input;
using Raylib_cs;
using Stage;

namespace Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class QuickClickTests
{
    // The device's button (1 left, 3 right; swapped for the left hand), and the pointer's changes before each frame: p
    // presses the button, r lets it go, both before the window's one event poll of the frame. What Stage reads of the button in each frame: "pressed" (down this frame), "released" (up this
    // frame), "held", or "-".
    [DisplayTheory]
    [InlineData(1, false, 0, "pr,,", "pressed,released,-")]
    [InlineData(3, false, 1, "pr,,", "pressed,released,-")]
    [InlineData(1, true, 1, "pr,,", "pressed,released,-")]
    [InlineData(1, false, 0, "p,r,", "pressed,released,-")]
    [InlineData(1, true, 1, "p,r,", "pressed,released,-")]
    [InlineData(1, false, 0, "p,,r,", "pressed,held,released,-")]
    public void AClickLetGoBeforeTheWindowPollsReadsDownInOneFrameAndUpInTheNext(int button, bool leftHanded, int stageButton, string changes, string reads)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(320, 180, "Clicks");
        Assert.True(Raylib.IsWindowReady(), "The window did not open.");
        try
        {
            using var app = new StageApp();
            using RaylibInputDevice device = RaylibInputDevice.Install(app);
            using var pointer = new FakePointer();
            if (leftHanded)
                pointer.SwapLeftAndRight();
            Vector2 corner = Raylib.GetWindowPosition();
            pointer.MoveTo((int)corner.X + 160, (int)corner.Y + 90);
            // The window reads the button states in time once it has polled twice since the pointer came in.
            for (int frame = 0; frame < 2; frame++)
            {
                Raylib.PollInputEvents();
                app.Step(ProgramOptions.FixedFrameTime);
            }

            var seen = changes.Split(',').Select(frame =>
            {
                foreach (char change in frame)
                    pointer.Button(button, change == 'p');
                Raylib.PollInputEvents();
                app.Step(ProgramOptions.FixedFrameTime);
                return Stage.Input.GetMouseButtonDown(stageButton) ? "pressed"
                    : Stage.Input.GetMouseButtonUp(stageButton) ? "released"
                    : Stage.Input.GetMouseButton(stageButton) ? "held" : "-";
            }).ToList();

            Assert.Equal(reads.Split(','), seen);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
