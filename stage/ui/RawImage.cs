namespace Stage;

/// <summary>
/// Draws a part of any texture (a picture or a camera's render texture) stretched over its rectangle. Without a texture
/// it is a plain rectangle of its colour; a destroyed texture draws nothing (logged once).
/// </summary>
public sealed class RawImage : Graphic
{
    [Serialized("Texture")] private Texture? _texture;

    /// <summary>The part of the texture shown, in 0..1 with the origin bottom-left.</summary>
    public Rect UvRect = new(0f, 0f, 1f, 1f);

    /// <summary>The texture shown.</summary>
    public Texture? Texture
    {
        get => _texture;
        set
        {
            if (ReferenceEquals(_texture, value))
                return;
            _texture = value;
            SetLayoutDirty();
        }
    }

    /// <summary>Sizes the rectangle to the shown part of the texture, one canvas unit per pixel.</summary>
    public void SetNativeSize()
    {
        if (RectTransform is { } rect && _texture.Exists())
        {
            rect.AnchorMax = rect.AnchorMin;
            rect.SizeDelta = new System.Numerics.Vector2(_texture.Width * UvRect.Width, _texture.Height * UvRect.Height);
        }
    }

    internal override float PreferredSize(int axis) =>
        !_texture.Exists() ? 0f : axis == 0 ? _texture.Width * UvRect.Width : _texture.Height * UvRect.Height;

    internal override void Emit(UiDrawList list, RectTransform rect, Color color, in UiClip clip, Canvas canvas)
    {
        if (!CanShow(_texture, required: false))
            return;
        ref UiDrawCommand command = ref Begin(list, UiDrawKind.Quads, color, clip, canvas);
        command.Texture = _texture;
        Rect uv = UvRect;
        AddQuad(list, rect, 0f, 0f, 1f, 1f, uv.X, uv.Y, uv.XMax, uv.YMax);
        list.EndCommand(ref command);
    }
}
