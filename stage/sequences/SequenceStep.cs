namespace Stage;

/// <summary>
/// One evaluation of a sequence: the time evaluated and, for a played frame, the stretch the play head went over
/// (from <see cref="From"/>, to the end and round from the start when it <see cref="Looped"/>).
/// </summary>
internal readonly record struct SequenceStep(double Time, float Delta, bool Playback, double From, bool FromIncluded, bool Looped, bool Jumped)
{
    /// <summary>An evaluation asked for by code at <paramref name="time"/>, <paramref name="jumped"/> there since the last frame or not.</summary>
    public static SequenceStep Evaluation(double time, bool jumped) => new(time, 0f, false, time, true, false, jumped);
}
