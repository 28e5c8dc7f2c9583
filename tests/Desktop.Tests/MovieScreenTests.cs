/*
 * Draws a square red picture on a blue background through RaylibMovieScreen in a hidden window,
 * then reads the frame back before it is presented. Sample points at the sides, the middle and the
 * top and bottom edges show that the picture keeps its shape, fills the height and leaves bars at
 * the sides.
 */
using Desktop.Rendering;
using Raylib_cs;

namespace Desktop.Tests;

/// <summary>
/// Raylib keeps one window for the whole process, and tests of one collection do not run in
/// parallel with each other.
/// </summary>
[Collection(Window.WindowCollection.Name)]
public sealed class MovieScreenTests
{
    [DisplayFact]
    public void AFullScreenMovieCoversTheFrameWithItsPictureCentredOnTheBackground()
    {
        var picture = new Stage.Texture2D(4, 4);
        picture.SetPixels(4, 4, Enumerable.Repeat(new Stage.Color(1f, 0f, 0f, 1f), 16).ToArray());
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(320, 180, "Movie");
        try
        {
            var screen = new RaylibMovieScreen();
            Raylib.BeginDrawing();
            // White is in neither the picture nor the background, so a spot the movie leaves
            // uncovered fails its check.
            Raylib.ClearBackground(Color.White);
            screen.Show(picture, new Stage.Color(0f, 0f, 1f, 1f));
            // Raylib gathers draw calls in a batch; without this flush the picture might not be in
            // the frame when it is read.
            Rlgl.DrawRenderBatchActive();
            Image shot = Raylib.LoadImageFromScreen();
            Raylib.EndDrawing();
            (Color left, Color middle, Color right) = (Raylib.GetImageColor(shot, 30, 90), Raylib.GetImageColor(shot, 160, 90), Raylib.GetImageColor(shot, 290, 90));
            (Color top, Color bottom) = (Raylib.GetImageColor(shot, 160, 2), Raylib.GetImageColor(shot, 160, 177));
            Raylib.UnloadImage(shot);
            screen.Release();

            // Scaled to the height, the picture is 180 wide and spans x 70 to 250 of 320, so x 30
            // and x 290 lie in the bars.
            Assert.Equal((0, 0, 255), (left.R, left.G, left.B));
            Assert.Equal((0, 0, 255), (right.R, right.G, right.B));
            Assert.Equal((255, 0, 0), (middle.R, middle.G, middle.B));
            Assert.Equal((255, 0, 0), (top.R, top.G, top.B));
            Assert.Equal((255, 0, 0), (bottom.R, bottom.G, bottom.B));
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
