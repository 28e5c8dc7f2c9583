using System.Numerics;
using Stage;

namespace Tale;

// Aspect-ratio borders, the playable screen area that menus and the cursor use, and the drawing of the borders.
public partial class MainCamera
{
    /// <summary>The "BorderCamera" child that paints the screen black where the bordered view does not reach.</summary>
    public Camera? borderCam;
    /// <summary>The width of one border as a share of the safe area's width (side bars) or height (top and bottom bars).</summary>
    public float borderWidth;
    /// <summary>Horizontal: bars above and below; Vertical: bars left and right.</summary>
    public MenuOrientation borderOrientation = MenuOrientation.Horizontal;
    /// <summary>The first border bar in drawing coordinates.</summary>
    public Rect borderRect1;
    /// <summary>The second border bar in drawing coordinates.</summary>
    public Rect borderRect2;
    /// <summary>The bar drawn between two split views.</summary>
    public Rect midBorderRect;
    /// <summary>The canvas toolkit's scale under borders.</summary>
    public Vector2 aspectRatioScaleCorrection = Vector2.One;
    /// <summary>The canvas toolkit's offset under borders.</summary>
    public Vector2 aspectRatioOffsetCorrection;
    /// <summary>The safe area with y measured downwards.</summary>
    public Rect safeScreenRectInverted;
    /// <summary>The playable area in pixels, y upwards.</summary>
    public Rect playableScreenRect;
    /// <summary>The playable area in pixels, y downwards.</summary>
    public Rect playableScreenRectInverted;
    /// <summary>The playable area relative to the screen, y upwards.</summary>
    public Rect playableScreenRectRelative;
    /// <summary>The playable area relative to the screen, y downwards.</summary>
    public Rect playableScreenRectRelativeInverted;
    /// <summary>The diagonal of the playable area in pixels.</summary>
    public float playableScreenDiagonalLength;

    /// <summary>The diagonal of the playable area in pixels.</summary>
    public float PlayableScreenDiagonalLength => playableScreenDiagonalLength;

    private static AspectRatioEnforcement Enforcement => VuvuVevaraz.settingsManager?.AspectRatioEnforcement ?? AspectRatioEnforcement.NoneEnforced;

    /// <summary>Recomputes the borders, the playable area and the viewport, and tells the hub.</summary>
    public virtual void RecalculateRects()
    {
        if (SetAspectRatio())
            CreateBorderCamera();
        CalculatePlayableScreenArea();
        SetCameraRect();
        CalculateCanvasUIAspectRatioCorrection();
        if (isSplitScreen && splitCamera.Exists())
            splitCamera.SetSplitScreen();
        VuvuVevaraz.eventManager?.Call_OnUpdatePlayableScreenArea();
    }

    /// <summary>Works out the border bars the enforced aspect ratio needs; whether there are any.</summary>
    public bool SetAspectRatio()
    {
        Rect s = TaleScreen.safeArea;
        float a = s.Height > 0f ? s.Width / s.Height : 1f;
        float h = TaleScreen.height;
        float y0 = h - s.Height - s.Y;
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        AspectRatioEnforcement enforcement = Enforcement;
        if (settings is null || enforcement == AspectRatioEnforcement.NoneEnforced || MathX.Approximately(a, settings.wantedAspectRatio))
        {
            borderWidth = 0f;
            borderOrientation = MenuOrientation.Horizontal;
            if (borderCam.Exists())
                Destroy(borderCam.SceneObject);
            borderCam = null;
            return false;
        }

        if (enforcement == AspectRatioEnforcement.Range && a > settings.maxAspectRatio)
        {
            borderOrientation = MenuOrientation.Vertical;
            borderWidth = (1f - settings.maxAspectRatio / a) * 0.5f;
        }
        else if (a <= settings.wantedAspectRatio)
        {
            borderOrientation = MenuOrientation.Horizontal;
            borderWidth = (1f - a / settings.wantedAspectRatio) * 0.5f;
        }
        else
        {
            borderOrientation = MenuOrientation.Vertical;
            borderWidth = enforcement == AspectRatioEnforcement.Fixed ? (1f - settings.wantedAspectRatio / a) * 0.5f : 0f;
        }

        if (borderOrientation == MenuOrientation.Vertical)
        {
            borderRect1 = new Rect(s.X, y0, borderWidth * s.Width, s.Height);
            borderRect2 = new Rect(s.X + s.Width * (1f - borderWidth), y0, borderWidth * s.Width, s.Height);
        }
        else
        {
            borderRect1 = new Rect(s.X, y0, s.Width, borderWidth * s.Height);
            borderRect2 = new Rect(s.X, y0 + s.Height * (1f - borderWidth), s.Width, borderWidth * s.Height);
        }
        return true;
    }

    /// <summary>Makes the "BorderCamera" child when the settings ask for one: it renders first, in black, and draws nothing.</summary>
    public void CreateBorderCamera()
    {
        if (borderCam.Exists() || VuvuVevaraz.settingsManager is not { renderBorderCamera: true })
            return;
        var child = new SceneObject("BorderCamera");
        child.Transform.SetParent(Transform, false);
        borderCam = child.AddComponent<Camera>();
        borderCam.Depth = int.MinValue;
        borderCam.ClearFlags = CameraClearFlags.SolidColor;
        borderCam.BackgroundColor = Color.Black;
        borderCam.CullingMask = 0;
    }

    /// <summary>Works out the playable area: the safe area less the border bars.</summary>
    public void CalculatePlayableScreenArea()
    {
        Rect s = TaleScreen.safeArea;
        float w = TaleScreen.width, h = TaleScreen.height;
        safeScreenRectInverted = new Rect(s.X, h - s.Y - s.Height, s.Width, s.Height);
        Rect p = s;
        if (borderWidth > 0f)
        {
            if (borderOrientation == MenuOrientation.Vertical)
            {
                float b = borderWidth * s.Width;
                p = p with { X = p.X + b, Width = p.Width - 2f * b };
            }
            else
            {
                float b = borderWidth * s.Height;
                p = p with { Y = p.Y + b, Height = p.Height - 2f * b };
            }
        }
        playableScreenRect = p;
        playableScreenRectInverted = new Rect(p.X, h - p.Y - p.Height, p.Width, p.Height);
        playableScreenRectRelative = new Rect(p.X / w, p.Y / h, p.Width / w, p.Height / h);
        playableScreenRectRelativeInverted = new Rect(p.X / w, playableScreenRectInverted.Y / h, p.Width / w, p.Height / h);
        playableScreenDiagonalLength = MathF.Sqrt(p.Width * p.Width + p.Height * p.Height);
    }

    /// <summary>Sets the rendering camera's viewport to the bordered view (or its split-screen share) and passes it on to the background cameras.</summary>
    public void SetCameraRect()
    {
        if (SetAspectRatio())
            CreateBorderCamera();
        if (Camera is { } camera)
        {
            if (isSplitScreen)
                camera.Rect = GetSplitScreenRect(true);
            else
            {
                Rect s = TaleScreen.safeArea;
                float w = TaleScreen.width, h = TaleScreen.height;
                var r = new Rect(s.X / w, s.Y / h, s.Width / w, s.Height / h);
                if (borderOrientation == MenuOrientation.Horizontal)
                {
                    float b = borderWidth * r.Height;
                    camera.Rect = new Rect(r.X, r.Y + b, r.Width, r.Height - 2f * b);
                }
                else
                {
                    float b = borderWidth * r.Width;
                    camera.Rect = new Rect(r.X + b, r.Y, r.Width - 2f * b, r.Height);
                }
            }
        }
        if (VuvuVevaraz.stateHandler is { } handler)
            foreach (BackgroundCamera background in handler.BackgroundCameras)
                background.UpdateRect();
    }

    /// <summary>The playable area: in pixels or relative to the screen, with y upwards or downwards.</summary>
    public Rect GetPlayableScreenArea(bool relativeToScreenSize, bool invertY)
    {
        if (playableScreenRect.Width <= 0f)
            RecalculateRects();
        return (relativeToScreenSize, invertY) switch
        {
            (false, false) => playableScreenRect,
            (false, true) => playableScreenRectInverted,
            (true, false) => playableScreenRectRelative,
            _ => playableScreenRectRelativeInverted,
        };
    }

    /// <summary>The top-left corner of the bordered view in drawing coordinates.</summary>
    public Vector2 GetMainGameViewOffset()
    {
        Rect s = TaleScreen.safeArea;
        var offset = new Vector2(s.X, TaleScreen.height - s.Height - s.Y);
        if (borderWidth > 0f)
        {
            if (borderOrientation == MenuOrientation.Horizontal)
                offset.Y += borderWidth * s.Height;
            else
                offset.X += borderWidth * s.Width;
        }
        return offset;
    }

    /// <summary>Works out the canvas toolkit's scale and offset under borders.</summary>
    public void CalculateCanvasUIAspectRatioCorrection()
    {
        // The area was just worked out; asking for it again could recompute it in a loop.
        Rect p = playableScreenRect;
        Rect s = TaleScreen.safeArea;
        if (s.Width <= 0f || s.Height <= 0f)
            return;
        aspectRatioScaleCorrection = new Vector2(p.Width / s.Width, p.Height / s.Height);
        aspectRatioOffsetCorrection = new Vector2((s.Width - p.Width) / 2f, (s.Height - p.Height) / 2f);
    }

    /// <summary>A screen position scaled and offset into the bordered view, for canvas menus.</summary>
    public Vector2 CorrectScreenPositionForCanvasUI(Vector2 screenPosition) => aspectRatioOffsetCorrection + aspectRatioScaleCorrection * screenPosition;

    /// <summary>The offset between the window and the bordered view.</summary>
    public Vector2 GetWindowViewportDifference() => aspectRatioOffsetCorrection;

    /// <summary>A screen point relative to the safe area, 0 to 1.</summary>
    public static Vector2 ConvertToMenuSpace(Vector2 point)
    {
        Rect s = TaleScreen.safeArea;
        if (VuvuVevaraz.mainCamera is { } main)
            point -= main.safeScreenRectInverted.Min;
        return new Vector2(point.X / s.Width, point.Y / s.Height);
    }

    /// <summary>A point given as shares of the view (y from the top) in pixels within the playable area (the safe area without a main camera).</summary>
    public static Vector2 ConvertRelativeScreenSpaceToUI(Vector2 point)
    {
        Rect p = VuvuVevaraz.mainCamera is { } main ? main.GetPlayableScreenArea(false, false) : TaleScreen.safeArea;
        return new Vector2(p.X + p.Width * point.X, p.Y + (1f - point.Y) * p.Height);
    }

    /// <summary>A framework-drawn menu's rectangle moved by the safe area's corner and kept inside the bordered view.</summary>
    public Rect LimitMenuToAspect(Rect rect)
    {
        if (VuvuVevaraz.settingsManager is null || Enforcement == AspectRatioEnforcement.NoneEnforced)
            return rect;
        Rect s = TaleScreen.safeArea;
        rect = rect with { X = rect.X + s.X, Y = rect.Y + s.Y };
        if (borderOrientation == MenuOrientation.Horizontal)
        {
            (float y, float height) = KeepBetweenBars(rect.Y, rect.Height, (int)(borderWidth * TaleScreen.height), TaleScreen.height);
            return rect with { Y = y, Height = height };
        }
        (float x, float width) = KeepBetweenBars(rect.X, rect.Width, (int)(borderWidth * TaleScreen.width), TaleScreen.width);
        return rect with { X = x, Width = width };
    }

    // A span moved off the first bar, cut to fit between the two, and moved back off the second.
    private static (float start, float size) KeepBetweenBars(float start, float size, float bar, float length)
    {
        if (start < bar)
            start = bar;
        if (size > length - 2f * bar)
            size = length - 2f * bar;
        if (start + size > length - bar)
            start = length - bar - size;
        return (start, size);
    }

    /// <summary>A cursor position kept inside the bordered view when the cursor manager asks for it.</summary>
    public Vector2 LimitToAspect(Vector2 position)
    {
        if (VuvuVevaraz.cursorManager is not { keepCursorWithinScreen: true } && VuvuVevaraz.playerCursor?.limitCursorToMenu is null)
            return position;
        float xBorder = 0f, yBorder = 0f;
        if (Enforcement != AspectRatioEnforcement.NoneEnforced)
        {
            if (borderOrientation == MenuOrientation.Vertical)
                xBorder = borderWidth;
            else
                yBorder = borderWidth;
        }
        return LimitVector(position, xBorder, yBorder);
    }

    /// <summary>
    /// A point kept inside the player cursor's limiting menu, if any, then strictly inside the safe area less the given
    /// border shares; it never rests on an edge pixel.
    /// </summary>
    public static Vector2 LimitVector(Vector2 point, float xBorder, float yBorder)
    {
        if (VuvuVevaraz.playerCursor?.limitCursorToMenu is { } menu && MenuScreenRect(menu) is { } bounds)
            point = Vector2.Clamp(point, bounds.Min, Vector2.Max(bounds.Min, bounds.Max));
        Rect s = TaleScreen.safeArea;
        int mx = (int)(s.Width * xBorder), my = (int)(s.Height * yBorder);
        if (point.X <= s.X + mx)
            point.X = s.X + mx + 1;
        else if (point.X >= s.X + s.Width - mx)
            point.X = s.X + s.Width - mx - 1;
        if (point.Y <= s.Y + my)
            point.Y = s.Y + my + 1;
        else if (point.Y >= s.Y + s.Height - my)
            point.Y = s.Y + s.Height - my - 1;
        return point;
    }

    // The menu's rectangle in screen pixels, origin bottom-left; none for a canvas that is not a screen-space overlay.
    private static Rect? MenuScreenRect(Menu menu)
    {
        if (!menu.IsCanvasUI)
        {
            Rect drawn = menu.GetRect();
            return new Rect(drawn.X, Screen.Height - drawn.YMax, drawn.Width, drawn.Height);
        }
        if (menu.canvas is not { } canvas)
            return null;
        if (canvas.RenderMode != RenderMode.ScreenSpaceOverlay)
        {
            TaleDebug.LogWarning("Cannot limit the cursor's position within the boundary of Menu " + canvas.Name + " as it is not set to the 'Screen Space Overlay' render mode!");
            return null;
        }
        return (menu.rectTransform ?? canvas.GetComponent<RectTransform>())?.ScreenRect;
    }

    /// <summary>Draws the border bars, the split-screen middle bar and the margins outside the safe area, in the fade texture.</summary>
    public virtual void DrawBorders()
    {
        int depth = Gui.Depth;
        DrawBorderBars();
        Gui.Depth = depth;
    }

    private void DrawBorderBars()
    {
        if (borderWidth > 0f)
        {
            if (!fadeTexture.Exists())
            {
                TaleDebug.LogWarning("Cannot draw camera borders because no Fade texture is assigned in the MainCamera!");
                return;
            }
            Gui.Depth = 10;
            Gui.DrawTexture(borderRect1, fadeTexture);
            Gui.DrawTexture(borderRect2, fadeTexture);
        }
        else if (isSplitScreen && splitOrientation != CameraSplitOrientation.Overlay)
        {
            if (!fadeTexture.Exists())
            {
                TaleDebug.LogWarning("Cannot draw camera borders because no Fade texture is assigned in the MainCamera!", this);
                return;
            }
            Gui.Depth = 10;
            Gui.DrawTexture(midBorderRect, fadeTexture);
        }
        if (!fadeTexture.Exists())
            return;

        Rect s = TaleScreen.safeArea;
        float w = TaleScreen.width, h = TaleScreen.height;
        if (s.X > 0f)
            Gui.DrawTexture(new Rect(0f, 0f, s.X, h), fadeTexture);
        if (s.Y > 0f)
            Gui.DrawTexture(new Rect(0f, h - s.Y, w, s.Y), fadeTexture);
        if (s.Width < w - s.X)
            Gui.DrawTexture(new Rect(s.X + s.Width, 0f, w - s.X - s.Width, h), fadeTexture);
        if (s.Height < h - s.Y)
            Gui.DrawTexture(new Rect(0f, 0f, w, h - s.Y - s.Height), fadeTexture);
    }
}
