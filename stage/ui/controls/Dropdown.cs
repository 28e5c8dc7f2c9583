using System.Numerics;

namespace Stage;

/// <summary>
/// A button that shows its chosen option and, when pressed, a list of all options made from <see cref="Template"/>: a
/// copy of the template's item (the child with a toggle) per option, one under the other, over everything else, with a
/// full-screen blocker behind it that closes the list when pressed. Choosing an item sets <see cref="Value"/>.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler, ICancelHandler
{
    /// <summary>The sort order of an open list, above every ordinary canvas.</summary>
    public const int ListSortingOrder = 30000;

    [Serialized("Value")] private int _value;
    private SceneObject? _list;
    private SceneObject? _blocker;
    private bool _templateLogged;

    /// <summary>The (inactive) list that is copied when the dropdown opens; one of its children has a toggle: the item.</summary>
    public RectTransform? Template;

    /// <summary>The text that shows the chosen option.</summary>
    public Text? CaptionText;

    /// <summary>The image that shows the chosen option's picture.</summary>
    public Image? CaptionImage;

    /// <summary>The text of the template's item that shows each option.</summary>
    public Text? ItemText;

    /// <summary>The image of the template's item that shows each option's picture.</summary>
    public Image? ItemImage;

    /// <summary>The options.</summary>
    public List<DropdownOption> Options = new();

    /// <summary>Run with the new index whenever the choice changes.</summary>
    public UiEvent<int> OnValueChanged = new();

    /// <summary>The index of the chosen option; setting it shows the option and runs <see cref="OnValueChanged"/> when it changes.</summary>
    public int Value
    {
        get => Options.Count == 0 ? 0 : Math.Clamp(_value, 0, Options.Count - 1);
        set => Set(value, notify: true);
    }

    /// <summary>Whether the list is open.</summary>
    public bool IsExpanded => _list.Exists() && _list.ActiveSelf;

    /// <summary>Sets the choice without running <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    /// <summary>Adds options with these texts.</summary>
    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (string text in texts)
            Options.Add(new DropdownOption { Text = text });
        RefreshShownValue();
    }

    /// <summary>Removes every option.</summary>
    public void ClearOptions()
    {
        Options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    private void Set(int value, bool notify)
    {
        int previous = Value;
        _value = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        RefreshShownValue();
        if (notify && _value != previous)
            OnValueChanged.Invoke(_value);
    }

    /// <summary>Shows the chosen option's text and picture in the caption.</summary>
    public void RefreshShownValue()
    {
        DropdownOption? option = Options.Count > 0 ? Options[Value] : null;
        if (CaptionText.Exists())
            CaptionText.Value = option?.Text ?? "";
        if (CaptionImage.Exists())
        {
            CaptionImage.Sprite = option?.Image;
            CaptionImage.Enabled = option?.Image is not null;
        }
    }

    /// <summary>Opens the list.</summary>
    public void Show()
    {
        if (!IsActiveAndEnabled || !IsInteractable() || IsExpanded)
            return;
        if (!Template.Exists() || Template.GetComponentInChildren<Toggle>(includeInactive: true) is not { } itemToggle)
        {
            if (!_templateLogged)
            {
                _templateLogged = true;
                Log.Warning($"The dropdown '{Name}' has no template with an item that has a toggle; it cannot open.", this);
            }
            return;
        }
        SceneObject list = EngineObject.Instantiate(Template.SceneObject, Template.Transform.Parent);
        list.Name = "Dropdown List";
        Canvas listCanvas = list.AddComponent<Canvas>();
        listCanvas.OverrideSorting = true;
        listCanvas.SortingOrder = ListSortingOrder;
        list.SetActive(true);
        _list = list;
        // The template was never laid out while it was off; the copy is laid out now to measure its item.
        Canvas.ForceUpdateCanvases();

        string itemPath = PathFrom(Template.Transform, itemToggle.Transform);
        if (list.Transform.Find(itemPath) is not { } item || item.SceneObject.GetComponent<RectTransform>() is not { } itemRect)
            return;
        float height = itemRect.Rect.Height;
        string? textPath = PartPath(itemToggle.Transform, ItemText), imagePath = PartPath(itemToggle.Transform, ItemImage);
        Selectable? chosen = null;
        for (int i = 0; i < Options.Count; i++)
        {
            SceneObject copy = EngineObject.Instantiate(item.SceneObject, item.Parent);
            copy.Name = $"Item {i}: {Options[i].Text}";
            copy.SetActive(true);
            FillItem(copy, textPath, imagePath, i);
            if (copy.GetComponent<RectTransform>() is { } rect)
                rect.AnchoredPosition = itemRect.AnchoredPosition - new Vector2(0f, height * i);
            if (copy.GetComponent<Toggle>() is { } toggle)
            {
                toggle.SetIsOnWithoutNotify(i == Value);
                int index = i;
                toggle.OnValueChanged.AddListener(_ => Choose(index));
                if (i == Value)
                    chosen = toggle;
            }
        }
        item.SceneObject.SetActive(false);
        if (item.Parent?.SceneObject.GetComponent<RectTransform>() is { } content)
            content.SetSizeWithCurrentAnchors(1, height * Options.Count);
        _blocker = MakeBlocker();
        chosen?.Select();
    }

    private void FillItem(SceneObject copy, string? textPath, string? imagePath, int index)
    {
        DropdownOption option = Options[index];
        if (Part(copy, textPath)?.GetComponent<Text>() is { } text)
            text.Value = option.Text;
        if (Part(copy, imagePath)?.GetComponent<Image>() is { } image)
        {
            image.Sprite = option.Image;
            image.Enabled = option.Image is not null;
        }
    }

    private static SceneObject? Part(SceneObject item, string? path) =>
        path is null ? null : path.Length == 0 ? item : item.Transform.Find(path)?.SceneObject;

    /// <summary>The path from the template's item to one of its parts, or null when the part is not in it.</summary>
    private static string? PartPath(Transform item, Component? part) =>
        part.Exists() && part.Transform.IsChildOf(item) ? PathFrom(item, part.Transform) : null;

    private static string PathFrom(Transform root, Transform target)
    {
        var names = new List<string>();
        for (Transform? t = target; t is not null && t != root; t = t.Parent)
            names.Add(t.SceneObject.Name);
        names.Reverse();
        return string.Join('/', names);
    }

    private SceneObject? MakeBlocker()
    {
        if (GetComponent<RectTransform>()?.Canvas?.RootCanvas is not { } root)
            return null;
        var blocker = new SceneObject("Blocker");
        blocker.Transform.SetParent(root.Transform, keepWorld: false);
        RectTransform rect = blocker.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        Canvas canvas = blocker.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = ListSortingOrder - 1;
        blocker.AddComponent<Image>().Color = Color.Clear;
        blocker.AddComponent<Button>().OnClick.AddListener(Hide);
        return blocker;
    }

    private void Choose(int index)
    {
        Value = index;
        Hide();
    }

    /// <summary>Closes the list.</summary>
    public void Hide()
    {
        foreach (SceneObject? obj in (ReadOnlySpan<SceneObject?>)[_list, _blocker])
        {
            if (!obj.Exists())
                continue;
            obj.SetActive(false);
            EngineObject.Destroy(obj);
        }
        _list = null;
        _blocker = null;
        if (IsActiveAndEnabled)
            Select();
    }

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left)
            Show();
    }

    /// <inheritdoc />
    public void OnSubmit(BaseEventData eventData) => Show();

    /// <inheritdoc />
    public void OnCancel(BaseEventData eventData) => Hide();

    /// <inheritdoc />
    protected override void OnActivate() => RefreshShownValue();

    /// <inheritdoc />
    protected override void OnDeactivate() => Hide();
}
