/*
 * Checks which picture a graphic element shows for an open document, a speaking character, an
 * animated sheet or a selected objective. Open puts the graphic into a menu, starts the world and
 * returns the live copy, on which tests set state and read results. Most tests then change the
 * game's runtime state, such as the dialog's speech list, and step the world so that the graphic
 * picks up the change. Shown hides the difference between framework drawing, a canvas image and a
 * canvas raw image.
 */
using Stage;

namespace Tale.Tests.Menus;

public sealed class GraphicTests : IDisposable
{
    private readonly MenuWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void ADocumentGraphicShowsTheOpenDocumentsPicture(MenuShow show)
    {
        var picture = new Texture2D(4, 2) { Name = "Map" };
        var document = new Document { ID = 1, title = "Map", texture = picture };
        // The document has to be known to the inventory manager before the world starts; opening
        // it later goes through the runtime documents.
        _world.World.References.inventoryManager!.documents.Add(document);
        _world.Add(show, "Reader", new Rect(300, 200, 200, 200), (new MenuGraphic { title = "Picture", graphicType = Tale_GraphicType.DocumentTexture }, new Rect(20, 20, 160, 80)));
        _world.Start();
        Menu menu = MenuWorld.Live("Reader");
        menu.TurnOn(false);

        VuvuVevaraz.runtimeDocuments!.OpenDocument(document);
        _world.Step();

        var graphic = (MenuGraphic)menu.elements[0];
        Assert.Same(picture, graphic.localTexture);
        if (show == MenuShow.Canvas)
            Assert.Same(picture, graphic.uiImage!.Sprite!.Texture);
    }

    /// <summary>
    /// Anything a test adds to the managers must be there before this call, because it starts the
    /// world.
    /// </summary>
    private MenuGraphic Open(MenuShow show, MenuGraphic graphic)
    {
        graphic.title = "Picture";
        _world.Add(show, "Face", new Rect(300, 200, 200, 200), (graphic, new Rect(20, 20, 160, 160)));
        _world.Start();
        Menu menu = MenuWorld.Live("Face");
        menu.TurnOn(false);
        _world.Step();
        return (MenuGraphic)menu.elements[0];
    }

    // A character whose portrait is a still picture, or a 2 x 2 sheet of four frames.
    private static NPC Character(string name, bool animated = false)
    {
        // The sheet is 8 x 8 pixels, so an animated portrait has frames of 4 x 4.
        NPC character = new SceneObject(name).AddComponent<NPC>();
        character.portraitIcon = new CursorIconBase { texture = new Texture2D(8, 8) { Name = name + " face" }, isAnimated = animated, numFrames = 4, numRows = 2, numCols = 2 };
        return character;
    }

    // The picture the player sees: the canvas image's or raw image's, or the one the framework draws.
    private static Texture? Shown(MenuGraphic graphic) =>
        graphic.uiImage.Exists() ? graphic.uiImage.Sprite?.Texture : graphic.uiRawImage.Exists() ? graphic.uiRawImage.Texture : graphic.localTexture;

    [Theory]
    [InlineData(MenuShow.Drawn, UIImageType.Image)]
    [InlineData(MenuShow.Canvas, UIImageType.Image)]
    [InlineData(MenuShow.Canvas, UIImageType.RawImage)]
    public void APortraitGraphicShowsTheSpeakersPortraitAndFollowsTheNextSpeaker(MenuShow show, UIImageType imageType)
    {
        // The graphic opens with nobody speaking, so the portrait asserted below can only come
        // from a later step.
        MenuGraphic graphic = Open(show, new MenuGraphic { graphicType = Tale_GraphicType.DialoguePortrait, uiImageType = imageType });
        NPC ann = Character("Ann"), ben = Character("Ben");

        VuvuVevaraz.dialog!.speechList.Add(new Speech(ann, "Who is there?"));
        _world.Step();
        Assert.Same(ann.portraitIcon.texture, Shown(graphic));
        Assert.Same(ann.portraitIcon, graphic.portrait);
        // Ann's line is not removed from the list, so this also shows that the newest speaker
        // wins.
        VuvuVevaraz.dialog.speechList.Add(new Speech(ben, "Only me."));
        _world.Step();

        Assert.Same(ben.portraitIcon.texture, Shown(graphic));
    }

    [Theory]
    [InlineData(MenuShow.Drawn, UIImageType.Image)]
    [InlineData(MenuShow.Canvas, UIImageType.Image)]
    [InlineData(MenuShow.Canvas, UIImageType.RawImage)]
    public void APortraitOverrideShowsThatCharacterWhoeverSpeaks(MenuShow show, UIImageType imageType)
    {
        MenuGraphic graphic = Open(show, new MenuGraphic { graphicType = Tale_GraphicType.DialoguePortrait, uiImageType = imageType });
        NPC ann = Character("Ann"), ben = Character("Ben");
        // The override is set on the live graphic before anyone speaks; Ben has no line of his own
        // in this test.
        graphic.PortraitCharacterOverride = ben;

        VuvuVevaraz.dialog!.speechList.Add(new Speech(ann, "Who is there?"));
        _world.Step();

        Assert.Same(ben.portraitIcon.texture, Shown(graphic));
    }

    [Fact]
    public void ADrawnAnimatedPortraitRestsOnItsFirstFrameShowsTheMouthFrameAndPlaysWhileTalking()
    {
        MenuGraphic graphic = Open(MenuShow.Drawn, new MenuGraphic { graphicType = Tale_GraphicType.DialoguePortrait });
        NPC ann = Character("Ann", animated: true);
        var line = new Speech(ann, "Who is there?");
        VuvuVevaraz.dialog!.speechList.Add(line);
        _world.Step();
        // The rectangle is a share of the sheet: each frame is half as wide and half as high.
        // Frame 0 is in the first column, and the first row lies at y 0.5, the second at 0.
        Assert.Equal(new Rect(0f, 0.5f, 0.5f, 0.5f), graphic.speechRect);

        // The line has to be the character's active speech for her to count as talking; lip
        // syncing then takes the frame from the mouth shape instead of the animation.
        ann.activeSpeech = line;
        ann.isLipSyncing = true;
        ann.lipSyncShapes.Add(new LipSyncShape(3, 1000f, 1f, 1f));
        _world.Step();
        // Mouth frame 3 is the second column of the second row, hence x 0.5 and y 0.
        Assert.Equal(new Rect(0.5f, 0f, 0.5f, 0.5f), graphic.speechRect);

        // Without lip sync the portrait plays its own animation while the line is active, and
        // after 20 steps it has moved on from the resting frame.
        ann.isLipSyncing = false;
        _world.Step(20);
        Assert.NotEqual(new Rect(0f, 0.5f, 0.5f, 0.5f), graphic.speechRect);
    }

    /// <summary>
    /// An 8 x 8 sheet in two rows and two columns has 4 x 4 frames. The image is judged by its
    /// sprite's rectangle, the raw image by the size of its texture, since it has no sprite to cut
    /// out a part.
    /// </summary>
    [Theory]
    [InlineData(MenuShow.Canvas, UIImageType.Image)]
    [InlineData(MenuShow.Canvas, UIImageType.RawImage)]
    public void AnAnimatedPictureShowsItsCurrentFrameNotTheWholeSheet(MenuShow show, UIImageType imageType)
    {
        var sheet = new Texture2D(8, 8) { Name = "Sheet" };
        var picture = new CursorIconBase { texture = sheet, isAnimated = true, numFrames = 4, numRows = 2, numCols = 2 };

        MenuGraphic graphic = Open(show, new MenuGraphic { graphic = picture, uiImageType = imageType });

        (float Width, float Height) shown = imageType == UIImageType.Image
            ? (graphic.uiImage!.Sprite!.Rect.Width, graphic.uiImage.Sprite.Rect.Height)
            : (graphic.uiRawImage!.Texture!.Width, graphic.uiRawImage.Texture.Height);
        Assert.Equal((4f, 4f), shown);
    }

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void AnObjectiveGraphicShowsNoPictureOnceTheNewlySelectedObjectiveHasNone(MenuShow show)
    {
        var map = new Texture2D(4, 4) { Name = "Map" };
        // Only the first objective has a texture; selecting the second must clear the picture and
        // not leave the map standing.
        _world.World.References.inventoryManager!.objectives.AddRange([new Objective { ID = 0, title = "Find the map", texture = map }, new Objective { ID = 1, title = "Leave" }]);
        MenuGraphic graphic = Open(show, new MenuGraphic { graphicType = Tale_GraphicType.ObjectiveTexture });
        RuntimeObjectives objectives = VuvuVevaraz.runtimeObjectives!;

        objectives.SetObjectiveState(0, 0, selectAfter: true);
        _world.Step();
        Assert.Same(map, Shown(graphic));
        objectives.SetObjectiveState(1, 0, selectAfter: true);
        _world.Step();

        Assert.Null(Shown(graphic));
        // The cached sprite is checked as well, as an old one left here could be shown again.
        Assert.Null(graphic.sprite);
    }

    [Fact]
    public void APortraitGraphicsPictureIsClearedWhenItsLineIsTakenAway()
    {
        MenuGraphic graphic = Open(MenuShow.Drawn, new MenuGraphic { graphicType = Tale_GraphicType.DialoguePortrait });
        NPC ann = Character("Ann");
        // The line is given straight to the graphic and not to the dialog's speech list.
        graphic.SetSpeech(new Speech(ann, "Who is there?"));
        _world.Step();
        Assert.Same(ann.portraitIcon.texture, graphic.localTexture);

        graphic.ClearSpeech();

        // No step lies between, so clearing the line has to drop the picture at once.
        Assert.Null(graphic.localTexture);
    }
}
