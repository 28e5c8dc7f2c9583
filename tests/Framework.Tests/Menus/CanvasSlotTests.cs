/*
 * Covers UISlot, which ties one menu slot to a canvas button and its picture and text, along with
 * two canvas helpers, for wheel scrolling and for fitting a canvas to the playable area. The
 * constructor builds a small scene of a canvas, a button and a label inside the world's start
 * callback. Linked then finds the button through its constant ID. A test that needs a picture
 * component or another target graphic adds it before calling Linked, because the slot picks its
 * components up while linking.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Menus;

public sealed class CanvasSlotTests : IDisposable
{
    private readonly MenuWorld _world = new();
    private Canvas _canvas = null!;
    private Stage.Button _button = null!;

    public CanvasSlotTests()
    {
        _world.Start(() =>
        {
            var root = new SceneObject("Canvas");
            root.AddComponent<RectTransform>();
            _canvas = root.AddComponent<Canvas>();
            var slot = new SceneObject("Slot");
            slot.Transform.SetParent(root.Transform, keepWorld: false);
            slot.AddComponent<RectTransform>().SizeDelta = new Vector2(50, 50);
            _button = slot.AddComponent<Stage.Button>();
            // The slot finds its button by this number, so it has to equal the uiButtonID given in
            // Linked.
            slot.AddComponent<ConstantID>().constantID = 77;
            var label = new SceneObject("Label");
            label.Transform.SetParent(slot.Transform, keepWorld: false);
            label.AddComponent<RectTransform>();
            label.AddComponent<Text>().Value = "Item";
            // The selection test reads EventSystem.Current, so an event system has to exist in the
            // scene.
            EventSystem.FindOrCreate();
        });
    }

    public void Dispose() => _world.Dispose();

    private UISlot Linked(LinkUIGraphic graphic = LinkUIGraphic.ImageComponent)
    {
        var slot = new UISlot { uiButtonID = 77 };
        slot.LinkUIElements(_canvas, graphic);
        return slot;
    }

    [Fact]
    public void LinkingToATargetGraphicThatIsATextKeepsTheImageAndWarns()
    {
        _button.TargetGraphic = _button.SceneObject.GetComponentInChildren<Text>();

        UISlot slot = Linked(LinkUIGraphic.ButtonTargetGraphic);

        Assert.Null(slot.uiImage);
        // Only the start and end of the message are compared, because the middle depends on how
        // the graphic is written out as text.
        Assert.Contains(_world.Warnings, w => w.StartsWith("Cannot assign UI Image for Slot's target graphic as ", StringComparison.Ordinal) && w.EndsWith(" is not an Image component.", StringComparison.Ordinal));
    }

    [Fact]
    public void ARawImageShowsTheEmptySlotsTextureForNoTexture()
    {
        RawImage raw = _button.SceneObject.AddComponent<RawImage>();
        var empty = new Texture2D(2, 2);
        // The button has a RawImage and no Image, so the slot has to show textures directly. With
        // no texture given, it falls back to the one inside emptySprite.
        UISlot slot = Linked();
        slot.emptySprite = new Sprite(empty);

        slot.SetImage(null);

        Assert.Same(empty, raw.Texture);
    }

    [Fact]
    public void TheSameTextureMakesOneSpriteAndAnotherTextureANewOne()
    {
        Image image = _button.SceneObject.AddComponent<Image>();
        UISlot slot = Linked();
        var first = new Texture2D(4, 4);

        // Sprites are kept for as long as the texture stays the same. The comparison is by
        // reference, so a second 4 x 4 texture with the same size still needs a new sprite.
        slot.SetImage(first);
        Sprite? made = image.Sprite;
        slot.SetImage(first);
        Assert.Same(made, image.Sprite);
        slot.SetImage(new Texture2D(4, 4));

        Assert.NotSame(made, image.Sprite);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClearedSlotShowsNothingAndGetsItsOriginalPictureBackOnlyWhenAllowed(bool canSetOriginalImage)
    {
        Image image = _button.SceneObject.AddComponent<Image>();
        var original = new Sprite(new Texture2D(3, 3));
        image.Sprite = original;
        UISlot slot = Linked();
        // The empty sprite differs from the original one, so each assertion can tell which of the
        // two is showing.
        slot.emptySprite = new Sprite(new Texture2D(1, 1));
        slot.CanSetOriginalImage = canSetOriginalImage;

        slot.HideUIElement(UIHideStyle.ClearContent);
        Assert.Same(slot.emptySprite, image.Sprite);
        Assert.Equal("", slot.uiText!.Value);
        slot.ShowUIElement(UIHideStyle.ClearContent);

        // Showing the slot again brings the first picture back only if CanSetOriginalImage is
        // true. Otherwise the caller has to set a picture itself.
        Assert.Equal(canSetOriginalImage, image.Sprite == original);
    }

    [Fact]
    public void HidingAControlThatIsSelectedByDisablingItClearsTheSelection()
    {
        UISlot slot = Linked();
        // The control has to be selected first. Left selected after being disabled, it would keep
        // the event system's focus on something that cannot be pressed.
        EventSystem.Current!.SetSelectedObject(_button.SceneObject);

        slot.HideUIElement(UISelectableHideStyle.DisableInteractability);

        Assert.False(_button.Interactable);
        Assert.Null(EventSystem.Current.CurrentSelectedObject);
    }

    [Fact]
    public void OneMovementOfTheWheelScrollsOnceHoweverLongItLasts()
    {
        var list = new ListOfTen { numSlots = 4 };
        MousewheelScrollingUI wheel = _canvas.SceneObject.AddComponent<MousewheelScrollingUI>();
        wheel.element = list;
        _world.Step();

        Input.SetSimulatedAxis("Mouse ScrollWheel", -1f);
        // The axis stays at -1 for four frames, yet the list moves by one: the scroll is triggered
        // by the axis leaving rest, not by each frame in which it is off zero.
        _world.Step(4);
        Assert.Equal(1, list.offset);
        Input.SetSimulatedAxis("Mouse ScrollWheel", 0f);
        // This frame at zero is what ends the first movement. Without it the next -1 would count
        // as the same movement and the offset would stay at 1.
        _world.Step();
        Input.SetSimulatedAxis("Mouse ScrollWheel", -1f);
        _world.Step();
        Input.SetSimulatedAxis("Mouse ScrollWheel", 0f);

        Assert.Equal(2, list.offset);
    }

    [Fact]
    public void APlayableAreaOfHalfTheScreensWidthDoublesTheReferenceWidth()
    {
        CanvasScaler scaler = _canvas.SceneObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(800, 600);
        AutoCorrectUIDimensions fit = _canvas.SceneObject.AddComponent<AutoCorrectUIDimensions>();
        fit.updatePosition = false;
        _world.Step();

        // The area is 400 of 800 pixels wide and full height, so the expected reference is 800 /
        // 0.5 = 1600 by 600 / 1 = 600.
        Screen.SetSafeArea(new Rect(200, 0, 400, 600));
        // The main camera works the playable area out again and tells the hub, which tells the canvas.
        VuvuVevaraz.mainCamera!.RecalculateRects();
        // Screen is static, so the area is reset before the assertion; a failing assertion then
        // cannot leave it behind for other tests.
        Screen.SetSafeArea(null);

        Assert.Equal(new Vector2(1600, 600), scaler.ReferenceResolution);
    }
}
