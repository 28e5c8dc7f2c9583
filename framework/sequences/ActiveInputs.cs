using Stage;

namespace Tale;

/// <summary>
/// The first two active inputs of a mixer, in input order: an input is active when its behaviour is of the track's kind
/// (and valid), its weight is above 0.0001 and the mixer plays.
/// </summary>
public readonly struct ActiveInputs
{
    private const float MinimumWeight = 0.0001f;

    /// <summary>How many were found: 0, 1 or 2.</summary>
    public int Count { get; }
    /// <summary>Input index of the first found, -1 for none.</summary>
    public int First { get; }
    /// <summary>Input index of the second found, -1 for none.</summary>
    public int Second { get; }
    /// <summary>Input index of the second when there are two, else of the only one (-1 for none).</summary>
    public int Last => Count == 2 ? Second : First;

    private ActiveInputs(int count, int first, int second)
    {
        Count = count;
        First = first;
        Second = second;
    }

    /// <summary>Scans <paramref name="mixer"/>'s inputs; <paramref name="isValid"/> (none: every behaviour) tests each behaviour.</summary>
    public static ActiveInputs Scan<T>(SequenceMixer mixer, Func<T, bool>? isValid = null) where T : SequenceBehaviour
    {
        int count = 0, first = -1, second = -1;
        for (int i = 0; i < mixer.InputCount && count < 2; i++)
        {
            float weight = mixer.GetInputWeight(i);
            if (mixer.GetInput<T>(i) is not { } behaviour || (isValid is not null && !isValid(behaviour)) || weight <= MinimumWeight || !mixer.IsPlaying)
                continue;
            if (count++ == 0)
                first = i;
            else
                second = i;
        }
        return new ActiveInputs(count, first, second);
    }
}
