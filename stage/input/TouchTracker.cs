using System.Numerics;

namespace Stage;

/// <summary>Turns the fingers a device reports in each sample into touches with phases, movement and tap counts.</summary>
internal sealed class TouchTracker
{
    /// <summary>Seconds within which a new touch counts as a further tap of the previous one.</summary>
    public const float TapInterval = 0.3f;

    /// <summary>Pixels within which a new touch counts as a further tap of the previous one.</summary>
    public const float TapDistance = 25f;

    private readonly Dictionary<int, Touch> _live = new();
    private readonly List<Touch> _touches = new();
    private readonly List<int> _gone = new();
    private readonly List<Touch> _leaving = new();
    private Vector2 _lastTapPosition;
    private double _lastTapEnd = double.NegativeInfinity;
    private int _lastTapCount;

    /// <summary>The touches of the current frame: live ones first, then those that ended or were canceled this frame.</summary>
    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>Advances to a new sample taken at <paramref name="now"/> real seconds.</summary>
    public void Update(IReadOnlyList<TouchContact> contacts, double now)
    {
        _touches.Clear();
        _leaving.Clear();
        foreach (TouchContact c in contacts)
        {
            Touch touch;
            if (_live.TryGetValue(c.Id, out Touch before))
            {
                Vector2 delta = c.Position - before.Position;
                touch = new Touch(c.Id, c.Position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved, before.TapCount);
            }
            else
            {
                bool follows = now - _lastTapEnd <= TapInterval && Vector2.Distance(c.Position, _lastTapPosition) <= TapDistance;
                touch = new Touch(c.Id, c.Position, Vector2.Zero, TouchPhase.Began, follows ? _lastTapCount + 1 : 1);
            }
            if (c.Canceled)
            {
                _live.Remove(c.Id);
                _leaving.Add(touch with { Phase = TouchPhase.Canceled });
                continue;
            }
            _live[c.Id] = touch;
            _touches.Add(touch);
        }

        _gone.Clear();
        foreach (int id in _live.Keys)
            if (!Contains(contacts, id))
                _gone.Add(id);
        foreach (int id in _gone)
        {
            Touch last = _live[id];
            _live.Remove(id);
            _leaving.Add(last with { DeltaPosition = Vector2.Zero, Phase = TouchPhase.Ended });
            _lastTapEnd = now;
            _lastTapPosition = last.Position;
            _lastTapCount = last.TapCount;
        }
        _touches.AddRange(_leaving);
    }

    private static bool Contains(IReadOnlyList<TouchContact> contacts, int id)
    {
        foreach (TouchContact c in contacts)
            if (c.Id == id)
                return true;
        return false;
    }
}
