/*
 * Builds a one-scene game, runs it for six frames and reads the last frame's pixels to see that
 * the red ball stands in front of the green picture and where the lens offset puts it. Game writes
 * the content with the row's values filled in, WritePicture makes the background image, and Pixel
 * reads the screenshot. In the scene, the settings start a cutscene whose camera action selects
 * the shot, and the shot names its background picture and its lens offset. The same files are
 * finally checked against the reference.
 */
using System.Globalization;
using StbImageSharp;

namespace Desktop.Tests.Window;

/// <summary>
/// A fixed 2.5D shot with a background picture: the background camera draws the picture's canvas, and the main
/// camera draws the 3D scene in front of it, with the shot's lens offset.
/// </summary>
public sealed class BackgroundPictureTests : IDisposable
{
    /// <summary>
    /// The window's size goes into project.json and is also what the expected positions are worked
    /// out from; another size would change the 104 pixels below.
    /// </summary>
    private const int Width = 640, Height = 360;

    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-background-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The lens of the shot is 0.3 from its near plane and 60 degrees high: its window there is 0.616 wide at 16:9, so an
    // offset of 0.1 moves the scene a sixth of the screen (104 pixels) to the left.
    // The last row leaves the background camera as a camera comes: its near clip (0.3) beyond the canvas's plane, and
    // the main camera's depth, so that only the order they came in would put it first.
    [DisplayTheory]
    [InlineData(0f, Width / 2, 0.01f)]
    [InlineData(0.1f, Width / 2 - 104, 0.01f)]
    [InlineData(0f, Width / 2, 0f)]
    public void TheBallIsDrawnInFrontOfTheBackgroundPictureWhereTheLensPutsIt(float lensOffset, int ballX, float backgroundNearClip)
    {
        // Kept in a variable because the same files are written to disk here and checked against
        // the reference at the end.
        Dictionary<string, string> files = Game(lensOffset, backgroundNearClip);
        AuthoredGame.Write(_folder, files);
        // The picture is binary, so it is written apart from the text files, and after them:
        // WriteAllBytes creates no folders, and the authored files already need assets.
        WritePicture(Path.Combine(_folder, "assets", "back.png"));
        // The invariant culture keeps the decimal point in the name, as in
        // "background-0.1-0.01.png", whatever the machine's language.
        string name = $"background-{lensOffset.ToString(CultureInfo.InvariantCulture)}-{backgroundNearClip.ToString(CultureInfo.InvariantCulture)}";
        string shot = Path.Combine(_folder, "shots", name + ".png");

        (int exitCode, string output) = DesktopProgram.Run("--game", _folder, "--screenshot", shot, "--frames", "6");

        Assert.True(exitCode == 0, output);
        ImageResult image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        Assert.Equal((Width, Height), (image.Width, image.Height));
        (int R, int G, int B) ball = Pixel(image, ballX, Height / 2);
        // The ball is compared by the ratio of red to green and not by an exact colour, so its
        // shading does not matter. The background has hardly any red and fails both halves.
        Assert.True(ball.R > 40 && ball.R > 2 * ball.G, $"the ball at x {ballX} is {ball}");
        // Two opposite corners and a point beside the ball. At the ball's distance of 3, the 60
        // degree lens shows about 3.46 units in 360 pixels, so 100 pixels is nearly one unit from
        // the ball's centre.
        foreach ((int x, int y) in new[] { (10, 10), (Width - 10, Height - 10), (ballX + 100, Height / 2) })
        {
            (int R, int G, int B) back = Pixel(image, x, y);
            // The picture's green of 0.8 is about 204 of 255. The background camera clears to
            // black, so a picture that is not drawn fails on green.
            Assert.True(back.G > 150 && back.R < 60, $"the background at ({x}, {y}) is {back}");
        }
        // Only the scene, object and asset files are checked for undocumented names; project.json
        // and build.json are passed over.
        Assert.Empty(ReferenceDocs.Load().Undocumented(files));
    }

    private static (int R, int G, int B) Pixel(ImageResult image, int x, int y)
    {
        // Rows follow each other from the top without padding, three bytes a pixel: (320, 180)
        // starts at (180 * 640 + 320) * 3 = 346560.
        int i = (y * image.Width + x) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    private static void WritePicture(string path)
    {
        // Every pixel has the same colour, so stretching the picture over the screen cannot change
        // what a sample reads.
        var picture = new Stage.Texture2D(8, 8);
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 8; x++)
                picture.SetPixel(x, y, new Stage.Color(0f, 0.8f, 0.1f));
        File.WriteAllBytes(path, picture.EncodeToPng());
    }

    // A near clip of 0 leaves the background camera's own clip planes and depth.
    private static Dictionary<string, string> Game(float lensOffset, float backgroundNearClip)
    {
        // JSON needs a decimal point, which the current culture might write as a comma.
        string offset = lensOffset.ToString(CultureInfo.InvariantCulture);
        // The text goes in just before "ClearFlags", so it brings its own trailing comma and, when
        // empty, still leaves valid JSON. With a near clip of 0.01 the canvas, at a plane distance
        // of 0.015, lies within the camera's range.
        string tuned = backgroundNearClip > 0f
            ? $"\"Depth\": -1, \"NearClipPlane\": {backgroundNearClip.ToString(CultureInfo.InvariantCulture)}, "
            : "";
        // A layer's number is its index in this list, so BackgroundImage has to stay at 8; the
        // unnamed places are written as empty strings to keep the others in position.
        string[] layers = Enumerable.Repeat("", 32).ToArray();
        (layers[0], layers[1], layers[2], layers[5], layers[8]) = ("Default", "TransparentFX", "Ignore Raycast", "UI", "BackgroundImage");
        // Starts from the authored game's files, and each entry below replaces the file of that
        // path or adds it. The Harbour and Lighthouse scenes stay in the folder, but build.json
        // lists only Hall, so that is the scene that opens. Each "$ref" has to match an "id" or
        // "$id" in its own file: 30 is the cutscene, 6 the shot and 5 the picture.
        return new Dictionary<string, string>(AuthoredGame.Files)
        {
            ["project.json"] = $$"""
                { "Title": "Backdrop", "Window": { "Width": {{Width}}, "Height": {{Height}} },
                  "Layers": [ {{string.Join(", ", layers.Select(l => $"\"{l}\""))}} ] }
                """,
            ["build.json"] = """{ "scenes": ["Hall"] }""",
            ["resources/BackgroundImageUI.object.json"] = """
                { "objects": [
                  { "id": 1, "name": "BackgroundImageUI", "components": [
                    { "$type": "Stage.RectTransform" },
                    { "$type": "Stage.Canvas", "$id": 10, "RenderMode": "ScreenSpaceCamera", "PlaneDistance": 0.015 },
                    { "$type": "Tale.BackgroundImageUI", "canvas": { "$ref": 10 }, "rawImage": { "$ref": 20 } } ] },
                  { "id": 2, "name": "RawImage", "parent": 1, "components": [
                    { "$type": "Stage.RectTransform", "AnchorMin": [0, 0], "AnchorMax": [1, 1], "SizeDelta": [0, 0] },
                    { "$type": "Stage.RawImage", "$id": 20 } ] } ] }
                """,
            ["scenes/Hall.scene.json"] = $$"""
                { "objects": [
                  { "id": 1, "name": "GameEngine", "components": [
                    { "$type": "Tale.VuvuVevaraz" }, { "$type": "Tale.MultiSceneChecker" },
                    { "$type": "Tale.SceneSettings", "cutsceneOnStart": { "$ref": 30 } },
                    { "$type": "Tale.EventManager" }, { "$type": "Tale.PlayerInput" }, { "$type": "Tale.PlayerInteraction" },
                    { "$type": "Tale.PlayerMovement" }, { "$type": "Tale.PlayerCursor" }, { "$type": "Tale.PlayerQTE" }, { "$type": "Tale.Dialog" },
                    { "$type": "Tale.MenuSystem" }, { "$type": "Tale.NavigationManager" }, { "$type": "Tale.ActionListManager" },
                    { "$type": "Tale.LocalVariables" }, { "$type": "Tale.MenuPreview" } ] },
                  { "id": 2, "name": "MainCamera", "tag": "MainCamera", "components": [ { "$type": "Tale.MainCamera" }, { "$type": "Stage.Camera" } ] },
                  { "id": 3, "name": "Ball", "components": [ { "$type": "Stage.MeshRenderer", "Primitive": "Sphere", "Color": [1, 0.1, 0.1] } ] },
                  { "id": 4, "name": "BackgroundCamera", "components": [
                    { "$type": "Stage.Camera", {{tuned}}"ClearFlags": "SolidColor", "BackgroundColor": [0, 0, 0] },
                    { "$type": "Tale.BackgroundCamera" } ] },
                  { "id": 5, "name": "Hall picture", "components": [
                    { "$type": "Tale.BackgroundImage", "backgroundTexture": { "$asset": "assets/back.png" } } ] },
                  { "id": 6, "name": "Shot", "position": [0, 0, -3], "components": [
                    { "$type": "Stage.Camera" },
                    { "$type": "Tale.GameCamera25D", "backgroundImage": { "$ref": 5 }, "perspectiveOffset": [{{offset}}, 0] } ] },
                  { "id": 30, "name": "Start cutscene", "components": [ { "$type": "Tale.Cutscene", "actions": [
                    { "$type": "Tale.ActionCamera", "linkedCamera": { "$ref": 6 } } ] } ] }
                ] }
                """,
        };
    }
}
