namespace Stage;

/// <summary>
/// Immediate-mode drawing for <c>OnDrawGui</c>: textures, boxes, labels, buttons and draggable windows, in GUI pixels
/// (origin top-left, y down). Each call belongs to the pass being drawn; only the repaint pass records drawing.
/// </summary>
public static class Gui
{
    /// <summary>The depth of what the current component draws next; lower depths are drawn on top, across all components. Starts at 0 for each component.</summary>
    public static int Depth
    {
        get => System.Depth;
        set => System.Depth = value;
    }

    /// <summary>The tint of what the current component draws next (text and textures). Starts white for each component.</summary>
    public static Color Color
    {
        get => System.Tint;
        set => System.Tint = value;
    }

    /// <summary>The turn of the textures the current component draws next. Starts at none for each component.</summary>
    public static GuiRotation Rotation
    {
        get => System.Rotation;
        set => System.Rotation = value;
    }

    /// <summary>Turns what is drawn next by <paramref name="angle"/> degrees clockwise about <paramref name="pivot"/> (GUI pixels).</summary>
    public static void RotateAroundPivot(float angle, System.Numerics.Vector2 pivot) => System.Rotation = new GuiRotation(angle, pivot);

    /// <summary>The styles used when a call gives none.</summary>
    public static GuiSkin Skin
    {
        get => StageApp.Current.GetSystem<GuiSystem>().Skin;
        set => StageApp.Current.GetSystem<GuiSystem>().Skin = value;
    }

    private static GuiSystem System
    {
        get
        {
            StageApp app = StageApp.Current;
            if (app.CurrentGuiPass < 0)
                throw new InvalidOperationException("Immediate-mode drawing is only possible inside OnDrawGui.");
            GuiSystem gui = app.GetSystem<GuiSystem>();
            // A system first made during a pass missed that pass's start; it joins the pass now.
            if (gui.CurrentEvent is null)
                gui.JoinPass(app.CurrentGuiPass);
            return gui;
        }
    }

    /// <summary>
    /// Opens a group: until the matching <see cref="EndGroup"/>, rectangles are relative to the group's top-left corner
    /// and what is drawn is clipped to the group. Groups nest; windows are drawn outside them.
    /// </summary>
    public static void BeginGroup(Rect position) => System.PushDrawGroup(position);

    /// <summary>Closes the group opened last.</summary>
    public static void EndGroup()
    {
        if (!System.PopDrawGroup())
            throw new InvalidOperationException("EndGroup was called without an open group.");
    }

    /// <summary>Draws a texture in a rectangle, scaled as <paramref name="scaleMode"/> says.</summary>
    public static void DrawTexture(Rect rect, Texture2D? texture, ScaleMode scaleMode = ScaleMode.StretchToFill, bool alphaBlend = true)
    {
        GuiSystem gui = System;
        if (!gui.IsRepaint || !texture.Exists() || texture is null)
            return;
        Rect dest = rect;
        Rect uv = new(0, 0, 1, 1);
        float textureAspect = (float)texture.Width / texture.Height;
        float rectAspect = rect.Height > 0f ? rect.Width / rect.Height : textureAspect;
        if (scaleMode == ScaleMode.ScaleToFit)
        {
            dest = textureAspect > rectAspect
                ? new Rect(rect.X, rect.Y + (rect.Height - rect.Width / textureAspect) / 2f, rect.Width, rect.Width / textureAspect)
                : new Rect(rect.X + (rect.Width - rect.Height * textureAspect) / 2f, rect.Y, rect.Height * textureAspect, rect.Height);
        }
        else if (scaleMode == ScaleMode.ScaleAndCrop)
        {
            uv = textureAspect > rectAspect
                ? new Rect((1f - rectAspect / textureAspect) / 2f, 0f, rectAspect / textureAspect, 1f)
                : new Rect(0f, (1f - textureAspect / rectAspect) / 2f, 1f, textureAspect / rectAspect);
        }
        AddTexture(gui, dest, texture, uv, alphaBlend);
    }

    /// <summary>Draws part of a texture (<paramref name="texCoords"/> in 0..1, origin bottom-left) stretched over a rectangle.</summary>
    public static void DrawTextureWithTexCoords(Rect rect, Texture2D? texture, Rect texCoords, bool alphaBlend = true)
    {
        GuiSystem gui = System;
        if (gui.IsRepaint && texture.Exists() && texture is not null)
            AddTexture(gui, rect, texture, texCoords, alphaBlend);
    }

    /// <summary>Draws a box: the style's background with the text on it.</summary>
    public static void Box(Rect rect, string text, GuiStyle? style = null)
    {
        GuiSystem gui = System;
        if (gui.IsRepaint)
            DrawStyled(gui, rect, text, style ?? gui.Skin.Box, (style ?? gui.Skin.Box).Normal);
    }

    /// <summary>Draws text in a rectangle with a style (the skin's label style when none is given).</summary>
    public static void Label(Rect rect, string text, GuiStyle? style = null)
    {
        GuiSystem gui = System;
        if (gui.IsRepaint)
            DrawStyled(gui, rect, text, style ?? gui.Skin.Label, (style ?? gui.Skin.Label).Normal);
    }

    /// <summary>A push button; true in the pass where the primary button is let go over it after being pressed on it.</summary>
    public static bool Button(Rect rect, string text, GuiStyle? style = null)
    {
        GuiSystem gui = System;
        int id = ++gui.NextControlId;
        GuiEvent e = gui.CurrentEvent!;
        bool inside = gui.Hits(rect, e.MousePosition);
        style ??= gui.Skin.Button;
        switch (e.Type)
        {
            case GuiEventType.MouseDown when e.Button == 0 && inside:
                gui.HotControl = id;
                e.Use();
                return false;
            case GuiEventType.MouseUp when e.Button == 0 && gui.HotControl == id:
                gui.HotControl = 0;
                e.Use();
                return inside;
            case GuiEventType.Repaint:
                GuiStyleState state = gui.HotControl == id && inside ? style.Active : inside ? style.Hover : style.Normal;
                DrawStyled(gui, rect, text, style, state);
                return false;
            default:
                return false;
        }
    }

    /// <summary>
    /// A window that <paramref name="draw"/> fills with layout controls (<see cref="GuiLayout"/>). It grows to fit its
    /// contents and can be dragged by any part no control takes; returns the rectangle moved and sized for the next call.
    /// </summary>
    public static Rect Window(int id, Rect rect, Action<int> draw, string title, GuiStyle? style = null)
    {
        GuiSystem gui = System;
        style ??= gui.Skin.Window;
        int backgroundAt = gui.Recording.Count;
        GuiLayoutGroup group = gui.RentGroup(rect.X + style.Padding.Left, rect.Y + style.Padding.Top, rect.Width - style.Padding.Horizontal);
        gui.Groups.Push(group);
        try
        {
            draw(id);
        }
        finally
        {
            gui.Groups.Pop();
        }
        float needed = group.Cursor - rect.Y + style.Padding.Bottom;
        rect = rect with { Height = MathF.Max(rect.Height, needed) };

        GuiEvent e = gui.CurrentEvent!;
        switch (e.Type)
        {
            case GuiEventType.MouseDown when e.Button == 0 && rect.Contains(e.MousePosition):
                gui.DraggedWindow = id;
                e.Use();
                break;
            case GuiEventType.MouseDrag when gui.DraggedWindow == id:
                rect = rect with { X = rect.X + e.Delta.X, Y = rect.Y + e.Delta.Y };
                e.Use();
                break;
            case GuiEventType.MouseUp when e.Button == 0 && gui.DraggedWindow == id:
                gui.DraggedWindow = -1;
                e.Use();
                break;
            case GuiEventType.Repaint:
                // The window's background and title go under the contents drawn into it.
                if (style.Normal.Background.Exists())
                    gui.Recording.Insert(backgroundAt++, TextureCommand(gui, rect, style.Normal.Background!, new Rect(0, 0, 1, 1), true));
                var titleArea = new Rect(rect.X + style.Padding.Left, rect.Y, rect.Width - style.Padding.Horizontal, style.Padding.Top);
                if (TextCommand(gui, titleArea, title, style, style.Normal) is { } titleText)
                    gui.Recording.Insert(backgroundAt, titleText);
                break;
        }
        return rect;
    }

    private static void DrawStyled(GuiSystem gui, Rect rect, string text, GuiStyle style, GuiStyleState state)
    {
        if (state.Background.Exists())
            AddTexture(gui, rect, state.Background!, new Rect(0, 0, 1, 1), true);
        Rect content = style.Padding.Remove(rect);
        content = content with { X = content.X + style.ContentOffset.X, Y = content.Y + style.ContentOffset.Y };
        if (TextCommand(gui, content, text, style, state) is { } command)
            gui.Recording.Add(command);
    }

    private static GuiDrawCommand? TextCommand(GuiSystem gui, Rect content, string text, GuiStyle style, GuiStyleState state)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        Font? font = style.Font ?? gui.Skin.Font;
        content = gui.ToScreen(content);
        return new GuiDrawCommand
        {
            Kind = GuiDrawKind.Text,
            Rect = content,
            Clip = gui.GroupClip,
            Depth = gui.Depth,
            Color = gui.Tint,
            Text = text,
            Font = font,
            Runs = TextLayout.Place(text, style, state, font, content, gui.Tint, gui.Backend.Measurer, gui.PlacedText),
        };
    }

    private static void AddTexture(GuiSystem gui, Rect rect, Texture2D texture, Rect uv, bool alphaBlend) =>
        gui.Recording.Add(TextureCommand(gui, rect, texture, uv, alphaBlend));

    private static GuiDrawCommand TextureCommand(GuiSystem gui, Rect rect, Texture2D texture, Rect uv, bool alphaBlend) => new()
    {
        Kind = GuiDrawKind.Texture,
        Rect = gui.ToScreen(rect),
        Clip = gui.GroupClip,
        Depth = gui.Depth,
        Color = gui.Tint,
        Texture = texture,
        TexCoords = uv,
        AlphaBlend = alphaBlend,
        Rotation = gui.Rotation.Degrees == 0f ? GuiRotation.None : gui.Rotation with { Pivot = gui.Rotation.Pivot + gui.GroupOrigin },
    };

    /// <summary>The layout column calls stack into (internal to layout controls).</summary>
    internal static GuiLayoutGroup CurrentGroup => System.Groups.Peek();
}
