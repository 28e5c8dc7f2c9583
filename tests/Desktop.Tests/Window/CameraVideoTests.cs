/*
 * Runs the desktop program on a small generated game in which a video player shows a one-picture
 * film through the main camera, then judges the saved screenshot by two pixels. Game builds the
 * files for one render mode and alpha, and the theory writes them and the film picture to a
 * temporary folder before starting the program. The corner pixel shows only sky or film, while the
 * centre pixel lies on the ball. Each data row runs in a fresh instance with its own folder, which
 * Dispose removes.
 */
using StbImageSharp;

namespace Desktop.Tests.Window;

/// <summary>A video shown in the main camera's view: behind the scene on its far plane, over it on its near plane.</summary>
public sealed class CameraVideoTests : IDisposable
{
    /// <summary>
    /// Game writes this size into project.json and the test takes the centre pixel from it, so both
    /// follow a change made here.
    /// </summary>
    private const int Width = 320, Height = 180;

    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-camera-video-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [DisplayTheory]
    [InlineData("CameraFarPlane", 1f, false)]
    [InlineData("CameraNearPlane", 1f, true)]
    [InlineData("CameraNearPlane", 0f, false)]
    public void TheFilmCoversTheSkyAndTheBallOnlyWhenOnTheNearPlane(string mode, float alpha, bool ballCovered)
    {
        Dictionary<string, string> files = Game(mode, alpha);
        AuthoredGame.Write(_folder, files);
        // The film is one plain blue: 0.1, 0.2, 0.9 comes to about 26, 51, 230 in bytes, which
        // meets the blue > 200 and red < 60 test below.
        var picture = new Stage.Texture2D(4, 4);
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++)
                picture.SetPixel(x, y, new Stage.Color(0.1f, 0.2f, 0.9f));
        // WriteAllBytes makes no folders, so this has to follow AuthoredGame.Write, which puts
        // Film.asset.json into assets.
        File.WriteAllBytes(Path.Combine(_folder, "assets", "film.png"), picture.EncodeToPng());
        string shot = Path.Combine(_folder, "shots", "video.png");

        (int exitCode, string output) = DesktopProgram.Run("--game", _folder, "--screenshot", shot, "--frames", "4");

        Assert.True(exitCode == 0, output);
        ImageResult image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        bool filmSeen = alpha > 0f;
        (int R, int G, int B) corner = Pixel(image, 5, 5), centre = Pixel(image, Width / 2, Height / 2);
        // Comparing for equality checks both ways: at alpha 0 a film colour in the corner fails
        // the test just as a missing film does at alpha 1.
        Assert.True(filmSeen == (corner.B > 200 && corner.R < 60), $"the corner is {corner}");
        bool centreIsFilm = centre.B > 200 && centre.R < 60;
        Assert.True(ballCovered == centreIsFilm, $"the centre is {centre}");
        // The ball's red is ten times its blue, so a ratio is tested and the shading of the sphere
        // matters little.
        if (!ballCovered)
            Assert.True(centre.R > 2 * centre.B, $"the ball is {centre}");
        Assert.Empty(ReferenceDocs.Load().Undocumented(files));
    }

    private static (int R, int G, int B) Pixel(ImageResult image, int x, int y)
    {
        // Rows run one after another with three bytes to a pixel: (5, 5) in a 320-wide picture
        // starts at (5 * 320 + 5) * 3 = 4815.
        int i = (y * image.Width + x) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    /// <summary>
    /// The entries below replace those of the same path in a copy of the authored game, whose own
    /// dictionary stays as it was. The player finds its camera by the id 20, so "$id" and "$ref"
    /// must change together. Alpha is written in the invariant culture because a decimal comma
    /// would break the JSON.
    /// </summary>
    private static Dictionary<string, string> Game(string mode, float alpha) => new(AuthoredGame.Files)
    {
        ["project.json"] = $$"""{ "Title": "Film", "Window": { "Width": {{Width}}, "Height": {{Height}} } }""",
        ["build.json"] = """{ "scenes": ["Cinema"] }""",
        ["assets/Film.asset.json"] = """
            { "$type": "Stage.VideoClip", "FrameRate": 12, "Loop": true, "Frames": [ { "$asset": "assets/film.png" } ] }
            """,
        ["scenes/Cinema.scene.json"] = $$"""
            { "objects": [
              { "id": 1, "name": "GameEngine", "components": [
                { "$type": "Tale.VuvuVevaraz" }, { "$type": "Tale.MultiSceneChecker" }, { "$type": "Tale.SceneSettings" },
                { "$type": "Tale.EventManager" }, { "$type": "Tale.PlayerInput" }, { "$type": "Tale.PlayerInteraction" },
                { "$type": "Tale.PlayerMovement" }, { "$type": "Tale.PlayerCursor" }, { "$type": "Tale.PlayerQTE" }, { "$type": "Tale.Dialog" },
                { "$type": "Tale.MenuSystem" }, { "$type": "Tale.NavigationManager" }, { "$type": "Tale.ActionListManager" },
                { "$type": "Tale.LocalVariables" }, { "$type": "Tale.MenuPreview" } ] },
              { "id": 2, "name": "MainCamera", "tag": "MainCamera", "position": [0, 0, -3], "components": [
                { "$type": "Tale.MainCamera" }, { "$type": "Stage.Camera", "$id": 20 } ] },
              { "id": 3, "name": "Ball", "components": [ { "$type": "Stage.MeshRenderer", "Primitive": "Sphere", "Color": [1, 0.1, 0.1] } ] },
              { "id": 4, "name": "Projector", "components": [
                { "$type": "Stage.VideoPlayer", "Clip": { "$asset": "assets/Film.asset.json" }, "RenderMode": "{{mode}}",
                  "TargetCamera": { "$ref": 20 }, "TargetCameraAlpha": {{alpha.ToString(System.Globalization.CultureInfo.InvariantCulture)}} } ] }
            ] }
            """,
    };
}
