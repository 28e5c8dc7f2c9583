/*
 * Loads a UI panel from scene JSON, as a game project would, and checks its layout, its authored
 * event calls, copying and saving. The constructor writes the project files and a picture into a
 * temporary game, loads the project and then the scene, and runs one frame. The tests then work on
 * that scene, finding objects by name or path. Problems are collected from before the load on, so
 * a test can demand that loading caused none.
 */
using System.Numerics;

namespace Stage.Tests.Ui;

using Text = Stage.Text;

public sealed class AuthoredPanelTests : IDisposable
{
    private readonly UiScene _scene = new();
    private readonly Content.TempGame _game = new();
    /// <summary>
    /// Made before the constructor's body runs, so it also catches what goes wrong while the
    /// project loads.
    /// </summary>
    private readonly Content.LogProblems _log = new();

    public AuthoredPanelTests()
    {
        // Its unequal sides of 8 and 4 let a test tell from the sprite that this picture arrived,
        // and with width and height in the right order.
        var picture = new Texture2D(8, 4);
        // In the scene, "$ref" can name a component by its "$id" (30, 40) or an object by its "id"
        // (3), and can point forward: the button refers to the label before it appears. The
        // button's call brings its own string argument, whereas the toggle's call names no
        // argument and so takes the event's value.
        _game.Write("project.json", "{}")
             .Write("build.json", """{ "scenes": ["Menu"] }""")
             .WriteBytes("assets/panel.png", picture.EncodeToPng())
             .Write("scenes/Menu.scene.json", """
             { "objects": [
               { "id": 1, "name": "Canvas", "components": [
                 { "$type": "Stage.RectTransform" },
                 { "$type": "Stage.Canvas", "SortingOrder": 2 },
                 { "$type": "Stage.CanvasScaler", "UiScaleMode": "ScaleWithScreenSize", "ReferenceResolution": [400, 300] } ] },
               { "id": 2, "name": "Panel", "parent": 1, "components": [
                 { "$type": "Stage.RectTransform", "AnchorMin": [0.5, 0.5], "AnchorMax": [0.5, 0.5], "SizeDelta": [200, 100] },
                 { "$type": "Stage.Image", "Sprite": { "$asset": "assets/panel.png" }, "Type": "Sliced", "Color": [0.2, 0.2, 0.3, 0.9] },
                 { "$type": "Stage.VerticalLayoutGroup", "Padding": { "Left": 10, "Right": 10, "Top": 10, "Bottom": 10 }, "Spacing": 5,
                   "ChildControlWidth": true, "ChildForceExpandHeight": false } ] },
               { "id": 3, "name": "Button", "parent": 2, "components": [
                 { "$type": "Stage.RectTransform", "SizeDelta": [0, 30] },
                 { "$type": "Stage.Image", "$id": 30 },
                 { "$type": "Stage.Button", "TargetGraphic": { "$ref": 30 },
                   "OnClick": { "Calls": [ { "Target": { "$ref": 40 }, "Method": "set_Value", "Argument": "String", "StringArgument": "Pressed" } ] } } ] },
               { "id": 4, "name": "Label", "parent": 3, "components": [
                 { "$type": "Stage.RectTransform", "AnchorMin": [0, 0], "AnchorMax": [1, 1], "SizeDelta": [0, 0] },
                 { "$type": "Stage.Text", "$id": 40, "Value": "Press me", "FontSize": 12, "Alignment": "MiddleCenter", "RaycastTarget": false } ] },
               { "id": 5, "name": "Toggle", "parent": 2, "components": [
                 { "$type": "Stage.RectTransform", "SizeDelta": [0, 30] },
                 { "$type": "Stage.Image" },
                 { "$type": "Stage.Toggle", "IsOn": true,
                   "OnValueChanged": { "Calls": [ { "Target": { "$ref": 3 }, "Method": "SetActive" } ] } } ] },
               { "id": 6, "name": "EventSystem", "components": [
                 { "$type": "Stage.EventSystem", "LogEvents": true }, { "$type": "Stage.StandaloneInputModule" } ] }
             ] }
             """);
        // The project has to be loaded first, as the scene is then found by its name alone. The
        // frame afterwards gives scaling and layout their turn before a test reads positions.
        _scene.App.LoadProject(_game.Root);
        Scenes.Load("Menu");
        _scene.Frame();
    }

    public void Dispose()
    {
        _log.Dispose();
        _scene.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// For names that must exist: a missing object or component breaks the test, here or at the
    /// first use of the result.
    /// </summary>
    private static T Find<T>(string name) where T : Component => SceneObject.Find(name)!.GetComponent<T>()!;

    [Fact]
    public void TheAuthoredPanelLoadsLaysOutAndScales()
    {
        Assert.Empty(_log.Lines);
        Canvas canvas = Find<Canvas>("Canvas");
        // The screen is twice the reference size of 400 by 300, so each authored unit covers two
        // pixels.
        Assert.Equal(2f, canvas.ScaleFactor);
        Image panel = Find<Image>("Panel");
        Assert.Equal((8f, 4f), (panel.Sprite!.TextureRect.Width, panel.Sprite.TextureRect.Height));
        // The authored 200 × 100 becomes 400 × 200 pixels, centred on (400, 300), which puts its
        // lower left corner at (200, 200).
        Assert.Equal(new Rect(200, 200, 400, 200), UiScene.Bounds(panel.RectTransform!));
        // The group gives the button the panel's inner width and keeps its height, from the top.
        Assert.Equal(new Rect(220, 320, 360, 60), UiScene.Bounds(Find<RectTransform>("Button")));
    }

    [Fact]
    public void AClickRunsTheAuthoredCallAndIsLogged()
    {
        var infos = new List<string>();
        Action<LogEntry> listen = e => infos.Add(e.Message);
        // Log.Written is static and would keep this listener after the test, so the finally block
        // takes it off even when the click throws.
        Log.Written += listen;
        try
        {
            // Lies inside the button, and on the label drawn over it. The label has RaycastTarget
            // off, so the click goes to the button.
            _scene.Click(400, 350);
        }
        finally
        {
            Log.Written -= listen;
        }

        Assert.Equal("Pressed", Find<Text>("Label").Value);
        Assert.Contains("Click on 'Button'", infos);
    }

    [Fact]
    public void AnAuthoredCallTakesTheEventsValue()
    {
        Toggle toggle = Find<Toggle>("Toggle");

        // Setting the property raises the event with false, which the authored SetActive call
        // passes on to the button object.
        toggle.IsOn = false;

        Assert.False(SceneObject.Find("Canvas")!.Transform.Find("Panel/Button")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ACopyOfThePanelCallsItsOwnParts()
    {
        // References that point inside the copied panel must lead to the copy's own parts. Were
        // they copied as they stand, pressing the new button would change the label of the first
        // panel.
        SceneObject copy = EngineObject.Instantiate(SceneObject.Find("Panel")!, SceneObject.Find("Canvas")!.Transform);
        Button button = copy.Transform.Find("Button")!.SceneObject.GetComponent<Button>()!;

        button.Press();

        // Original and copy share their names, so the copy's label is looked up by its path.
        Assert.Equal("Pressed", copy.Transform.Find("Button/Label")!.SceneObject.GetComponent<Text>()!.Value);
        Assert.Equal("Press me", Find<Text>("Label").Value);
    }

    [Fact]
    public void RectangleFieldsAreWrittenUnderTheirAuthoredNames()
    {
        string json = StageJson.ToJson(Find<RectTransform>("Panel"));

        // Spaces are taken out first, so the check doesn't hang on how the writer lays out its
        // JSON.
        Assert.Contains("\"SizeDelta\":[200,100]", json.Replace(" ", ""));
        Assert.Contains("\"AnchorMin\"", json);
    }
}
