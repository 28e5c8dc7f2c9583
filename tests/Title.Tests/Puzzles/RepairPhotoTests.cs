/*
 * Plays through a photograph puzzle of three fragments and three slots by calling the drag
 * handlers directly. The constructor lays the fragments out along y = 100 and the slots along y =
 * 400, paired by equal IDs. DropOn performs a whole drag onto a target, after which the tests step
 * the world to let the glide finish. Completion is seen through the "repaired" line that the
 * panel's finish list logs.
 */
using System.Numerics;
using Stage;
using Tale;

namespace Title.Tests.Puzzles;

/// <summary>Fragments dragged onto their slots glide into place; the finish list runs once the photograph is whole.</summary>
public sealed class RepairPhotoTests : IDisposable
{
    private readonly PanelWorld _world = new();
    private readonly UIRepairPhotoPanel _panel;
    private readonly UIRepairPhotoFragment[] _fragments;
    private readonly UIRepairPhotoSlot[] _slots;

    public RepairPhotoTests()
    {
        var canvas = new SceneObject("RepairPhoto");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        _panel = canvas.AddComponent<UIRepairPhotoPanel>();
        _panel.repairFinishAction = PanelWorld.LogAsset("repaired");
        _fragments = Enumerable.Range(0, 3).Select(i => Part<UIRepairPhotoFragment>(canvas, new Vector3(100 + 100 * i, 100, 0), f => f.fragmentID = i)).ToArray();
        _slots = Enumerable.Range(0, 3).Select(i => Part<UIRepairPhotoSlot>(canvas, new Vector3(100 + 100 * i, 400, 0), s => s.slotID = i)).ToArray();
        _panel.fragments = _fragments;
        _world.Step();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The object stays inactive until its position and ID are set, so the component is first
    /// enabled with its final values. A fragment's position here is also the home it returns to
    /// after a failed drop.
    /// </summary>
    private static T Part<T>(SceneObject canvas, Vector3 at, Action<T> setUp) where T : Component, new()
    {
        var part = new SceneObject(typeof(T).Name);
        part.SetActive(false);
        part.Transform.SetParent(canvas.Transform, keepWorld: false);
        part.AddComponent<RectTransform>();
        part.AddComponent<Image>();
        part.Transform.Position = at;
        T component = part.AddComponent<T>();
        setUp(component);
        part.SetActive(true);
        return component;
    }

    /// <summary>
    /// A drop target receives only this event data, so PointerDrag is what tells it which fragment
    /// was dropped.
    /// </summary>
    private PointerEventData Drag(UIRepairPhotoFragment fragment) =>
        new(EventSystem.FindOrCreate()) { PointerDrag = fragment.SceneObject, Position = new Vector2(250, 250) };

    private void DropOn(UIRepairPhotoFragment fragment, IDropHandler target)
    {
        PointerEventData data = Drag(fragment);
        fragment.OnBeginDrag(data);
        fragment.OnDrag(data);
        // The drop comes before the end of the drag, so the fragment already knows whether it was
        // placed when OnEndDrag decides if it goes back.
        target.OnDrop(data);
        fragment.OnEndDrag(data);
    }

    private int Runs => _world.Infos.Count(l => l == "repaired");

    [Fact]
    public void AFragmentOnItsSlotGlidesThereInAFifthOfASecondAndStaysUndraggable()
    {
        DropOn(_fragments[1], _slots[1]);
        Assert.True(_fragments[1].IsCorrect);
        Assert.False(_fragments[1].img!.RaycastTarget);

        // Twelve frames of 0.02 seconds make 0.24 seconds, just past the glide's 0.2. IsCorrect is
        // already true before the glide starts moving, so it marks the placement and not the
        // arrival.
        _world.Step(12);

        Assert.Equal(_slots[1].Transform.Position, _fragments[1].Transform.Position);
    }

    [Fact]
    public void AWrongSlotThePanelOrNothingAtAllSendsTheFragmentBackDraggableAgain()
    {
        DropOn(_fragments[0], _slots[2]);
        Assert.Equal(new Vector3(100, 100, 0), _fragments[0].Transform.Position);

        DropOn(_fragments[0], _panel);
        Assert.Equal(new Vector3(100, 100, 0), _fragments[0].Transform.Position);

        // This drag ends without an OnDrop call, as when the pointer is released over nothing.
        PointerEventData data = Drag(_fragments[0]);
        _fragments[0].OnBeginDrag(data);
        _fragments[0].OnDrag(data);
        _fragments[0].OnEndDrag(data);

        Assert.Equal(new Vector3(100, 100, 0), _fragments[0].Transform.Position);
        Assert.True(_fragments[0].img!.RaycastTarget);
        Assert.False(_fragments[0].IsCorrect);
    }

    /// <summary>
    /// Fragment 0 settles first, then 1 and 2 are dropped in the same frame. All three count as
    /// placed when each of the last two glides ends, so both endings meet the finish condition, yet
    /// the list may run only once.
    /// </summary>
    [Fact]
    public void TheFinishListRunsOnceWhenTheLastGlideEndsEvenWhenTwoGlidesEndWithAllPlaced()
    {
        DropOn(_fragments[0], _slots[0]);
        _world.Step(12);
        DropOn(_fragments[1], _slots[1]);
        DropOn(_fragments[2], _slots[2]);
        Assert.Equal(0, Runs);

        _world.Step(15);

        Assert.Equal(1, Runs);
    }

    [Fact]
    public void ShownAgainThePuzzleStartsOver()
    {
        foreach (int i in new[] { 0, 1, 2 })
            DropOn(_fragments[i], _slots[i]);
        _world.Step(15);

        // Switching the panel off and on clears the placements and moves the fragments home. It
        // also lets the finish list run again, so the total reaches 2 after the second round.
        _panel.SceneObject.SetActive(false);
        _panel.SceneObject.SetActive(true);

        Assert.All(_fragments, f => Assert.False(f.IsCorrect));
        Assert.Equal(new Vector3(200, 100, 0), _fragments[1].Transform.Position);
        foreach (int i in new[] { 0, 1, 2 })
            DropOn(_fragments[i], _slots[i]);
        _world.Step(15);
        Assert.Equal(2, Runs);
    }
}
