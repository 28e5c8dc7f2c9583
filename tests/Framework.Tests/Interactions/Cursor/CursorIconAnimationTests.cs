/*
 * Checks how CursorIconBase divides a sheet into frames and hands them out as texture rectangles,
 * cut textures or sprites. Sheet builds an icon of three frames and Play asks it for rectangles
 * step by step. Asking moves the animation on, so results depend on the calls made before on the
 * same icon. Cut textures and sprites are kept for reuse, which the tests check by comparing
 * references.
 */
using Stage;

namespace Tale.Tests.Interactions.Cursor;

public sealed class CursorIconAnimationTests : IDisposable
{
    private readonly TaleWorld _world = new();

    public void Dispose() => _world.Dispose();

    // A sheet of 2 columns and 2 rows holding 3 frames at 25 frames a second. Outside a frame the frame time is 0, which
    // the animation reads as 0.02 s: half a frame a step.
    private static CursorIconBase Sheet(bool endOnLast = false, bool skipFirst = false) => new()
    {
        texture = new Texture2D(4, 4) { Name = "sheet" },
        isAnimated = true,
        numFrames = 3,
        numCols = 2,
        numRows = 2,
        animSpeed = 25f,
        endAnimOnLastFrame = endOnLast,
        skipFirstFrameWhenLooping = skipFirst,
    };

    private static List<Rect> Play(CursorIconBase icon, int steps) => Enumerable.Range(0, steps).Select(_ => icon.GetAnimatedRect()).ToList();

    /// <summary>
    /// Rectangles are fractions of the texture with y running upwards, so the top row starts at
    /// 0.5.
    /// </summary>
    private static readonly Rect s_first = new(0f, 0.5f, 0.5f, 0.5f);
    private static readonly Rect s_second = new(0.5f, 0.5f, 0.5f, 0.5f);
    private static readonly Rect s_third = new(0f, 0f, 0.5f, 0.5f);

    [Fact]
    public void FramesRunAlongTheTopRowThenWrapToTheNextRowAndLoopBackToTheFirst()
    {
        List<Rect> rects = Play(Sheet(), 6);

        // The index moves before it is read: 0.5, 1, 1.5, 2, 2.5, and then 3, which wraps to 0.
        // Its whole part picks the frame, so the first shows only once at the start.
        Assert.Equal([s_first, s_second, s_second, s_third, s_third, s_first], rects);
    }

    [Fact]
    public void EachFrameIsNamedByItsTextureColumnAndRowAndANewTextureRenamesThem()
    {
        CursorIconBase icon = Sheet();
        var names = new List<string>();
        for (int frame = 0; frame < 3; frame++)
        {
            icon.FrameRect(frame);
            names.Add(icon.uniqueIdentifier);
        }
        icon.texture = new Texture2D(4, 4) { Name = "mouth" };
        icon.FrameRect(2);

        // The suffix is the column and then the row, counted from 1: the third frame of a sheet
        // with two columns is in column 1 of row 2, hence 12.
        Assert.Equal(["sheet11", "sheet21", "sheet12"], names);
        Assert.Equal("mouth12", icon.uniqueIdentifier);
    }

    [Fact]
    public void ALoopCanSkipTheFirstFrameAndAnEndingAnimationHoldsItsLastFrame()
    {
        // The sixth step is the one that loops, as in the plain run above, and here it lands on
        // the second frame.
        Assert.Equal(s_second, Play(Sheet(skipFirst: true), 6)[^1]);
        // Steps six to eight would reach 3, 3.5 and 4, beyond the last frame, so without the hold
        // they would have looped.
        Assert.Equal([s_third, s_third, s_third], Play(Sheet(endOnLast: true), 8)[^3..]);
    }

    [Fact]
    public void AFrameWithASlowerSpeedFactorIsShownLonger()
    {
        CursorIconBase icon = Sheet();
        // A quarter of half a frame is 0.125 a step, so four steps reach only 0.5, still within
        // the first frame.
        icon.frameSpeeds = [0.25f, 1f, 1f];

        List<Rect> rects = Play(icon, 4);

        Assert.Equal([s_first, s_first, s_first, s_first], rects);
    }

    [Fact]
    public void FrameSpeedsAreMadeOnePerFrameKeepingThoseSetAndAnAnimatedIconWithoutFramesIsWarnedAbout()
    {
        CursorIconBase icon = Sheet();
        icon.frameSpeeds = [0.5f];
        icon.SyncFrameSpeeds();
        Assert.Equal([0.5f, 1f, 1f], icon.frameSpeeds);

        icon.numFrames = 0;
        icon.Reset();
        Assert.Contains("Cannot have an animated cursor with less than one frame!", _world.Messages(LogLevel.Warning));
    }

    [Fact]
    public void AFrameCutForTheSystemCursorHoldsThatFramesPixelsAndIsCutOnce()
    {
        CursorIconBase icon = Sheet();
        icon.texture!.SetPixel(2, 3, Color.Red); // top right quarter: the second frame
        icon.frameIndex = 1f;
        // With no speed both calls below ask for the same frame, so getting the same texture twice
        // shows that it was kept.
        icon.animSpeed = 0f;

        Texture2D? first = icon.GetAnimatedTexture(true);
        Texture2D? again = icon.GetAnimatedTexture(true);

        Assert.NotNull(first);
        Assert.Same(first, again);
        Assert.Equal((2, 2), (first!.Width, first.Height));
        // Sheet pixel (2, 3) less the frame's corner at (2, 2) gives (0, 1) in the cut texture.
        Assert.Equal(Color.Red, first.GetPixel(0, 1));
    }


    [Fact]
    public void ASheetsFramesAreCutIntoSpritesOnceEachAndAStillSheetShowsItsFirstFrame()
    {
        CursorIconBase icon = Sheet(skipFirst: true);

        Sprite third = icon.GetAnimatedSprite(2)!;
        // Sprite rectangles are in pixels, unlike the fractions of GetAnimatedRect: a quarter of
        // the 4 by 4 sheet is 2 by 2.
        Assert.Equal((new Rect(0f, 0f, 2f, 2f), "sheet12"), (third.Rect, third.Name));
        Assert.Same(third, icon.GetAnimatedSprite(2));
        // Held still, a sheet that loops past its first frame shows its second.
        Assert.Equal(new Rect(2f, 2f, 2f, 2f), icon.GetAnimatedSprite(false)!.Rect);
        // Giving the second frame's sprite for a still sheet must not move the animation itself.
        Assert.Equal(0f, icon.frameIndex);

        icon.ClearSprites();
        Assert.NotSame(third, icon.GetAnimatedSprite(2));
    }

    [Fact]
    public void AStaticIconIsItsWholePictureAsASprite()
    {
        var icon = new CursorIconBase { texture = new Texture2D(4, 4) { Name = "still" } };

        Assert.Same(icon.GetSprite(), icon.GetAnimatedSprite(true));
        Assert.Equal("still", icon.GetSprite()!.Name);
        Assert.Null(new CursorIconBase().GetSprite());
    }
}
