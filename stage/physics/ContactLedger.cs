using System.Runtime.InteropServices;

namespace Stage;

/// <summary>
/// The touching pairs of a physics world on the latest step and on the step before, from which both sides of
/// each pair hear enter, stay and exit. A collider that leaves the simulation ends its pairs at once with exits,
/// and is not reported again, even when it leaves from one of the callbacks being reported.
/// </summary>
/// <typeparam name="TCollider">The world's collider type.</typeparam>
internal sealed class ContactLedger<TCollider> where TCollider : class
{
    private struct Pair
    {
        public long Key;
        public TCollider A, B;
        public bool Ended;
        public int Before; // where the pair stood on the step before, -1 when it was not there
        public bool Kept;  // of a pair of the step before: found again on this step
    }

    private readonly Action<TCollider, TCollider, ContactPhase> _report;
    private List<Pair> _pairs = new();
    private List<Pair> _oldPairs = new();
    private Dictionary<long, int> _index = new(PairKeyComparer.Instance);
    private Dictionary<long, int> _oldIndex = new(PairKeyComparer.Instance);
    private bool _reporting;

    /// <param name="report">Tells one side of a pair (the first collider) of the other side and the phase.</param>
    public ContactLedger(Action<TCollider, TCollider, ContactPhase> report) => _report = report;

    /// <summary>The key of the pair of colliders in two slots of a world, the lower slot first.</summary>
    public static long Key(int lowerSlot, int higherSlot) => ((long)lowerSlot << 32) | (uint)higherSlot;

    /// <summary>Starts a step: the pairs found so far become the step before, and this step's list starts empty.</summary>
    public void BeginStep()
    {
        (_oldPairs, _pairs) = (_pairs, _oldPairs);
        (_oldIndex, _index) = (_index, _oldIndex);
        _pairs.Clear();
        _index.Clear();
    }

    /// <summary>Records that <paramref name="a"/> and <paramref name="b"/> touch on this step; a pair found twice counts once.</summary>
    public void Add(long key, TCollider a, TCollider b)
    {
        if (!_index.TryAdd(key, _pairs.Count))
            return;
        // Matched with the step before now, so reporting needs no look-up.
        int before = _oldIndex.TryGetValue(key, out int old) ? old : -1;
        if (before >= 0)
            CollectionsMarshal.AsSpan(_oldPairs)[before].Kept = true;
        _pairs.Add(new Pair { Key = key, A = a, B = b, Before = before });
    }

    /// <summary>Enter for new pairs, stay for kept ones, exit for lost ones, each to both sides.</summary>
    public void Report()
    {
        _reporting = true;
        try
        {
            // By index, reading each pair afresh: a callback may end pairs, which marks them in place.
            for (int i = 0; i < _pairs.Count; i++)
            {
                Pair p = _pairs[i];
                if (p.Ended)
                    continue;
                bool kept = p.Before >= 0 && !_oldPairs[p.Before].Ended;
                ReportBoth(p.A, p.B, kept ? ContactPhase.Stay : ContactPhase.Enter);
            }
            for (int i = 0; i < _oldPairs.Count; i++)
            {
                Pair p = _oldPairs[i];
                if (!p.Ended && !p.Kept)
                    ReportBoth(p.A, p.B, ContactPhase.Exit);
            }
        }
        finally
        {
            _reporting = false;
        }
    }

    /// <summary>
    /// Ends every pair of <paramref name="collider"/> now, with exits to both sides;
    /// <paramref name="partnerLeft"/> hears of the other side of each pair just before its exits.
    /// </summary>
    public void End(TCollider collider, Action<TCollider>? partnerLeft = null)
    {
        Span<Pair> pairs = CollectionsMarshal.AsSpan(_pairs);
        for (int i = 0; i < pairs.Length; i++)
        {
            ref Pair p = ref pairs[i];
            if (p.Ended || (p.A != collider && p.B != collider))
                continue;
            p.Ended = true;
            _index.Remove(p.Key);
            partnerLeft?.Invoke(p.A == collider ? p.B : p.A);
            ReportBoth(p.A, p.B, ContactPhase.Exit);
        }
        if (!_reporting)
            return;
        // Pairs of the step being reported end too, so they are not reported as lost again.
        Span<Pair> old = CollectionsMarshal.AsSpan(_oldPairs);
        for (int i = 0; i < old.Length; i++)
            if (old[i].A == collider || old[i].B == collider)
                old[i].Ended = true;
    }

    private void ReportBoth(TCollider a, TCollider b, ContactPhase phase)
    {
        _report(a, b, phase);
        _report(b, a, phase);
    }
}
