using System.Numerics;

namespace Stage;

/// <summary>
/// The 3D physics of an app: the registered colliders, bodies and joints, the queries over them,
/// and on each physics step the simulation and the contact callbacks (2D physics is <see cref="PhysicsWorld2D"/>).
/// </summary>
public sealed partial class PhysicsWorld : EngineSystem
{
    private readonly SlotTable<Collider> _slots = new();
    private readonly BoundsTree _tree = new();
    private int _stamp = -1;
    private bool _treeDirty;
    private bool _bodiesDirty;

    /// <summary>Whether queries meet trigger colliders when they ask <see cref="QueryTriggers.UseGlobal"/>.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>The number of registered 3D colliders (active and enabled).</summary>
    public int ColliderCount => _slots.LiveCount;

    internal void Register(Collider c)
    {
        if (c.Slot >= 0)
            return;
        c.Slot = _slots.Add(c);
        c.Body = FindBody(c);
        MarkMoved();
    }

    internal void Unregister(Collider c)
    {
        if (c.Slot < 0)
            return;
        EndContactsOf(c);
        _slots.Remove(c.Slot);
        c.Slot = -1;
        c.Body = null;
        MarkMoved();
    }

    /// <summary>Something changed the colliders' shapes or set; the next query or step brings the tree up to date.</summary>
    internal void MarkMoved() => _treeDirty = true;

    /// <summary>A body came or went: colliders find their bodies again at the next update.</summary>
    internal void MarkBodiesChanged()
    {
        _bodiesDirty = true;
        _treeDirty = true;
    }

    /// <summary>Refreshes moved shapes and rebuilds the tree when anything changed.</summary>
    internal void Sync()
    {
        if (_stamp == Transform.ChangeStamp && !_treeDirty)
            return;
        bool changed = _treeDirty;
        bool findBodies = _bodiesDirty;
        _bodiesDirty = false;
        for (int i = 0; i < _slots.Count; i++)
        {
            Collider? c = _slots[i];
            if (c is null)
                continue;
            if (c.Refresh())
            {
                changed = true;
                // A moved transform may have a new parent, hence perhaps a new body.
                c.Body = FindBody(c);
            }
            else if (findBodies)
                c.Body = FindBody(c);
        }
        _stamp = Transform.ChangeStamp;
        _treeDirty = false;
        if (!changed)
            return;
        _tree.Clear();
        for (int i = 0; i < _slots.Count; i++)
            if (_slots[i] is { } c)
                _tree.Add(i, c.Shape.Bounds);
        _tree.Build();
    }

    private static Rigidbody? FindBody(Collider c)
    {
        for (Transform? t = c.Transform; t is not null; t = t.Parent)
        {
            Rigidbody? body = t.SceneObject.GetComponent<Rigidbody>();
            if (body is not null && body.IsActiveAndEnabled)
                return body;
        }
        return null;
    }

    internal Collider ColliderAt(int slot) => _slots[slot]!;

    private bool HitsTriggers(QueryTriggers q) => q switch
    {
        QueryTriggers.Ignore => false,
        QueryTriggers.Collide => true,
        _ => QueriesHitTriggers,
    };

    /// <inheritdoc />
    protected internal override void Shutdown()
    {
        _slots.Clear();
    }
}
