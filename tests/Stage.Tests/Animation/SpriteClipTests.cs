/*
 * Checks that a SpriteClip picks its frame by time, both when asked directly and when an Animator
 * or a LegacyAnimation drives the renderer on the same object. The shared clip has four frames of
 * unequal duration, and each frame's rect X is ten times its index, so a rect tells which frame is
 * showing.
 */
namespace Stage.Tests.Animation;

public sealed class SpriteClipTests : IDisposable
{
    private readonly StageApp _app = new();
    private readonly SpriteRenderer _renderer;
    private readonly SpriteClip _clip;

    public SpriteClipTests()
    {
        _renderer = new SceneObject("Hero").AddComponent<SpriteRenderer>();
        _clip = new SpriteClip { Name = "Run", Atlas = new Texture2D(40, 10) };
        // Count is read before the frame is added, so the rects start at X 0, 10, 20 and 30. The
        // frames begin at 0, 0.1, 0.3 and 0.4 seconds, and the clip ends at 0.5.
        foreach (float seconds in new[] { 0.1f, 0.2f, 0.1f, 0.1f })
            _clip.Frames.Add(new SpriteClipFrame { Rect = new Rect(_clip.Frames.Count * 10, 0, 10, 10), Duration = seconds });
    }

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// A frame owns its starting instant, so 0.1 already gives frame 1. Times outside the clip hold
    /// the nearest end: -1 gives the first frame and 0.7 the last.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.099f, 0)]
    [InlineData(0.1f, 1)]
    [InlineData(0.29f, 1)]
    [InlineData(0.3f, 2)]
    [InlineData(0.45f, 3)]
    [InlineData(0.7f, 3)]
    [InlineData(-1f, 0)]
    public void EachFrameShowsForItsOwnTime(float time, int frame)
    {
        Assert.Equal(0.5f, _clip.Length, 5);
        Assert.Equal(frame, _clip.FrameAt(time));
        Assert.Equal(frame * 10f, _clip.SpriteAt(time)!.Rect.X);
    }

    /// <summary>
    /// The looping state wraps time by the 0.5 second length: 0.55 becomes 0.05, in frame 0, and
    /// 0.95 becomes 0.45, in frame 3.
    /// </summary>
    [Theory]
    [InlineData(0.35f, 20f)]
    [InlineData(0.55f, 0f)]
    [InlineData(0.95f, 30f)]
    public void AnAnimatorStateShowsTheFrameOfItsLoopingTime(float seconds, float rectX)
    {
        Animator animator = _renderer.SceneObject.AddComponent<Animator>();
        animator.Controller = new AnimatorController
        {
            Layers = { new AnimatorLayer { Name = "Base", States = { new AnimatorState { Name = "Run", Clip = _clip, Loop = true } } } },
        };
        animator.Update(seconds);
        Assert.Equal(rectX, _renderer.Sprite!.Rect.X);
        Assert.Same(_clip.Atlas, _renderer.Sprite.Texture);
    }

    [Fact]
    public void TheLegacyPlayerShowsTheFramesAndKeepsTheSpriteOfEachFrame()
    {
        LegacyAnimation animation = _renderer.SceneObject.AddComponent<LegacyAnimation>();
        animation.AddClip(_clip, "Run");
        animation.Play("Run");
        _app.Step(1, 0.15f);
        Sprite first = _renderer.Sprite!;
        Assert.Equal(0f, first.Rect.X);
        _app.Step(1, 0.15f);
        Assert.Equal(10f, _renderer.Sprite!.Rect.X);
        // Poses so far were at 0 and 0.15; these three fall at 0.3, 0.45 and past the end, which
        // leaves the last frame showing.
        _app.Step(3, 0.15f);
        Assert.Equal(30f, _renderer.Sprite!.Rect.X);
        Assert.Same(first, _clip.SpriteAt(0f));
    }
}
