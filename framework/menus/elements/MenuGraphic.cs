using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// A single-slot picture: a fixed one, the speaking character's portrait, the open document's picture or the selected
/// objective's. On a canvas it drives an image or a raw image.
/// </summary>
public class MenuGraphic : MenuElement
{
    /// <summary>The linked canvas image (<see cref="UIImageType.Image"/>).</summary>
    public Image? uiImage;
    /// <summary>What is shown.</summary>
    public Tale_GraphicType graphicType = Tale_GraphicType.Normal;
    /// <summary>The Normal picture.</summary>
    public CursorIconBase graphic = new();
    /// <summary>The linked canvas raw image (<see cref="UIImageType.RawImage"/>).</summary>
    public RawImage? uiRawImage;
    /// <summary>Which canvas component is driven.</summary>
    public UIImageType uiImageType = UIImageType.Image;
    /// <summary>The texture shown for the portrait, document and objective kinds.</summary>
    [NonSerialized] public Texture2D? localTexture;
    /// <summary>A sprite of the document or objective texture, for a canvas image.</summary>
    [NonSerialized] public Sprite? sprite;
    [NonSerialized] private Char? _portraitCharacterOverride;
    /// <summary>The texture coordinates of the portrait frame drawn last.</summary>
    [NonSerialized] public Rect speechRect = new(0f, 0f, 1f, 1f);
    /// <summary>The line whose speaker is shown.</summary>
    [NonSerialized] public Speech? speech;
    /// <summary>The portrait of the character shown.</summary>
    [NonSerialized] public CursorIconBase? portrait;
    /// <summary>The line was given by the element's menu (a subtitle-menu copy).</summary>
    [NonSerialized] public bool isDuppingSpeech;

    /// <summary>DialoguePortrait: a character whose portrait is shown whoever speaks; none to follow the speaker.</summary>
    public Char? PortraitCharacterOverride
    {
        set => _portraitCharacterOverride = value;
    }

    /// <summary>A new element with its kind's defaults; an element read from content starts from them too.</summary>
    public MenuGraphic() => Declare();

    /// <inheritdoc />
    public override void Declare()
    {
        base.Declare();
        uiImage = null;
        uiRawImage = null;
        graphicType = Tale_GraphicType.Normal;
        isVisible = true;
        isClickable = false;
        graphic = new CursorIconBase();
        numSlots = 1;
        SetSize(new Vector2(10f, 5f));
    }

    /// <inheritdoc />
    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreCanvasUI)
    {
        var copy = new MenuGraphic();
        copy.CopyGraphic(this, ignoreCanvasUI);
        return copy;
    }

    private void CopyGraphic(MenuGraphic other, bool ignoreCanvasUI)
    {
        if (!ignoreCanvasUI)
            uiImage = other.uiImage;
        uiRawImage = other.uiRawImage;
        uiImageType = other.uiImageType;
        graphicType = other.graphicType;
        graphic = new CursorIconBase();
        graphic.Copy(other.graphic);
        Copy(other);
    }

    /// <inheritdoc />
    public override void LoadCanvasUI(Menu menu, Canvas? canvas, bool addEventListeners)
    {
        if (uiImageType == UIImageType.Image)
            uiImage = LinkUIElement<Image>(canvas);
        else
            uiRawImage = LinkUIElement<RawImage>(canvas);
    }

    /// <inheritdoc />
    public override RectTransform? GetRectTransform(int slot) =>
        uiImageType == UIImageType.Image ? (uiImage.Exists() ? uiImage.RectTransform : null) : (uiRawImage.Exists() ? uiRawImage.RectTransform : null);

    /// <inheritdoc />
    public override bool ReferencesObjectOrID(SceneObject? sceneObject, int id)
    {
        Component? shown = uiImageType == UIImageType.Image ? uiImage : uiRawImage;
        return ControlReferences(shown, sceneObject, id);
    }

    /// <inheritdoc />
    public override void SetSpeech(Speech? _speech)
    {
        speech = _speech;
        isDuppingSpeech = true;
    }

    /// <inheritdoc />
    public override void ClearSpeech()
    {
        if (graphicType == Tale_GraphicType.DialoguePortrait)
            localTexture = null;
    }

    /// <inheritdoc />
    public override void OnMenuTurnOn(Menu menu)
    {
        parentMenu = menu;
        PreDisplay(0, Options.GetLanguage(), false);
    }

    /// <summary>Normal: shows another texture.</summary>
    public void SetNormalGraphicTexture(Texture2D? texture)
    {
        if (graphicType == Tale_GraphicType.Normal)
            graphic.ReplaceTexture(texture);
    }

    /// <inheritdoc />
    public override void PreDisplay(int slot, int languageNumber, bool isActive)
    {
        switch (graphicType)
        {
            case Tale_GraphicType.ObjectiveTexture when VuvuVevaraz.runtimeObjectives?.SelectedObjective is { } objective:
                ShowTexture(objective.Objective?.texture);
                break;
            case Tale_GraphicType.DocumentTexture when VuvuVevaraz.runtimeDocuments?.activeDocument is { } document:
                ShowTexture(document.texture);
                break;
            case Tale_GraphicType.DialoguePortrait:
                ShowPortrait();
                break;
        }
        SetUIGraphic();
    }

    // The override character's portrait, else the portrait of the speaker of the line followed; without either the
    // picture stays.
    private void ShowPortrait()
    {
        Char? character = _portraitCharacterOverride;
        if (!character.Exists())
        {
            UpdateSpeechLink();
            character = speech?.GetSpeakingCharacter();
        }
        if (!character.Exists())
            return;
        portrait = character.GetPortrait();
        localTexture = portrait.texture;
    }

    private void ShowTexture(Texture2D? texture)
    {
        if (texture != localTexture)
            sprite = texture.Exists() ? new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), 100f) : null;
        localTexture = texture;
    }

    // A menu's own graphic follows the latest line its menu may show.
    private void UpdateSpeechLink()
    {
        if (isDuppingSpeech || VuvuVevaraz.dialog?.GetLatestSpeech() is not { } latest)
            return;
        speech = parentMenu is not null && !latest.MenuCanShow(parentMenu) ? null : latest;
    }

    private void SetUIGraphic()
    {
        if (uiImageType == UIImageType.Image && uiImage.Exists())
        {
            if (graphicType is Tale_GraphicType.DocumentTexture or Tale_GraphicType.ObjectiveTexture)
                uiImage.Sprite = sprite;
            else if (graphicType == Tale_GraphicType.Normal)
                uiImage.Sprite = graphic.GetAnimatedSprite(true);
            else if (speech is not null && !_portraitCharacterOverride.Exists())
                uiImage.Sprite = speech.GetPortraitSprite();
            else if (_portraitCharacterOverride.Exists())
                uiImage.Sprite = _portraitCharacterOverride.GetPortraitSprite();
            UpdateUIElement(uiImage);
        }
        else if (uiImageType == UIImageType.RawImage && uiRawImage.Exists())
        {
            if (graphicType is Tale_GraphicType.DocumentTexture or Tale_GraphicType.ObjectiveTexture)
                uiRawImage.Texture = localTexture;
            else if (graphicType == Tale_GraphicType.Normal)
                uiRawImage.Texture = graphic.GetAnimatedTexture(true);
            else if (_portraitCharacterOverride.Exists())
                uiRawImage.Texture = _portraitCharacterOverride.GetPortrait().texture;
            else if (speech is not null)
                uiRawImage.Texture = speech.GetPortrait();
            UpdateUIElement(uiRawImage);
        }
    }

    /// <inheritdoc />
    public override void Display(GuiStyle style, int slot, float zoom, bool isActive)
    {
        base.Display(style, slot, zoom, isActive);
        Rect rect = ZoomRect(relativeRect, zoom);
        if (graphicType == Tale_GraphicType.Normal)
            graphic.DrawAsInteraction(rect, true);
        else if (graphicType == Tale_GraphicType.DialoguePortrait)
            DrawPortrait(rect);
        else if (localTexture.Exists())
            Gui.DrawTexture(rect, localTexture, ScaleMode.StretchToFill, true);
    }

    // A still portrait is stretched over the slot; an animated one shows the mouth frame while its character lip-syncs,
    // plays while it talks, and rests on the first frame otherwise.
    private void DrawPortrait(Rect rect)
    {
        if (!localTexture.Exists())
            return;
        if (portrait is not { isAnimated: true })
        {
            Gui.DrawTexture(rect, localTexture, ScaleMode.StretchToFill, true);
            return;
        }
        Char? character = _portraitCharacterOverride.Exists() ? _portraitCharacterOverride : speech?.GetSpeakingCharacter();
        if (!character.Exists())
            return;
        if (character.isLipSyncing)
            speechRect = portrait.FrameRect(character.GetLipSyncFrame());
        else if (character.isTalking)
            speechRect = portrait.GetAnimatedRect();
        else
            speechRect = portrait.FrameRect(0);
        Gui.DrawTextureWithTexCoords(rect, localTexture, speechRect);
    }

    /// <inheritdoc />
    public override void RecalculateSize(MenuSource source)
    {
        graphic.Reset();
        SetUIGraphic();
        base.RecalculateSize(source);
    }

    /// <inheritdoc />
    public override void AutoSize()
    {
        if (graphicType == Tale_GraphicType.Normal && graphic.texture.Exists())
            AutoSize(graphic.texture);
    }
}

/// <summary>What a graphic element shows.</summary>
public enum Tale_GraphicType
{
    /// <summary>Its own picture.</summary>
    Normal = 0,
    /// <summary>The speaking character's portrait.</summary>
    DialoguePortrait = 1,
    /// <summary>The open document's picture.</summary>
    DocumentTexture = 2,
    /// <summary>The selected objective's picture.</summary>
    ObjectiveTexture = 3,
}

/// <summary>Which canvas picture a graphic element drives.</summary>
public enum UIImageType
{
    /// <summary>An image (sprites).</summary>
    Image = 0,
    /// <summary>A raw image (textures).</summary>
    RawImage = 1,
}
