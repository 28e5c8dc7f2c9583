namespace Tale;

/// <summary>
/// An element's "Label : value" text, joined again only when the label or the value has changed: elements show it
/// every frame, and a frame should not allocate.
/// </summary>
internal sealed class LabelledText
{
    private string? _label, _value;
    private string _text = "";

    /// <summary>
    /// <paramref name="label"/> and <paramref name="value"/> joined by " : "; with <paramref name="valueAloneWithoutLabel"/>,
    /// an empty label gives the value alone.
    /// </summary>
    public string Of(string label, string value, bool valueAloneWithoutLabel = false)
    {
        if (label != _label || value != _value)
        {
            (_label, _value) = (label, value);
            _text = valueAloneWithoutLabel && label.Length == 0 ? value : label + " : " + value;
        }
        return _text;
    }
}
