using System.Numerics;

namespace Stage;

/// <summary>
/// The 3D physics of an app: the registered colliders, bodies and joints, the queries over them,
/// and on each physics step the simulation and the contact callbacks (2D physics is <see cref="PhysicsWorld2D"/>).
/// </summary>
/// <remarks>
/// Colliders that move by themselves (with a body, or a character controller) sit in one bounds tree with fattened
/// leaves, the others in a second tree of tight leaves. A collider is looked at again only when its transform, its
/// shape or its body changed: transforms tell their colliders when they move, and those wait in a list for the next
/// query or step.
/// </remarks>
public sealed partial class PhysicsWorld : EngineSystem
{
    /// <summary>How far the leaves of moving colliders reach beyond their bounds, so small moves leave the tree alone.</summary>
    private const float DynamicFattening = 0.1f;

    private readonly SlotTable<Collider> _slots = new();
    private readonly BoundsTree _staticTree = new(0f);
    private readonly BoundsTree _dynamicTree = new(DynamicFattening);
    private readonly List<Collider> _queued = new();
    private readonly List<int> _placeStatic = new();
    private readonly List<int> _placeDynamic = new();

    /// <summary>Whether queries meet trigger colliders when they ask <see cref="QueryTriggers.UseGlobal"/>.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>The number of registered 3D colliders (active and enabled).</summary>
    public int ColliderCount => _slots.LiveCount;

    internal void Register(Collider c)
    {
        if (c._slot >= 0)
            return;
        c._slot = _slots.Add(c);
        c._world = this;
        c.Transform.Watch(c);
        Queue(c);
    }

    internal void Unregister(Collider c)
    {
        if (c._slot < 0)
            return;
        EndContactsOf(c);
        if (c._proxy >= 0)
            TreeOf(c).Remove(c._proxy);
        c._proxy = -1;
        c.Transform.Unwatch(c);
        c.SetBody(null);
        _slots.Remove(c._slot);
        c._slot = -1;
        c._world = null;
    }

    /// <summary>The collider's pose, shape or body may have changed; the next query or step brings it up to date.</summary>
    internal void Queue(Collider c)
    {
        if (c._queued || c._slot < 0)
            return;
        c._queued = true;
        _queued.Add(c);
    }

    /// <summary>A body came or went: the colliders on its object and below find their bodies again.</summary>
    private void QueueColliders(Transform t)
    {
        IReadOnlyList<Component> components = t.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Collider c)
                Queue(c);
        IReadOnlyList<Transform> children = t.Children;
        for (int i = 0; i < children.Count; i++)
            QueueColliders(children[i]);
    }

    /// <summary>Brings the queued colliders up to date: shape, body, and their leaves in the trees.</summary>
    internal void Sync()
    {
        if (_queued.Count == 0)
            return;
        for (int i = 0; i < _queued.Count; i++)
        {
            Collider c = _queued[i];
            c._queued = false;
            if (c._slot < 0)
                continue;
            c.Refresh();
            // A moved transform may have a new parent, hence perhaps a new body.
            c.SetBody(FindBody(c));
            bool moves = Moves(c);
            if (c._proxy >= 0 && c._inDynamicTree != moves)
            {
                TreeOf(c).Remove(c._proxy);
                c._proxy = -1;
            }
            if (c._proxy < 0)
            {
                c._inDynamicTree = moves;
                c._proxy = TreeOf(c).Add(c._slot, c._shape.Bounds);
                (moves ? _placeDynamic : _placeStatic).Add(c._proxy);
                SeekPairs(c);
            }
            else if (TreeOf(c).Update(c._proxy, c._shape.Bounds))
            {
                (moves ? _placeDynamic : _placeStatic).Add(c._proxy);
                SeekPairs(c);
            }
        }
        _queued.Clear();
        Place(_staticTree, _placeStatic);
        Place(_dynamicTree, _placeDynamic);
    }

    // Leaves one by one while few are out of place; the whole tree anew when many are, as that costs less and fits better.
    private static void Place(BoundsTree tree, List<int> proxies)
    {
        if (proxies.Count > 16 && proxies.Count * 4 > tree.Count)
            tree.Rebuild();
        else
            foreach (int proxy in proxies)
                tree.Place(proxy);
        proxies.Clear();
    }

    private BoundsTree TreeOf(Collider c) => c._inDynamicTree ? _dynamicTree : _staticTree;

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
