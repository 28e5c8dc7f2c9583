namespace Stage;

/// <summary>
/// The awake bodies of a step grouped into islands: bodies that touch through solid contacts or joints, directly or
/// through others. An island rests only as a whole, so a pile falls asleep together and no body sleeps under a moving one.
/// </summary>
internal sealed class Islands
{
    private int[] _parent = new int[16];
    private float[] _stillTime = new float[16];

    /// <summary>Starts a step with <paramref name="count"/> bodies, each its own island.</summary>
    public void Begin(int count)
    {
        if (_parent.Length < count)
        {
            _parent = new int[count * 2];
            _stillTime = new float[count * 2];
        }
        for (int i = 0; i < count; i++)
        {
            _parent[i] = i;
            _stillTime[i] = float.PositiveInfinity;
        }
    }

    /// <summary>Puts two bodies in one island when both are awake and moved by forces; anything else holds still and links nothing.</summary>
    public void Join(Rigidbody? a, Rigidbody? b)
    {
        if (Links(a) && Links(b))
            Join(a!._solverIndex, b!._solverIndex);
    }

    /// <summary>As <see cref="Join(Rigidbody?, Rigidbody?)"/>, for the bodies at two places in <paramref name="bodies"/> (-1 for none).</summary>
    public void Join(int a, int b, List<Rigidbody> bodies)
    {
        if (a >= 0 && b >= 0 && Links(bodies[a]) && Links(bodies[b]))
            Join(a, b);
    }

    private void Join(int a, int b)
    {
        int ra = Find(a), rb = Find(b);
        if (ra != rb)
            _parent[ra] = rb;
    }

    /// <summary>Notes how long a body has been still; an island counts as still as long as its least still body.</summary>
    public void Note(int body, float stillTime)
    {
        int root = Find(body);
        _stillTime[root] = MathF.Min(_stillTime[root], stillTime);
    }

    /// <summary>How long the island of <paramref name="body"/> has been still as a whole.</summary>
    public float StillTimeOf(int body) => _stillTime[Find(body)];

    private static bool Links(Rigidbody? body) => body is { IsDynamic: true, _solverIndex: >= 0 } && !body.IsSleeping();

    private int Find(int i)
    {
        while (_parent[i] != i)
        {
            _parent[i] = _parent[_parent[i]];
            i = _parent[i];
        }
        return i;
    }
}
