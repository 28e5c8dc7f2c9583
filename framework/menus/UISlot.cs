using System.Numerics;
using Stage;

namespace Tale;

/// <summary>One slot of a multi-slot element bound to a canvas button, with the text and images found below it.</summary>
public class UISlot
{
    /// <summary>The slot's button, found when the menu binds its canvas.</summary>
    public Stage.Button? uiButton;
    /// <summary>The constant identifier of the button's object.</summary>
    public int uiButtonID;
    /// <summary>The sprite the slot image shows now.</summary>
    [NonSerialized] public Sprite? sprite;
    /// <summary>The first text in or below the button.</summary>
    [NonSerialized] public Text? uiText;
    /// <summary>The image that shows the slot's icon.</summary>
    [NonSerialized] public Image? uiImage;
    /// <summary>The first raw image in or below the button; when present it takes textures directly.</summary>
    [NonSerialized] public RawImage? uiRawImage;
    /// <summary>The button's normal colour when linked.</summary>
    [NonSerialized] public Color originalNormalColour;
    /// <summary>The button's highlighted colour when linked.</summary>
    [NonSerialized] public Color originalHighlightedColour;
    /// <summary>The sprite of an empty slot.</summary>
    public Sprite? emptySprite;
    /// <summary>The last texture given to <see cref="SetImage"/>.</summary>
    [NonSerialized] public Texture2D? cacheTexture;
    /// <summary>The image's sprite when linked.</summary>
    [NonSerialized] public Sprite? originalSprite;
    [NonSerialized] private bool _canSetOriginalImage;

    /// <summary>An empty slot.</summary>
    public UISlot()
    {
    }

    /// <summary>A copy that keeps the button, its identifier and the sprite; the images are found again when it is linked.</summary>
    public UISlot(UISlot uiSlot)
    {
        uiButton = uiSlot.uiButton;
        uiButtonID = uiSlot.uiButtonID;
        sprite = uiSlot.sprite;
    }

    /// <summary>Whether showing a cleared slot may put the original sprite back.</summary>
    public bool CanSetOriginalImage
    {
        get => _canSetOriginalImage;
        set => _canSetOriginalImage = value;
    }

    /// <summary>The empty slot's sprite, or the built-in "EmptySlot" sprite, kept once found.</summary>
    public Sprite? EmptySprite
    {
        get
        {
            if (emptySprite is null)
                emptySprite = Resource.EmptySlot;
            return emptySprite;
        }
    }

    /// <summary>Without a button, true; else whether the button is interactable.</summary>
    public bool CanOverrideHotspotLabel => !uiButton.Exists() || uiButton.Interactable;

    /// <summary>Binds the slot to its button below the canvas and the text and images below that.</summary>
    public void LinkUIElements(Canvas? canvas, LinkUIGraphic linkUIGraphic, Texture2D? emptySlotTexture = null)
    {
        uiButton = canvas.Exists() ? Menu.FindBelow<Stage.Button>(canvas.SceneObject, uiButtonID) : null;
        if (uiButton.Exists())
        {
            SceneObject buttonObject = uiButton.SceneObject;
            uiText = buttonObject.GetComponentInChildren<Text>(true);
            uiRawImage = buttonObject.GetComponentInChildren<RawImage>(true);
            if (linkUIGraphic == LinkUIGraphic.ImageComponent)
                uiImage = buttonObject.GetComponentInChildren<Image>(true);
            else if (uiButton.TargetGraphic is null)
                TaleDebug.LogWarning("Cannot assign UI Image for " + buttonObject.Name + "'s target graphic because it has none.", canvas);
            else if (uiButton.TargetGraphic is Image image)
                uiImage = image;
            else
                TaleDebug.LogWarning("Cannot assign UI Image for " + buttonObject.Name + "'s target graphic as " + uiButton.TargetGraphic + " is not an Image component.", canvas);
            originalNormalColour = uiButton.Colors.NormalColor;
            originalHighlightedColour = uiButton.Colors.HighlightedColor;
            originalSprite = uiImage.Exists() ? uiImage.Sprite : null;
        }
        if (emptySlotTexture.Exists())
            emptySprite = WholeSprite(emptySlotTexture);
    }

    private static Sprite WholeSprite(Texture2D texture) =>
        new(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), 100f) { Name = texture.Name };

    /// <summary>Sets the slot's text, when it has one.</summary>
    public void SetText(string text)
    {
        if (uiText.Exists())
            uiText.Value = text;
    }

    /// <summary>Shows a texture: directly on a raw image, else as a sprite made once per texture; none shows the empty slot.</summary>
    public void SetImage(Texture? texture)
    {
        if (uiRawImage.Exists())
        {
            Texture? shown = texture.Exists() ? texture : EmptySprite?.Texture;
            if (uiRawImage.Texture != shown)
                uiRawImage.Texture = shown;
            return;
        }
        if (!uiImage.Exists())
            return;
        if (!texture.Exists())
            sprite = EmptySprite;
        else if (sprite is null || sprite == emptySprite || cacheTexture != texture)
        {
            if (texture is Texture2D picture)
                sprite = WholeSprite(picture);
            else
                TaleDebug.LogWarning("Cannot show texture " + texture.Name + " in UI Image " + uiImage.SceneObject.Name
                    + " because it is not a 2D Texture. Use a UI RawImage component instead.");
        }
        if (texture is Texture2D shownPicture)
            cacheTexture = shownPicture;
        uiImage.Sprite = sprite;
    }

    /// <summary>Shows a sprite; none shows the empty slot.</summary>
    public void SetImageAsSprite(Sprite? newSprite)
    {
        if (!uiImage.Exists())
            return;
        newSprite ??= EmptySprite;
        if (sprite != newSprite)
            sprite = newSprite;
        uiImage.Sprite = sprite;
    }

    /// <summary>Shows the slot: its object switched on, or its original sprite put back when allowed.</summary>
    public void ShowUIElement(UIHideStyle hideStyle)
    {
        if (!uiButton.Exists())
            return;
        if (hideStyle == UIHideStyle.DisableObject)
        {
            if (!uiButton.SceneObject.ActiveSelf)
                uiButton.SceneObject.SetActive(true);
        }
        else if (originalSprite is not null && _canSetOriginalImage)
            SetImageAsSprite(originalSprite);
    }

    /// <summary>Hides a shown slot: its object switched off, or its image and text emptied.</summary>
    public void HideUIElement(UIHideStyle hideStyle)
    {
        if (!uiButton.Exists() || !uiButton.SceneObject.ActiveSelf)
            return;
        if (hideStyle == UIHideStyle.DisableObject)
            uiButton.SceneObject.SetActive(false);
        else
        {
            SetImage(null);
            SetText("");
        }
    }

    /// <summary>Shows the control: its object switched on, or made interactable.</summary>
    public void ShowUIElement(UISelectableHideStyle hideStyle)
    {
        if (!uiButton.Exists())
            return;
        if (hideStyle == UISelectableHideStyle.DisableObject)
        {
            if (!uiButton.SceneObject.ActiveSelf)
                uiButton.SceneObject.SetActive(true);
        }
        else
            uiButton.Interactable = true;
    }

    /// <summary>Hides a shown control: its object switched off, or made not interactable (and deselected).</summary>
    public void HideUIElement(UISelectableHideStyle hideStyle)
    {
        if (!uiButton.Exists() || !uiButton.SceneObject.ActiveSelf)
            return;
        if (hideStyle == UISelectableHideStyle.DisableObject)
            uiButton.SceneObject.SetActive(false);
        else
        {
            uiButton.Interactable = false;
            MenuElement.ClearSelectionOf(uiButton.SceneObject);
        }
    }

    /// <summary>Routes secondary clicks of the button to the element.</summary>
    public void AddClickHandler(Menu menu, MenuElement element, int slot)
    {
        if (!uiButton.Exists() || uiButton.GetComponent<UISlotClickRight>() is not null)
            return;
        if (uiButton.GetComponent<UISlotClick>() is { } plain)
            EngineObject.DestroyImmediate(plain);
        uiButton.SceneObject.AddComponent<UISlotClickRight>().Setup(menu, element, slot);
    }

    /// <summary>Replaces the button's normal and highlighted colours, keeping the others.</summary>
    public void SetColours(Color normalColour, Color highlightedColour)
    {
        if (!uiButton.Exists())
            return;
        ColorBlock colours = uiButton.Colors;
        colours.NormalColor = normalColour;
        colours.HighlightedColor = highlightedColour;
        uiButton.Colors = colours;
    }

    /// <summary>Puts the button's colours back.</summary>
    public void RestoreColour() => SetColours(originalNormalColour, originalHighlightedColour);

    /// <summary>The button's rectangle, or none.</summary>
    public RectTransform? GetRectTransform() => uiButton.Exists() ? uiButton.GetComponent<RectTransform>() : null;
}
