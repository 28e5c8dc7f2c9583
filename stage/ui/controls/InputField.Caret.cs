using System.Numerics;

namespace Stage;

// What the field shows: the text (a window of it on one line), the caret and the selection, placed by measuring the text.
public sealed partial class InputField
{
    private int _windowStart;
    private string _shown = "";
    private Image? _caretImage;
    private Image? _selectionImage;
    private float _blinkStart;
    private Rect _shownRect;

    private void ResetBlink() => _blinkStart = Time.UnscaledNow;

    private bool Masked => ContentType is InputContentType.Password or InputContentType.Pin;

    private string Display => Masked ? new string(AsteriskChar, _text.Length) : _text;

    private int FontSize => TextComponent is { FontSize: > 0 } text ? text.FontSize : GuiStyle.DefaultFontSize;

    private float Width(string text) => GuiSystem.Measurer.Width(text, TextComponent?.Font, FontSize);

    private float LineHeight => GuiSystem.Measurer.LineHeight(TextComponent?.Font, FontSize) * (TextComponent is { LineSpacing: > 0f } t ? t.LineSpacing : 1f);

    /// <summary>Puts the text (or the part of one line around the caret that fits), the placeholder and the caret in place.</summary>
    private void ShowText()
    {
        if (Placeholder.Exists() && Placeholder.Enabled != (_text.Length == 0))
            Placeholder.Enabled = _text.Length == 0;
        if (!TextComponent.Exists())
            return;
        string display = Display;
        _shownRect = TextComponent.RectTransform?.Rect ?? default;
        if (LineType == InputLineType.SingleLine)
        {
            (_windowStart, int end) = Window(display, _shownRect.Width);
            display = display[_windowStart..end];
        }
        else
            _windowStart = 0;
        _shown = display;
        TextComponent.SupportRichText = false;
        TextComponent.Value = display;
        PlaceCaret();
    }

    /// <summary>The part of one line that fits in <paramref name="width"/> and holds the caret, moving as little as it can from the last one.</summary>
    private (int Start, int End) Window(string display, float width)
    {
        if (width <= 0f || Width(display) <= width)
            return (0, display.Length);
        int start = Math.Min(_windowStart, _caret);
        int end = start;
        while (end < display.Length && Width(display[start..(end + 1)]) <= width)
            end++;
        if (_caret > end)
        {
            end = _caret;
            start = end;
            while (start > 0 && Width(display[(start - 1)..end]) <= width)
                start--;
        }
        return (start, end);
    }

    /// <summary>The lines shown, with the index in the text where each starts.</summary>
    private List<(int Start, string Line)> Lines()
    {
        var lines = new List<(int, string)>();
        int from = 0;
        for (int i = 0; i <= _shown.Length; i++)
        {
            if (i < _shown.Length && _shown[i] != '\n')
                continue;
            lines.Add((_windowStart + from, _shown[from..i]));
            from = i + 1;
        }
        return lines;
    }

    /// <summary>The top-left corner of a line from the text rectangle's top-left corner (y down), by the text's alignment.</summary>
    private Vector2 LineOrigin(int line, int lineCount, string text)
    {
        int alignment = (int)(TextComponent?.Alignment ?? TextAnchor.UpperLeft);
        float block = lineCount * LineHeight;
        float y = (alignment / 3) switch { 0 => 0f, 1 => (_shownRect.Height - block) / 2f, _ => _shownRect.Height - block };
        float width = Width(text);
        float x = (alignment % 3) switch { 0 => 0f, 1 => (_shownRect.Width - width) / 2f, _ => _shownRect.Width - width };
        return new Vector2(x, y + line * LineHeight);
    }

    /// <summary>Where character <paramref name="index"/> of the text starts, from the text rectangle's top-left corner (y down).</summary>
    private Vector2 PointOf(int index, List<(int Start, string Line)> lines)
    {
        for (int l = lines.Count - 1; l >= 0; l--)
        {
            (int start, string line) = lines[l];
            if (index < start && l > 0)
                continue;
            int within = Math.Clamp(index - start, 0, line.Length);
            return LineOrigin(l, lines.Count, line) + new Vector2(Width(line[..within]), 0f);
        }
        return Vector2.Zero;
    }

    /// <summary>The text index nearest a screen point over the text, or null.</summary>
    private int? IndexAt(Vector2 screenPoint)
    {
        if (!TextComponent.Exists() || TextComponent.RectTransform is not { } rect || !rect.ScreenPointToLocalPoint(screenPoint, out Vector2 local))
            return null;
        Rect r = rect.Rect;
        var point = new Vector2(local.X - r.X, r.YMax - local.Y);
        List<(int Start, string Line)> lines = Lines();
        int l = Math.Clamp((int)MathF.Floor((point.Y - LineOrigin(0, lines.Count, "").Y) / MathF.Max(LineHeight, 1e-3f)), 0, lines.Count - 1);
        (int start, string line) = lines[l];
        float x = point.X - LineOrigin(l, lines.Count, line).X;
        int best = 0;
        float bestDistance = float.MaxValue;
        for (int i = 0; i <= line.Length; i++)
        {
            float distance = MathF.Abs(Width(line[..i]) - x);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = i;
            }
        }
        return Math.Clamp(start + best, 0, _text.Length);
    }

    private void PlaceCaret()
    {
        if (!TextComponent.Exists() || !IsFocused)
        {
            HideCaret();
            return;
        }
        List<(int Start, string Line)> lines = Lines();
        Vector2 caret = PointOf(_caret, lines);
        _caretImage ??= MakeOverlay("Caret");
        Place(_caretImage, caret, new Vector2(MathF.Max(CaretWidth, 1f), LineHeight));
        _selectionImage ??= MakeOverlay("Selection");
        Vector2 anchor = PointOf(_anchor, lines);
        if (_anchor != _caret && anchor.Y == caret.Y)
            Place(_selectionImage, new Vector2(MathF.Min(anchor.X, caret.X), caret.Y), new Vector2(MathF.Abs(anchor.X - caret.X), LineHeight));
        UpdateCaret();
    }

    private static void Place(Image image, Vector2 topLeft, Vector2 size)
    {
        if (image.RectTransform is not { } rect)
            return;
        rect.AnchoredPosition = new Vector2(topLeft.X, -topLeft.Y);
        rect.SizeDelta = size;
    }

    /// <summary>Shows the caret in the visible half of each blink and the selection while there is one.</summary>
    private void UpdateCaret()
    {
        if (TextComponent.Exists() && IsFocused && TextComponent.RectTransform is { } rect && rect.Rect != _shownRect)
            ShowText();
        bool focused = IsFocused && TextComponent.Exists();
        float period = CaretBlinkRate > 0f ? 1f / CaretBlinkRate : 0f;
        bool blinkOn = period <= 0f || (Time.UnscaledNow - _blinkStart) % period < period * 0.5f;
        if (_caretImage.Exists())
            _caretImage.Color = focused && !ReadOnly && blinkOn ? CaretColor : CaretColor.WithAlpha(0f);
        if (_selectionImage.Exists())
            _selectionImage.Color = focused && _caret != _anchor ? SelectionColor : SelectionColor.WithAlpha(0f);
    }

    private void HideCaret()
    {
        if (_caretImage.Exists())
            _caretImage.Color = CaretColor.WithAlpha(0f);
        if (_selectionImage.Exists())
            _selectionImage.Color = SelectionColor.WithAlpha(0f);
    }

    /// <summary>A plain image over the text for the caret or the selection, placed from the text's top-left corner; found again by name when it exists.</summary>
    private Image MakeOverlay(string name)
    {
        Transform parent = TextComponent!.Transform;
        if (parent.Find(name)?.SceneObject.GetComponent<Image>() is { } found)
            return found;
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, keepWorld: false);
        RectTransform rect = obj.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        Image image = obj.AddComponent<Image>();
        image.RaycastTarget = false;
        image.Color = Color.Clear;
        return image;
    }
}
