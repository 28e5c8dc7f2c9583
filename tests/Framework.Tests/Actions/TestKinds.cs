using Stage;

namespace Tale.Tests.Actions;

// Action kinds for testing the engine: each writes what it does into Trace.

internal static class Trace
{
    public static readonly List<string> Lines = new();
    public static readonly Dictionary<string, bool> Flags = new();

    public static void Clear()
    {
        Lines.Clear();
        Flags.Clear();
    }
}

/// <summary>Counts: writes "run" or "skip" and its label.</summary>
public sealed class ActionTestCount : Action
{
    public string label = "";

    public override float Run()
    {
        Trace.Lines.Add("run " + label);
        return 0f;
    }

    public override void Skip() => Trace.Lines.Add("skip " + label);
}

/// <summary>Waits once for <see cref="wait"/> (seconds, or the frame end when negative), writing the frame and time of each call.</summary>
public sealed class ActionTestWait : Action
{
    public string label = "";
    public float wait = -1f;

    public override float Run()
    {
        if (!isRunning)
        {
            isRunning = true;
            Trace.Lines.Add($"start {label} frame {Time.FrameCount} at {Time.Now:0.00} real {Time.RealSinceStart:0.00}");
            return wait;
        }
        isRunning = false;
        Trace.Lines.Add($"end {label} frame {Time.FrameCount} at {Time.Now:0.00} real {Time.RealSinceStart:0.00}");
        return 0f;
    }

    public override void Skip() => Trace.Lines.Add("skip " + label);
}

/// <summary>Takes output 0 when its flag is set, else output 1.</summary>
public sealed class ActionTestCheck : ActionCheck
{
    public string flag = "";

    public override bool CheckCondition() => Trace.Flags.TryGetValue(flag, out bool value) && value;
}

/// <summary>Follows all its outputs at once.</summary>
public sealed class ActionTestParallel : Action
{
    public override int NumSockets => 2;

    public override bool RunAllOutputs => true;
}
