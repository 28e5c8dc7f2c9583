/*
 * Builds a forest of labelled objects, destroys a seeded random choice of them in one frame, and
 * compares the callbacks with a list predicted from the hierarchy beforehand. The labels follow
 * creation order, which is also parents-first order, so the same filtered list can check frame
 * callbacks, scene roots and a walk of the children. Two smaller tests check sibling indices after
 * removals and moves, and that child lists of different transforms stay separate.
 */
namespace Stage.Tests.Objects;

/// <summary>The lifecycle order holds for many objects made and destroyed at once, whatever order they go in.</summary>
public sealed class ManyObjectsTests : IDisposable
{
    private static readonly List<string> s_calls = new();
    private readonly StageApp _app = new();

    public ManyObjectsTests() => s_calls.Clear();

    public void Dispose() => _app.Dispose();

    private sealed class Witness : Behaviour
    {
        public int Label;

        protected override void OnFrame() => s_calls.Add($"{Label}.OnFrame");
        protected override void OnDeactivate() => s_calls.Add($"{Label}.OnDeactivate");
        protected override void OnDestroyed() => s_calls.Add($"{Label}.OnDestroyed");
    }

    /// <summary>250 roots, each with three children, the first child with a child of its own: 1,250 objects in all.</summary>
    private static List<SceneObject> BuildForest()
    {
        var made = new List<SceneObject>();
        SceneObject Make(Transform? parent)
        {
            var o = new SceneObject($"O{made.Count}");
            // The label is the object's index in the list, because it is read before the object is
            // added. Root r gets 5r, its first child 5r+1, the grandchild 5r+2 and the other
            // children 5r+3 and 5r+4.
            o.AddComponent<Witness>().Label = made.Count;
            made.Add(o);
            o.Transform.SetParent(parent);
            return o;
        }
        for (int r = 0; r < 250; r++)
        {
            SceneObject root = Make(null);
            SceneObject first = Make(root.Transform);
            Make(first.Transform);
            Make(root.Transform);
            Make(root.Transform);
        }
        return made;
    }

    /// <summary>
    /// Lists an object before its children, in sibling order, which is the order BuildForest makes
    /// them in.
    /// </summary>
    private static void PreOrder(SceneObject o, List<SceneObject> into)
    {
        if (o.IsDestroyed)
            return;
        into.Add(o);
        foreach (Transform child in o.Transform.Children)
            PreOrder(child.SceneObject, into);
    }

    private static int LabelOf(SceneObject o) => o.GetComponent<Witness>()!.Label;

    [Fact]
    public void AThousandObjectsDestroyedInOneFrameInMixedOrderEachHearDeactivateThenDestroyedParentsFirst()
    {
        List<SceneObject> all = BuildForest();
        _app.Step(1);
        var random = new Random(15);
        // Keeps about four in five objects, shuffles them and takes at most 1000. ToList fixes the
        // choice, since running the query again would draw new random numbers.
        List<SceneObject> doomed = all.Where(_ => random.Next(5) != 0).OrderBy(_ => random.Next()).Take(1000).ToList();
        var expected = new List<string>();
        var gone = new HashSet<SceneObject>();
        // The prediction must be made while the hierarchy is intact. If grandchild 2 is destroyed
        // before root 0, it gets its own pair of calls and the root's group is 0, 1, 3, 4; if root
        // 0 goes first, it takes all five and 2 is skipped.
        foreach (SceneObject target in doomed)
        {
            if (gone.Contains(target))
                continue;
            var hierarchy = new List<SceneObject>();
            Collect(target, hierarchy, gone);
            expected.AddRange(hierarchy.Select(o => $"{LabelOf(o)}.OnDeactivate"));
            expected.AddRange(hierarchy.Select(o => $"{LabelOf(o)}.OnDestroyed"));
            gone.UnionWith(hierarchy);
        }
        foreach (SceneObject o in doomed)
            EngineObject.Destroy(o);
        s_calls.Clear();

        _app.Step(1);

        // The step also logs OnFrame calls, which are left out here and checked on their own in
        // the next step.
        Assert.Equal(expected, s_calls.Where(c => !c.EndsWith(".OnFrame", StringComparison.Ordinal)));
        Assert.All(gone, o => Assert.False(o.Exists()));
        List<SceneObject> survivors = all.Where(o => !gone.Contains(o)).ToList();
        Assert.All(survivors, o => Assert.True(o.Exists()));

        // The survivors keep their order: frame callbacks, scene roots and each object's children.
        s_calls.Clear();
        _app.Step(1);
        Assert.Equal(survivors.Select(o => $"{LabelOf(o)}.OnFrame"), s_calls);
        Assert.Equal(survivors.Where(o => o.Transform.Parent is null), Scenes.Active.Roots);
        var walked = new List<SceneObject>();
        foreach (SceneObject root in Scenes.Active.Roots)
            PreOrder(root, walked);
        Assert.Equal(survivors, walked);
        // Removal must close the gaps, so that each root's index equals its position again.
        for (int i = 0; i < Scenes.Active.RootCount; i++)
            Assert.Equal(i, Scenes.Active.Roots[i].Transform.SiblingIndex);
    }

    /// <summary>
    /// Gathers what destroying this object would still take, parents first. A branch in gone is
    /// skipped whole, because its descendants went with it; the caller adds the result to gone
    /// afterwards.
    /// </summary>
    private static void Collect(SceneObject o, List<SceneObject> into, HashSet<SceneObject> gone)
    {
        if (gone.Contains(o))
            return;
        into.Add(o);
        foreach (Transform child in o.Transform.Children)
            Collect(child.SceneObject, into, gone);
    }

    [Fact]
    public void SiblingsKeepTheirIndicesInOrderAfterOthersLeaveAndOneMoves()
    {
        var parent = new SceneObject("Parent");
        var children = Enumerable.Range(0, 10).Select(i => new SceneObject($"C{i}")).ToList();
        foreach (SceneObject c in children)
            c.Transform.SetParent(parent.Transform);
        // The numbers index the original list, not current positions, so this leaves C1, C2, C5,
        // C6, C7 and C8.
        foreach (int i in new[] { 3, 0, 9, 4 })
            EngineObject.DestroyImmediate(children[i]);
        children[7].Transform.SetParent(null);

        // C7 has left, so C8 moves from the end to the front and the others shift up by one.
        children[8].Transform.SetSiblingIndex(0);

        Assert.Equal(["C8", "C1", "C2", "C5", "C6"], parent.Transform.Children.Select(c => c.SceneObject.Name));
        for (int i = 0; i < parent.Transform.ChildCount; i++)
        {
            Assert.Equal(i, parent.Transform.GetChild(i).SiblingIndex);
            Assert.Same(parent.Transform.Children[i], parent.Transform.GetChild(i));
        }
        Assert.Equal(["Parent", "C7"], Scenes.Active.Roots.Select(o => o.Name));
        // The children began as roots and left when they were parented, so C7 returns as the last
        // root, after Parent.
        Assert.Equal(1, children[7].Transform.SiblingIndex);
    }

    [Fact]
    public void TransformsWithoutChildrenShareNothingWhenOneGainsAndLosesAChild()
    {
        SceneObject a = new("A"), b = new("B"), child = new("Child");

        child.Transform.SetParent(a.Transform);
        Assert.Equal((1, 0), (a.Transform.ChildCount, b.Transform.ChildCount));
        child.Transform.SetParent(b.Transform);
        // The child must leave a's list as it enters b's.
        Assert.Equal((0, 1), (a.Transform.ChildCount, b.Transform.ChildCount));
        Assert.Equal(-1, a.Transform.Children.ToList().IndexOf(child.Transform));
        Assert.Empty(child.Transform.Children);
        Assert.Equal(0, child.Transform.SiblingIndex);
    }
}
