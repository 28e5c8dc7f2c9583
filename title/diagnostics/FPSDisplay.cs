using System.Globalization;
using Stage;

namespace Title;

/// <summary>A frame-rate label in the corner of the screen, counted over intervals of real time.</summary>
public class FPSDisplay : Behaviour
{
    /// <summary>Seconds of real time between updates of the figure.</summary>
    public float updateInterval = 0.5f;
    /// <summary>When the current interval began, in real seconds since start-up.</summary>
    [NonSerialized] public double lastInterval;
    /// <summary>Frames counted in the current interval.</summary>
    [NonSerialized] public int frames;
    /// <summary>The last figure.</summary>
    [NonSerialized] public float fps;

    private static readonly Rect s_area = new(4, 4, 120, 24);
    // Built when the shown figure changes, not in every drawing pass nor at every update of a steady rate.
    private string _label = " 0.00";
    private int _shownHundredths;

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        frames = 0;
        lastInterval = Time.RealSinceStart;
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        frames++;
        double now = Time.RealSinceStart;
        if (now <= lastInterval + updateInterval)
            return;
        fps = (float)(frames / (now - lastInterval));
        lastInterval = now;
        frames = 0;
        int hundredths = (int)MathF.Round(fps * 100f);
        if (hundredths == _shownHundredths)
            return;
        _shownHundredths = hundredths;
        _label = " " + fps.ToString("F2", CultureInfo.InvariantCulture);
    }

    /// <inheritdoc />
    protected override void OnDrawGui() => Gui.Label(s_area, _label);
}
