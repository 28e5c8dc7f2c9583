using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// The graphic of a cursor or hotspot icon: a texture, or a sheet of animation frames laid out in rows and columns that
/// play at a speed (each frame's own factor times <see cref="animSpeed"/> frames per second).
/// </summary>
public class CursorIconBase
{
    /// <summary>The icon's picture.</summary>
    public Texture2D? texture;
    /// <summary>The picture is a sheet of animation frames.</summary>
    public bool isAnimated;
    /// <summary>How many frames the sheet holds.</summary>
    public int numFrames = 1;
    /// <summary>How many rows of frames the sheet has.</summary>
    public int numRows = 1;
    /// <summary>How many columns of frames the sheet has.</summary>
    public int numCols = 1;
    /// <summary>The drawn size, as a fraction of the screen width.</summary>
    public float size = 0.015f;
    /// <summary>Frames per second.</summary>
    public float animSpeed = 4f;
    /// <summary>The animation stops on its last frame rather than looping.</summary>
    public bool endAnimOnLastFrame;
    /// <summary>A loop starts again at the second frame.</summary>
    public bool skipFirstFrameWhenLooping;
    /// <summary>Where the click lands, as a fraction of the drawn size from the centre.</summary>
    public Vector2 clickOffset;
    /// <summary>A speed factor per frame.</summary>
    public float[] frameSpeeds = [];
    /// <summary>The animation runs even where icons are otherwise shown still.</summary>
    public bool alwaysAnimate;

    /// <summary>Names the current frame: the texture's name with the frame's column and row.</summary>
    [NonSerialized] public string uniqueIdentifier = "";
    /// <summary>The frame being shown, with its fraction.</summary>
    [NonSerialized] public float frameIndex;
    /// <summary>A frame's width as a fraction of the texture; -1 until worked out.</summary>
    [NonSerialized] public float frameWidth = -1f;
    /// <summary>A frame's height as a fraction of the texture; -1 until worked out.</summary>
    [NonSerialized] public float frameHeight = -1f;
    /// <summary>The first frame's part of the texture.</summary>
    [NonSerialized] public Rect firstFrameRect;
    [NonSerialized] private Sprite?[] _sprites = [];
    [NonSerialized] private Sprite? _sprite;
    [NonSerialized] private readonly Dictionary<string, Texture2D> _textures = new();
    // The frames' names, each made once for the texture they were made for: animated icons name a frame every frame.
    [NonSerialized] private string?[] _frameNames = [];
    [NonSerialized] private string _framesNamedFor = "";

    /// <summary>Takes over another icon's graphic.</summary>
    public void Copy(CursorIconBase? icon)
    {
        if (icon is null)
            return;
        texture = icon.texture;
        isAnimated = icon.isAnimated;
        numFrames = icon.numFrames;
        numRows = icon.numRows;
        numCols = icon.numCols;
        size = icon.size;
        animSpeed = icon.animSpeed;
        endAnimOnLastFrame = icon.endAnimOnLastFrame;
        skipFirstFrameWhenLooping = icon.skipFirstFrameWhenLooping;
        clickOffset = icon.clickOffset;
        frameSpeeds = (float[])icon.frameSpeeds.Clone();
        alwaysAnimate = icon.alwaysAnimate;
        ClearCache();
        Reset();
    }

    /// <summary>Shows <paramref name="newTexture"/> from now on; the frames cut from the old one are dropped.</summary>
    public void ReplaceTexture(Texture2D? newTexture)
    {
        if (texture == newTexture)
            return;
        texture = newTexture;
        ClearCache();
    }

    /// <summary>Goes back to the first frame and works out the frames' size.</summary>
    public virtual void Reset()
    {
        if (isAnimated && numFrames < 1)
            TaleDebug.LogWarning("Cannot have an animated cursor with less than one frame!");
        frameIndex = 0f;
        if (animSpeed < 0f)
            animSpeed = 0f;
        ComputeFrameSize();
    }

    private void ComputeFrameSize()
    {
        frameWidth = 1f / Math.Max(1, numCols);
        frameHeight = 1f / Math.Max(1, numRows);
        firstFrameRect = new Rect(0f, 1f - frameHeight, frameWidth, frameHeight);
    }

    /// <summary>Makes <see cref="frameSpeeds"/> one factor per frame, keeping those there are and filling with 1.</summary>
    public void SyncFrameSpeeds()
    {
        int count = Math.Max(0, numFrames);
        if (frameSpeeds.Length == count)
            return;
        int kept = frameSpeeds.Length;
        Array.Resize(ref frameSpeeds, count);
        for (int i = kept; i < count; i++)
            frameSpeeds[i] = 1f;
    }

    /// <summary>The texture's name, or an empty text.</summary>
    public string GetName() => texture.Exists() ? texture!.Name : "";

    private bool IsSheet => isAnimated && numFrames > 1 && texture.Exists();

    private int RestartFrame => skipFirstFrameWhenLooping && numFrames > 1 ? 1 : 0;

    /// <summary>
    /// Advances the animation by the frame time and gives the current frame's part of the texture (0..1, origin bottom
    /// left).
    /// </summary>
    public Rect GetAnimatedRect()
    {
        if (frameWidth < 0f || frameHeight < 0f)
            ComputeFrameSize();
        int whole = (int)MathF.Floor(frameIndex);
        bool holding = endAnimOnLastFrame && whole >= numFrames - 1;
        if (!holding)
        {
            float factor = whole >= 0 && whole < frameSpeeds.Length ? frameSpeeds[whole] : 1f;
            float delta = Time.Delta > 0f ? Time.Delta : 0.02f;
            frameIndex += factor * delta * animSpeed;
        }
        if (frameIndex >= numFrames)
            frameIndex = endAnimOnLastFrame ? numFrames - 1 : RestartFrame;
        return FrameRect((int)MathF.Floor(frameIndex));
    }

    /// <summary>A frame's part of the texture (0..1, origin bottom left); names the frame in <see cref="uniqueIdentifier"/>.</summary>
    public Rect FrameRect(int frame)
    {
        if (frameWidth < 0f || frameHeight < 0f)
            ComputeFrameSize();
        int columns = Math.Max(1, numCols);
        int column = frame % columns + 1;
        int row = frame / columns + 1;
        uniqueIdentifier = FrameName(frame, column, row);
        return new Rect(frameWidth * (column - 1), 1f - frameHeight * row, frameWidth, frameHeight);
    }

    // The texture's name with the frame's column and row.
    private string FrameName(int frame, int column, int row)
    {
        string name = GetName();
        if (frame < 0)
            return name + column + row;
        if (name != _framesNamedFor)
        {
            _frameNames = [];
            _framesNamedFor = name;
        }
        if (frame >= _frameNames.Length)
            Array.Resize(ref _frameNames, frame + 1);
        return _frameNames[frame] ??= name + column + row;
    }

    // The frame shown where the icon does not animate.
    private Rect StillRect() => FrameRect(RestartFrame);

    /// <summary>
    /// Draws the icon centred on <paramref name="centre"/> (GUI pixels), <see cref="size"/> screen widths wide, shifted by
    /// its click offset: a sheet plays while <paramref name="canAnimate"/> (or <see cref="alwaysAnimate"/>), else shows its
    /// first frame.
    /// </summary>
    public virtual void Draw(Vector2 centre, bool canAnimate = true)
    {
        if (!texture.Exists())
            return;
        float width = size * Screen.Width;
        if (!IsSheet)
        {
            var square = new Rect(centre.X - width / 2f - clickOffset.X * width, centre.Y - width / 2f - clickOffset.Y * width, width, width);
            Gui.DrawTexture(square, texture, ScaleMode.ScaleToFit);
            return;
        }
        Rect frame = canAnimate || alwaysAnimate ? GetAnimatedRect() : StillRect();
        float height = width * (frame.Height * texture!.Height) / MathF.Max(1e-4f, frame.Width * texture.Width);
        var rect = new Rect(centre.X - width / 2f - clickOffset.X * width, centre.Y - height / 2f - clickOffset.Y * height, width, height);
        Gui.DrawTextureWithTexCoords(rect, texture, frame);
    }

    /// <summary>Draws the icon as an interaction icon in a rectangle of the drawing pass, playing while it is active.</summary>
    public virtual void DrawAsInteraction(Rect rect, bool isActive)
    {
        if (!texture.Exists())
            return;
        if (!IsSheet)
            Gui.DrawTexture(rect, texture, ScaleMode.ScaleToFit);
        else
            Gui.DrawTextureWithTexCoords(rect, texture, isActive || alwaysAnimate ? GetAnimatedRect() : StillRect());
    }

    /// <summary>The whole picture as a sprite, made once.</summary>
    public Sprite? GetSprite()
    {
        if (!texture.Exists())
            return null;
        if (_sprite is null || _sprite.Texture != texture)
            _sprite = new Sprite(texture!) { Name = texture!.Name };
        return _sprite;
    }

    /// <summary>The current frame as a sprite for canvas images and world sprites, playing while <paramref name="isActive"/>.</summary>
    public virtual Sprite? GetAnimatedSprite(bool isActive)
    {
        if (!IsSheet)
            return GetSprite();
        if (isActive || alwaysAnimate)
            GetAnimatedRect();
        return GetAnimatedSprite(isActive || alwaysAnimate ? (int)MathF.Floor(frameIndex) : RestartFrame);
    }

    /// <summary>A frame of the sheet as a sprite, each made once.</summary>
    public Sprite? GetAnimatedSprite(int frame)
    {
        if (!IsSheet)
            return GetSprite();
        frame = Math.Clamp(frame, 0, numFrames - 1);
        if (_sprites.Length != numFrames)
            _sprites = new Sprite?[numFrames];
        if (_sprites[frame] is { } made && made.Texture == texture)
            return made;
        Rect part = FrameRect(frame);
        var pixels = new Rect(part.X * texture!.Width, part.Y * texture.Height, part.Width * texture.Width, part.Height * texture.Height);
        return _sprites[frame] = new Sprite(texture, pixels) { Name = uniqueIdentifier };
    }

    /// <summary>
    /// The picture to hand to the system cursor: the whole texture, or the current frame cut into a texture of its own
    /// (each frame cut once).
    /// </summary>
    public Texture2D? GetAnimatedTexture(bool canAnimate)
    {
        if (!IsSheet)
            return texture.Exists() ? texture : null;
        Rect part = canAnimate || alwaysAnimate ? GetAnimatedRect() : StillRect();
        if (_textures.TryGetValue(uniqueIdentifier, out Texture2D? cut))
            return cut;
        int x = (int)MathF.Round(part.X * texture!.Width), y = (int)MathF.Round(part.Y * texture.Height);
        int w = Math.Max(1, (int)MathF.Round(part.Width * texture.Width)), h = Math.Max(1, (int)MathF.Round(part.Height * texture.Height));
        var frame = new Texture2D(w, h) { Name = uniqueIdentifier };
        // Stage textures keep their pixels bottom row first, as the frame rectangles are measured.
        for (int row = 0; row < h; row++)
            for (int column = 0; column < w; column++)
                frame.SetPixel(column, row, texture.GetPixel(x + column, y + row));
        _textures[uniqueIdentifier] = frame;
        return frame;
    }

    /// <summary>Forgets the cut frames (destroying them: they are the icon's own) and the sprites.</summary>
    public void ClearCache()
    {
        foreach (Texture2D cut in _textures.Values)
            EngineObject.Destroy(cut);
        _textures.Clear();
        ClearSprites();
    }

    /// <summary>Forgets the sprites.</summary>
    public void ClearSprites()
    {
        _sprite = null;
        _sprites = [];
    }
}
