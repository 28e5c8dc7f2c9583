/*
 * Puts a BoundsTree through 400 seeded random changes and, after each one, compares its overlap
 * and ray queries with a plain search of a dictionary holding the same items. The dictionary maps
 * each item to its proxy in the tree and its true box. Results are sorted before comparison, so
 * the order in which the tree visits items doesn't matter.
 */
using System.Numerics;

namespace Stage.Tests.Physics;

public sealed class BoundsTreeTests
{
    private struct Collect(List<int> into) : IItemVisitor, IRayVisitor
    {
        /// <summary>
        /// An endless reach keeps the ray from being cut short, so it reports all the boxes it
        /// crosses and not just the nearest.
        /// </summary>
        public readonly float Reach => float.PositiveInfinity;

        public readonly void Visit(int item) => into.Add(item);
    }

    private static Bounds RandomBox(Random random, float spread) =>
        new(new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * spread,
            new Vector3(0.2f + random.NextSingle(), 0.2f + random.NextSingle(), 0.2f + random.NextSingle()));

    /// <summary>
    /// Runs with and without enlarged boxes. The answers must match the true boxes in both cases,
    /// so a hit on the enlarged margin alone must not be reported.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void ATreeKeptUpByMovesRemovalsAndRebuildsFindsWhatASearchOfEveryItemFinds(float fattening)
    {
        var random = new Random(3);
        var tree = new BoundsTree(fattening);
        // Proxies are stored once and reused after moves and rebuilds, so the tree must keep them
        // valid until the item is removed.
        var items = new Dictionary<int, (int Proxy, Bounds Bounds)>();
        int next = 0;
        for (int round = 0; round < 400; round++)
        {
            int op = random.Next(10);
            // Out of ten draws, four add, four move, one removes and one rebuilds. Below eight
            // items it adds regardless, so there is always something to pick from.
            if (op < 4 || items.Count < 8)
            {
                Bounds b = RandomBox(random, 40f);
                int proxy = tree.Add(next, b);
                tree.Place(proxy);
                items[next++] = (proxy, b);
            }
            else if (op < 8)
            {
                int item = items.Keys.ElementAt(random.Next(items.Count));
                // Small nudges mostly stay within the fat box; jumps leave it.
                Bounds b = items[item].Bounds;
                b.Center += op == 7 ? new Vector3(random.NextSingle() * 30f, 0, 0) : new Vector3(random.NextSingle() * 0.1f);
                // Update returns true when the item has to be placed again; skipping Place would
                // leave it out of position in the tree.
                if (tree.Update(items[item].Proxy, b))
                    tree.Place(items[item].Proxy);
                // The true box is stored even when the tree had nothing to do, since the queries
                // are judged against it.
                items[item] = (items[item].Proxy, b);
            }
            else if (op == 8)
            {
                int item = items.Keys.ElementAt(random.Next(items.Count));
                tree.Remove(items[item].Proxy);
                items.Remove(item);
            }
            else
                tree.Rebuild();

            Assert.Equal(items.Count, tree.Count);
            Bounds probe = RandomBox(random, 40f);
            // Made six times larger so that a probe can meet several items.
            probe.Extents *= 6f;
            var found = new List<int>();
            var visitor = new Collect(found);
            tree.Overlap(probe, ref visitor);
            Assert.Equal(items.Where(kv => kv.Value.Bounds.Intersects(probe)).Select(kv => kv.Key).Order(), found.Order());

            // The ray starts in front of the boxes, whose centres never have a negative x, and
            // heads towards +x.
            var origin = new Vector3(-5f, random.NextSingle() * 40f, random.NextSingle() * 40f);
            Vector3 direction = Vector3.Normalize(new Vector3(1f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f));
            // The visitor appends to this same list, so the overlap hits must go before the ray
            // query.
            found.Clear();
            tree.Raycast(origin, direction, 0f, ref visitor);
            Assert.Equal(items.Where(kv => Geometry.RayAabb(origin, direction, kv.Value.Bounds.Min, kv.Value.Bounds.Max, float.PositiveInfinity, out _)).Select(kv => kv.Key).Order(), found.Order());
        }
    }
}
