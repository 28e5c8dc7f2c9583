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
}
