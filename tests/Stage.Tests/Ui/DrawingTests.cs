/*
 * Checks what one rendered frame puts in the draw list for images, raw images, texts, masks,
 * groups and canvases. xUnit builds a new instance for each test, so the scene and its default
 * canvas are not shared between tests, and Dispose tears the scene down. A test first builds its
 * elements, then runs a frame, then reads the commands, because the commands describe the frame
 * that was run. Only combines the last two steps for one named graphic, and QuadsOf gives the
 * geometry that belongs to a command.
 */
using System.Numerics;

namespace Stage.Tests.Ui;

using Text = Stage.Text;

public sealed class DrawingTests : IDisposable
{
    private readonly UiScene _scene = new();
    private readonly Canvas _canvas;

    public DrawingTests() => _canvas = _scene.Canvas();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Runs a new frame on each call, so changes made since the last call are in the result. Single
    /// throws when no command or more than one has the name, which makes this a check that the
    /// graphic is drawn exactly once.
    /// </summary>
    private UiDrawCommand Only(string name)
    {
        _scene.Frame();
        return _scene.Commands().Single(c => c.Graphic.Name == name);
    }

    /// <summary>
    /// Copies the quads into an array so that tests can index them from the end and sum over them.
    /// </summary>
    private UiQuad[] QuadsOf(UiDrawCommand command) => _scene.Ui.DrawList.QuadsOf(command).ToArray();

    private static Sprite SpriteOf(int width, int height, Rect? region = null, Vector4 border = default) =>
        new(new Texture2D(width, height), region) { Border = border };

    [Fact]
    public void ASimpleImageIsOneQuadShowingItsSpritesRegionInItsColourAndGroupAlpha()
    {
        Image image = UiScene.Picture("Picture", _canvas, 10, 20, 100, 50);
        // The region covers x 50 to 150 of 200 and y 0 to 50 of 100, which gives texture
        // coordinates 0.25 to 0.75 and 0 to 0.5.
        image.Sprite = SpriteOf(200, 100, new Rect(50, 0, 100, 50));
        image.Color = new Color(1f, 0.5f, 0.5f, 0.8f);
        // The group's alpha multiplies the image's own: 0.8 × 0.5 = 0.4, while red, green and blue
        // stay as they are.
        image.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;

        UiDrawCommand command = Only("Picture");

        Assert.Equal(new Color(1f, 0.5f, 0.5f, 0.4f), command.Color);
        Assert.Same(image.Sprite.Texture, command.Texture);
        UiQuad q = Assert.Single(QuadsOf(command));
        // P0 and P2 are opposite corners, so these two points fix the whole rectangle: 10 + 100 =
        // 110 and 20 + 50 = 70.
        Assert.Equal((new Vector3(10, 20, 0), new Vector3(110, 70, 0)), (q.P0, q.P2));
        Assert.Equal((new Vector2(0.25f, 0f), new Vector2(0.75f, 0.5f)), (q.Uv0, q.Uv2));
    }

    [Fact]
    public void AnObjectWithManyCanvasComponentsIsDrawnAsOneCanvasDrawnByItsFirstActiveOne()
    {
        UiScene.Picture("Picture", _canvas, 10, 20, 100, 50);
        // With the fixture's canvas component disabled, the first active one is the first added in
        // the loop, which has sorting order 1.
        _canvas.Enabled = false;
        for (int i = 0; i < 3; i++)
            _canvas.SceneObject.AddComponent<Canvas>().SortingOrder = i + 1;

        _scene.Frame();

        // Three enabled canvas components sit on the object, so Single also proves that the
        // picture is not drawn once for each of them.
        Assert.Equal(1, Assert.Single(_scene.Commands(), c => c.Graphic.Name == "Picture").Canvas.SortingOrder);
    }

    /// <summary>
    /// The borders cut the rectangle into three columns and three rows, nine pieces; without the
    /// filled centre eight remain.
    /// </summary>
    [Theory]
    [InlineData(true, 9)]
    [InlineData(false, 8)]
    public void ASlicedImageKeepsItsBordersAndStretchesTheMiddle(bool fillCenter, int quads)
    {
        Image image = UiScene.Picture("Panel", _canvas, 0, 0, 300, 100);
        image.Sprite = SpriteOf(30, 30, border: new Vector4(10, 5, 10, 5));
        image.Type = ImageType.Sliced;
        image.FillCenter = fillCenter;

        UiQuad[] pieces = QuadsOf(Only("Panel"));

        Assert.Equal(quads, pieces.Length);
        // The corner keeps its border size of 10 by 5 units although the image is far larger than
        // its 30 by 30 sprite. Its texture coordinates are those borders divided by 30.
        UiQuad corner = pieces[0];
        Assert.Equal((new Vector3(0, 0, 0), new Vector3(10, 5, 0)), (Round(corner.P0), Round(corner.P2)));
        Assert.Equal((Vector2.Zero, new Vector2(10f / 30f, 5f / 30f)), (corner.Uv0, corner.Uv2));
        // Counting from the end finds the middle piece of the top row in both cases, since the
        // centre piece that may be missing comes earlier. It spans x 10 to 290, the width of 300
        // less both borders.
        UiQuad top = pieces[^2];
        Assert.Equal((new Vector3(10, 95, 0), new Vector3(290, 100, 0)), (Round(top.P0), Round(top.P2)));
    }

    /// <summary>
    /// The tuples are compared for exact equality, so float noise from the layout has to be rounded
    /// away first.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));

    // Amounts where the hand stops on a diagonal or an edge, so that the area drawn is that share of the rectangle.
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 1)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 1)]
    [InlineData(FillMethod.Radial90, 3, 0.5f, 1)]
    [InlineData(FillMethod.Radial180, 0, 0.75f, 2)]
    [InlineData(FillMethod.Radial360, 1, 0.625f, 3)]
    [InlineData(FillMethod.Radial360, 2, 0f, 0)]
    public void AFilledImageDrawsThePartItsFillAmountGives(FillMethod method, int origin, float amount, int pieces)
    {
        // A radial fill is built from parts of the rectangle, and each part it reaches adds a
        // quad. For Radial360 at 0.625 the hand passes 2.5 quarters: two full ones and one cut on
        // its diagonal, three pieces. For Radial180 at 0.75 it passes one and a half halves, two
        // pieces.
        Image image = UiScene.Picture("Meter", _canvas, 0, 0, 100, 100);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;

        _scene.Frame();
        // Single must find a command in the row with amount 0 too: an empty fill still has its
        // command, just without quads.
        UiDrawCommand command = _scene.Commands().Single(c => c.Graphic == image);
        UiQuad[] quads = QuadsOf(command);

        Assert.Equal(pieces, quads.Length);
        // The expected area is the share of 10,000 square units, such as 6,250 for 0.625, compared
        // to one decimal.
        Assert.Equal(100f * 100f * amount, quads.Sum(Area), 1);
    }

    /// <summary>
    /// Uses the shoelace formula, which also holds for a triangle stored as a quad with a repeated
    /// corner: (0,0), (0,100), (100,100), (100,100) gives |-10000| / 2 = 5000. The absolute value
    /// makes the winding direction irrelevant, and Z is ignored.
    /// </summary>
    private static float Area(UiQuad q)
    {
        static float Cross(Vector3 a, Vector3 b) => a.X * b.Y - a.Y * b.X;
        return MathF.Abs(Cross(q.P0, q.P1) + Cross(q.P1, q.P2) + Cross(q.P2, q.P3) + Cross(q.P3, q.P0)) / 2f;
    }

    [Fact]
    public void AHorizontalFillFromTheRightShowsTheRightPartOfTheSprite()
    {
        Image image = UiScene.Picture("Bar", _canvas, 0, 0, 200, 10);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        // For a horizontal fill, origin 1 is the right edge. A quarter of 200 is 50 units, so the
        // bar covers x 150 to 200 and texture coordinates 0.75 to 1.
        image.FillOrigin = 1;
        image.FillAmount = 0.25f;

        UiQuad q = Assert.Single(QuadsOf(Only("Bar")));

        Assert.Equal((150f, 200f), (q.P0.X, q.P2.X));
        Assert.Equal((0.75f, 1f), (q.Uv0.X, q.Uv2.X));
    }

    [Fact]
    public void ASpriteWhoseTextureIsGoneDrawsNothingAndIsLoggedOnce()
    {
        using var log = new Content.LogProblems();
        Image image = UiScene.Picture("Broken", _canvas, 0, 0, 10, 10);
        image.Sprite = SpriteOf(4, 4);
        // The texture is destroyed after the sprite has been assigned, so the image still holds a
        // sprite whose texture no longer exists.
        EngineObject.DestroyImmediate(image.Sprite.Texture);

        // Three frames are needed to tell one log line for the problem from one line per frame.
        _scene.Frame(3);

        Assert.DoesNotContain(_scene.Commands(), c => c.Graphic == image);
        Assert.Single(log.Lines, l => l.Contains("Broken"));
    }

    [Fact]
    public void AnImageWithoutASpriteIsAPlainRectangle()
    {
        UiScene.Picture("Plain", _canvas, 0, 0, 10, 10).Color = Color.Blue;

        UiDrawCommand command = Only("Plain");

        Assert.Null(command.Texture);
        Assert.Equal(Color.Blue, command.Color);
    }

    [Fact]
    public void ARawImageShowsItsUvRectangleOfAnyTexture()
    {
        RawImage raw = UiScene.Box("Video", _canvas, 0, 0, 64, 32).SceneObject.AddComponent<RawImage>();
        // A render texture stands in for "any texture": a raw image takes it directly, without a
        // sprite around it.
        var target = new RenderTexture(64, 32);
        raw.Texture = target;
        // The rectangle is position and size, so x 0.5 with width 0.5 ends at 1, the right half of
        // the texture.
        raw.UvRect = new Rect(0.5f, 0f, 0.5f, 1f);

        UiDrawCommand command = Only("Video");

        Assert.Same(target, command.Texture);
        UiQuad q = Assert.Single(QuadsOf(command));
        Assert.Equal((new Vector2(0.5f, 0f), new Vector2(1f, 1f)), (q.Uv0, q.Uv2));
    }

    [Fact]
    public void CanvasesDrawInOrderAndEachDrawsParentsBeforeChildren()
    {
        // The canvas that must draw last is created before any picture, and its picture before
        // "Child" and "Sibling", so creation order alone could not give the expected list.
        Canvas top = _scene.Canvas("Top", sortingOrder: 3);
        Image back = UiScene.Picture("Back", _canvas, 0, 0, 10, 10);
        UiScene.Picture("Front", top, 0, 0, 10, 10);
        UiScene.Picture("Child", back, 0, 0, 5, 5);
        UiScene.Picture("Sibling", _canvas, 0, 0, 10, 10);

        _scene.Frame();

        // Within a canvas the tree is walked depth first: "Child" comes right after its parent and
        // before the parent's next sibling.
        Assert.Equal(["Back", "Child", "Sibling", "Front"], _scene.Commands().Select(c => c.Graphic.Name));
    }

    [Fact]
    public void AMaskClipsWhatIsDrawnBelowItToItsScreenRectangle()
    {
        Image viewport = UiScene.Picture("Viewport", _canvas, 100, 50, 200, 100);
        // Hiding the mask's own graphic removes its command, which is why a single command is left
        // below, yet the mask still clips.
        viewport.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        UiScene.Picture("Inside", viewport, -20, 0, 400, 400);

        _scene.Frame();
        List<UiDrawCommand> commands = _scene.Commands();

        UiDrawCommand inside = Assert.Single(commands);
        Assert.True(inside.HasClip);
        // The clip is the viewport's rectangle, not that of the larger picture inside, which
        // starts 20 units further left.
        Assert.Equal(new Rect(100, 50, 200, 100), inside.Clip);
    }

    [Fact]
    public void AFullyTransparentGroupDrawsNothingAndADisabledNestedCanvasHidesItsPart()
    {
        Image faded = UiScene.Picture("Faded", _canvas, 0, 0, 10, 10);
        // Alpha 0 must leave no command at all, not an invisible one. The pointer still hits such
        // a graphic, as the hit tests show.
        faded.SceneObject.AddComponent<CanvasGroup>().Alpha = 0f;
        RectTransform nested = UiScene.Box("Nested", _canvas, 0, 0, 10, 10);
        nested.SceneObject.AddComponent<Canvas>().Enabled = false;
        UiScene.Picture("InNested", nested, 0, 0, 5, 5);
        UiScene.Picture("Shown", _canvas, 0, 0, 10, 10);

        _scene.Frame();

        Assert.Equal(["Shown"], _scene.Commands().Select(c => c.Graphic.Name));
    }

    [Fact]
    public void ANestedCanvasWithItsOwnSortOrderDrawsAboveItsParentCanvas()
    {
        RectTransform popup = UiScene.Box("Popup", _canvas, 0, 0, 50, 50);
        Canvas own = popup.SceneObject.AddComponent<Canvas>();
        // In tree order "Popup" would come before "After". With its own order of 5 the nested
        // canvas is sorted among the root canvases and lands above "Other" with 2.
        own.OverrideSorting = true;
        own.SortingOrder = 5;
        popup.SceneObject.AddComponent<Image>();
        UiScene.Picture("After", _canvas, 0, 0, 10, 10);
        Canvas other = _scene.Canvas("Other", sortingOrder: 2);
        UiScene.Picture("OtherPicture", other, 0, 0, 10, 10);

        _scene.Frame();

        Assert.Equal(["After", "OtherPicture", "Popup"], _scene.Commands().Select(c => c.Graphic.Name));
    }

    [Fact]
    public void ATextIsLaidOutInItsRectangleWithRichTextAlignmentAndItsFace()
    {
        Text text = UiScene.Box("Label", _canvas, 0, 0, 100, 40).SceneObject.AddComponent<Text>();
        text.FontSize = 10;
        text.Alignment = TextAnchor.MiddleRight;
        text.FontStyle = FontStyle.Bold;
        text.Value = "a <color=red>b</color>";

        UiDrawCommand command = Only("Label");

        Assert.Equal(UiDrawKind.Text, command.Kind);
        // The colour tag splits the line into two runs and is itself not drawn. Both runs are bold
        // through the component's font style.
        Assert.Equal([("a ", Color.White, true), ("b", Color.Red, true)], command.Runs!.Select(r => (r.Text, r.Color, r.Bold)));
        // 3 characters of 5 units, right-aligned in 100; the line of 12.5 is centred in 40.
        Assert.Equal(new Vector2(85f, 13.75f), command.Runs![0].Position);
        // The origin is the rectangle's top left corner and the down direction is negative Y, so
        // run positions count downwards: 13.75 below 40 is a height of 26.25.
        Assert.Equal(new Vector3(0, 40, 0), command.TextOrigin);
        Assert.Equal((new Vector3(1, 0, 0), new Vector3(0, -1, 0)), (command.TextRight, command.TextDown));
    }

    [Fact]
    public void ATextWrapsCutsLinesThatDoNotFitAndReadsRightToLeftWhenAsked()
    {
        Text text = UiScene.Box("Label", _canvas, 0, 0, 45, 30).SceneObject.AddComponent<Text>();
        text.FontSize = 10;
        text.Value = "one two three four";

        Assert.Equal(["one two", "three"], Only("Label").Runs!.Select(r => r.Text));

        text.VerticalOverflow = VerticalWrapMode.Overflow;
        text.RightToLeft = true;
        // The line breaks are the same as before and each line is reversed on its own; reversing
        // the whole text first would put "four" on top.
        Assert.Equal(["owt eno", "eerht", "ruof"], Only("Label").Runs!.Select(r => r.Text));
    }

    [Fact]
    public void LineSpacingSpreadsTheLines()
    {
        Text text = UiScene.Box("Label", _canvas, 0, 0, 100, 100).SceneObject.AddComponent<Text>();
        text.FontSize = 10;
        text.LineSpacing = 2f;
        text.Value = "one\ntwo";

        // Spacing multiplies the line height of 12.5, so the second line starts at 25 while the
        // first stays at the top.
        Assert.Equal([0f, 25f], Only("Label").Runs!.Select(r => r.Position.Y));
    }

    [Fact]
    public void ATextWhoseFontIsGoneDrawsNothingAndIsLoggedOnce()
    {
        using var log = new Content.LogProblems();
        Text text = UiScene.Box("Lost", _canvas, 0, 0, 100, 100).SceneObject.AddComponent<Text>();
        text.Value = "hello";
        text.Font = new Font("Gone", [0, 1, 0, 0]);
        // Destroying the font after assigning it leaves the text with a font that is gone, the
        // counterpart of the lost texture above.
        EngineObject.DestroyImmediate(text.Font);

        _scene.Frame(3);

        Assert.Empty(_scene.Commands());
        Assert.Single(log.Lines, l => l.Contains("Lost"));
    }

    [Fact]
    public void BestFitChoosesTheLargestSizeThatFits()
    {
        Text text = UiScene.Box("Label", _canvas, 0, 0, 100, 100).SceneObject.AddComponent<Text>();
        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = 4;
        text.ResizeTextMaxSize = 60;
        text.Value = "abcdefghij";

        _scene.Frame();

        // Ten characters of half the size each fit in 100 up to size 20.
        Assert.Equal(20, text.PlacedFontSize);
    }

    [Fact]
    public void AnUnchangedTextKeepsItsLayoutFromFrameToFrame()
    {
        Text text = UiScene.Box("Label", _canvas, 0, 0, 100, 100).SceneObject.AddComponent<Text>();
        text.Value = "steady";
        IReadOnlyList<GuiTextRun> first = Only("Label").Runs!;

        // Comparing references shows that the second frame reused the layout instead of building
        // an equal one. Runs carry their colour, so a colour change has to replace the list.
        Assert.Same(first, Only("Label").Runs);
        text.Color = Color.Red;
        Assert.NotSame(first, Only("Label").Runs);
    }

    [Fact]
    public void SwitchingACanvasToWorldSpaceDrawsItWhereItsTransformIs()
    {
        Image picture = UiScene.Picture("Sign", _canvas, 0, 0, 10, 10);
        // Drawing once before the switch makes sure the canvas already has a screen layout that
        // the new mode must replace.
        _scene.Frame();

        _canvas.RenderMode = RenderMode.WorldSpace;
        _canvas.RectTransform!.SizeDelta = new Vector2(100f, 100f);
        _canvas.Transform.Position = new Vector3(0f, 0f, 10f);
        _canvas.Transform.LocalScale = new Vector3(0.01f);
        _scene.Frame();

        UiQuad q = Assert.Single(QuadsOf(_scene.Commands().Single(c => c.Graphic == picture)));
        // 100 units at scale 0.01 are one world unit, centred on the canvas position, so the lower
        // left corner is at -0.5 on both axes and at depth 10.
        Assert.Equal(new Vector3(-0.5f, -0.5f, 10f), q.P0);
    }
}
