using System.Collections;
using Stage;

namespace Tale;

/// <summary>Up to four screen arrows that run a list each when chosen by key or click.</summary>
public class ArrowPrompt : Behaviour
{
    /// <summary>Where the arrows' lists live.</summary>
    public ActionListSource source = ActionListSource.InScene;
    /// <summary>Whether keys, clicks or both choose an arrow.</summary>
    public ArrowPromptType arrowPromptType = ArrowPromptType.KeyAndClick;
    /// <summary>The up arrow.</summary>
    public Arrow upArrow = new();
    /// <summary>The down arrow.</summary>
    public Arrow downArrow = new();
    /// <summary>The left arrow.</summary>
    public Arrow leftArrow = new();
    /// <summary>The right arrow.</summary>
    public Arrow rightArrow = new();
    /// <summary>Hotspots cannot be clicked while the prompt is on.</summary>
    public bool disableHotspots = true;
    /// <summary>Scales how far from the screen's edge the arrows sit.</summary>
    public float positionFactor = 1f;
    /// <summary>Scales the arrows' size.</summary>
    public float scaleFactor = 1f;

    /// <summary>The prompt is on and takes input.</summary>
    [NonSerialized] public bool isOn;
    /// <summary>The arrow fading out after it was chosen; None while none is.</summary>
    [NonSerialized] public Tale_Direction directionToAnimate = Tale_Direction.None;
    /// <summary>The arrows' alpha.</summary>
    [NonSerialized] public float alpha;
    /// <summary>The arrows' size, in screen fractions.</summary>
    [NonSerialized] public float arrowSize = 0.05f;
    private Routine? _fade;

    /// <summary>The size of a long side.</summary>
    public float LargeSize => 2f * arrowSize * scaleFactor;

    /// <summary>The size of a short side.</summary>
    public float SmallSize => arrowSize * scaleFactor;

    /// <inheritdoc />
    protected override void OnActivate() => VuvuVevaraz.stateHandler?.Register(this);

    /// <inheritdoc />
    protected override void OnFirstFrame() => VuvuVevaraz.stateHandler?.Register(this);

    /// <inheritdoc />
    protected override void OnDeactivate() => VuvuVevaraz.stateHandler?.Unregister(this);

    /// <summary>Shows the prompt and makes it the input's active arrows; nothing when no arrow is present.</summary>
    public void TurnOn()
    {
        if (!upArrow.isPresent && !downArrow.isPresent && !leftArrow.isPresent && !rightArrow.isPresent)
            return;
        if (VuvuVevaraz.playerInput is { } input)
            input.activeArrows = this;
        StopRoutine(_fade);
        _fade = StartRoutine(FadeIn());
        directionToAnimate = Tale_Direction.None;
        arrowSize = 0.05f;
    }

    /// <summary>Hides the prompt.</summary>
    public void TurnOff()
    {
        Disable();
        StopRoutine(_fade);
        alpha = 0f;
    }

    /// <summary>The prompt stops taking input.</summary>
    public void Disable()
    {
        if (VuvuVevaraz.playerInput is { } input && input.activeArrows == this)
            input.activeArrows = null;
        isOn = false;
    }

    /// <summary>Chooses the up arrow.</summary>
    public void DoUp() => Choose(upArrow, Tale_Direction.Up);

    /// <summary>Chooses the down arrow.</summary>
    public void DoDown() => Choose(downArrow, Tale_Direction.Down);

    /// <summary>Chooses the left arrow.</summary>
    public void DoLeft() => Choose(leftArrow, Tale_Direction.Left);

    /// <summary>Chooses the right arrow.</summary>
    public void DoRight() => Choose(rightArrow, Tale_Direction.Right);

    // Only a present arrow of a prompt that is on, while no arrow is fading out.
    private void Choose(Arrow arrow, Tale_Direction direction)
    {
        if (!arrow.isPresent || !isOn || directionToAnimate != Tale_Direction.None)
            return;
        StopRoutine(_fade);
        _fade = StartRoutine(FadeOut(direction));
        Disable();
        arrow.Run(source);
    }

    private IEnumerator FadeIn()
    {
        alpha = 0f;
        while (alpha < 0.95f)
        {
            alpha += 0.05f;
            yield return Wait.PhysicsStep;
        }
        alpha = 1f;
        isOn = true;
    }

    private IEnumerator FadeOut(Tale_Direction direction)
    {
        alpha = 1f;
        arrowSize = 0.05f;
        directionToAnimate = direction;
        while (alpha > 0.05f)
        {
            alpha = Math.Clamp(alpha - 0.05f, 0f, 1f);
            arrowSize += 0.005f;
            yield return Wait.PhysicsStep;
        }
        alpha = 0f;
    }

    /// <summary>
    /// Draws the present arrows at the prompt's alpha, each kept inside the camera's aspect area; while one fades out,
    /// only its rectangle grows.
    /// </summary>
    public virtual void DrawArrows()
    {
        if (alpha <= 0f)
            return;
        Color colour = Gui.Color;
        Gui.Color = colour with { A = alpha };
        if (directionToAnimate == Tale_Direction.None)
        {
            float size = arrowSize;
            arrowSize = 0.05f;
            PlaceAll();
            arrowSize = size;
        }
        else
            Place(directionToAnimate);
        upArrow.Draw();
        downArrow.Draw();
        leftArrow.Draw();
        rightArrow.Draw();
        Gui.Color = colour;
    }

    private void PlaceAll()
    {
        Place(Tale_Direction.Up);
        Place(Tale_Direction.Down);
        Place(Tale_Direction.Left);
        Place(Tale_Direction.Right);
    }

    private void Place(Tale_Direction direction)
    {
        float s = SmallSize, p = positionFactor;
        (Arrow arrow, float x, float y, float w, float h) = direction switch
        {
            Tale_Direction.Up => (upArrow, 0.5f, 0.1f * p, 2f * s, s),
            Tale_Direction.Down => (downArrow, 0.5f, 1f - 0.1f * p, 2f * s, s),
            Tale_Direction.Left => (leftArrow, 0.1f * p, 0.5f, s, 2f * s),
            _ => (rightArrow, 1f - 0.1f * p, 0.5f, s, 2f * s),
        };
        if (!arrow.isPresent)
            return;
        Rect rect = TaleGame.GUIRect(x, y, w, h);
        arrow.rect = VuvuVevaraz.mainCamera is { } camera ? camera.LimitMenuToAspect(rect) : rect;
    }
}
