using System.Numerics;

namespace Stage;

/// <summary>
/// A flip-book clip: frames cut from a texture atlas, each shown for its own time, played on a
/// <see cref="SpriteRenderer"/> by an <see cref="Animator"/> or a <see cref="LegacyAnimation"/>. Frames never blend:
/// while several clips play, the one with the largest share of the pose shows its frame. It may carry transform
/// curves too, which blend as in any clip.
/// </summary>
public sealed class SpriteClip : AnimationClip
{
    /// <summary>The texture the frames are cut from.</summary>
    public Texture2D? Atlas;

    /// <summary>The frames in the order they are shown.</summary>
    public List<SpriteClipFrame> Frames = new();

    /// <summary>How many atlas pixels make one world unit.</summary>
    public float PixelsPerUnit = 100f;

    /// <summary>The point of each frame placed at the object's position, as a fraction of the frame (0.5, 0.5 is the centre).</summary>
    public Vector2 Pivot = new(0.5f, 0.5f);

    /// <summary>The path from the animated object to the object whose sprite renderer shows the frames; empty for the animated object.</summary>
    public string RendererPath = "";

    /// <summary>An empty sprite clip.</summary>
    public SpriteClip()
    {
    }

    /// <summary>The length: the frames' times added up, or the latest curve key when that is later.</summary>
    public override float Length => MathF.Max(base.Length, FramesLength);

    /// <summary>The frames' times added up.</summary>
    public float FramesLength
    {
        get
        {
            float sum = 0f;
            foreach (SpriteClipFrame frame in Frames)
                sum += FrameTime(frame);
            return sum;
        }
    }

    /// <summary>The index of the frame shown at <paramref name="time"/> seconds (held at the ends); -1 without frames.</summary>
    public int FrameAt(float time)
    {
        if (Frames.Count == 0)
            return -1;
        float start = 0f;
        for (int i = 0; i < Frames.Count; i++)
        {
            start += FrameTime(Frames[i]);
            if (time < start)
                return i;
        }
        return Frames.Count - 1;
    }

    /// <summary>The picture shown at <paramref name="time"/> seconds, or null without frames or atlas.</summary>
    public Sprite? SpriteAt(float time)
    {
        int index = FrameAt(time);
        if (index < 0 || Atlas is null || Frames[index] is not { } frame)
            return null;
        if (frame._sprite is null || frame._sprite.Texture != Atlas)
            frame._sprite = new Sprite(Atlas, frame.Rect, Pivot, PixelsPerUnit) { Name = $"{Name} {index}" };
        return frame._sprite;
    }

    private static float FrameTime(SpriteClipFrame? frame) => frame is null ? 0f : MathF.Max(0f, frame.Duration);
}
