/*
 * Checks which graphics lie under a screen point and in which order, from the topmost down. Each
 * test builds canvases and pictures in a scene of its own, then asks HitsAt for the names at
 * chosen points. HitsAt runs a frame before it casts, so changes to the tree made between two
 * calls count in the second. The points are picked so that a wrong order, clip or transform would
 * give a different list.
 */
using System.Numerics;

namespace Stage.Tests.Ui;

public sealed class HitTestingTests : IDisposable
{
    private readonly UiScene _scene = new();
    /// <summary>
    /// Reused for every cast in a test. The tests rely on Raycast replacing the old contents, since
    /// a second call expects just its own hits.
    /// </summary>
    private readonly List<RaycastResult> _hits = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Returns names in the order of the hits, topmost first; an empty array means that nothing was
    /// hit.
    /// </summary>
    private string[] HitsAt(float x, float y)
    {
        _scene.Frame();
        _scene.Ui.Raycast(new Vector2(x, y), _hits);
        return _hits.Select(h => h.GameObject!.Name).ToArray();
    }

    [Fact]
    public void CanvasesAreHitFromTheHighestSortOrderAndGraphicsFromTheLastSibling()
    {
        // The orders 5, 10 and 7 are created out of sequence, so neither creation order nor its
        // reverse gives the expected result.
        Canvas low = _scene.Canvas("Low", sortingOrder: 5);
        Canvas high = _scene.Canvas("High", sortingOrder: 10);
        Canvas middle = _scene.Canvas("Middle", sortingOrder: 7);
        UiScene.Picture("LowFirst", low, 0, 0, 100, 100);
        UiScene.Picture("LowSecond", low, 50, 50, 100, 100);
        UiScene.Picture("HighOnly", high, 0, 0, 100, 100);
        UiScene.Picture("Middle", middle, 60, 60, 10, 10);

        Assert.Equal(["HighOnly", "Middle", "LowSecond", "LowFirst"], HitsAt(65, 65));
        // This point lies in "LowSecond" alone, which reaches from 50 to 150; the other pictures
        // end at 100 or 70.
        Assert.Equal(["LowSecond"], HitsAt(140, 140));
    }

    [Fact]
    public void ChildrenAreAboveTheirParentAndLaterSiblingsAboveEarlierOnes()
    {
        Canvas canvas = _scene.Canvas();
        Image panel = UiScene.Picture("Panel", canvas, 0, 0, 200, 200);
        UiScene.Picture("Child", panel, 10, 10, 50, 50);
        UiScene.Picture("Sibling", canvas, 20, 20, 50, 50);

        Assert.Equal(["Sibling", "Child", "Panel"], HitsAt(30, 30));

        // The index is beyond the last sibling and puts the panel at the end. Its child moves with
        // it, so both are now above "Sibling".
        panel.Transform.SetSiblingIndex(5);
        Assert.Equal(["Child", "Panel", "Sibling"], HitsAt(30, 30));
    }

    [Fact]
    public void NonTargetGraphicsAndNonBlockingGroupsLetThePointerThrough()
    {
        Canvas canvas = _scene.Canvas();
        UiScene.Picture("Back", canvas, 0, 0, 100, 100);
        Image glass = UiScene.Picture("Glass", canvas, 0, 0, 100, 100);
        glass.RaycastTarget = false;
        Image ghost = UiScene.Picture("GhostParent", canvas, 0, 0, 100, 100);
        // The group covers its object and everything below it, so "GhostChild" is passed through
        // as well.
        ghost.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        UiScene.Picture("GhostChild", ghost, 0, 0, 50, 50);
        Image faded = UiScene.Picture("Faded", canvas, 0, 0, 100, 100);
        faded.SceneObject.AddComponent<CanvasGroup>().Alpha = 0f;

        // A transparent graphic still catches the pointer; a group that does not block lets it through to what is below.
        Assert.Equal(["Faded", "Back"], HitsAt(10, 10));
    }

    [Fact]
    public void AMaskHidesTheOutsideOfItsChildrenFromThePointer()
    {
        Canvas canvas = _scene.Canvas();
        Image viewport = UiScene.Picture("Viewport", canvas, 100, 100, 100, 100);
        viewport.SceneObject.AddComponent<Mask>();
        // The content spans 50 to 350 on both axes, so (60, 60) is inside it but outside the
        // viewport, which starts at 100. Only the mask can make that point miss.
        UiScene.Picture("Content", viewport, -50, -50, 300, 300);

        Assert.Equal(["Content", "Viewport"], HitsAt(150, 150));
        Assert.Empty(HitsAt(60, 60));
    }

    [Fact]
    public void AGroupThatIgnoresItsParentsBlocksAgain()
    {
        Canvas canvas = _scene.Canvas();
        Image outer = UiScene.Picture("Outer", canvas, 0, 0, 100, 100);
        outer.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Image inner = UiScene.Picture("Inner", outer, 0, 0, 100, 100);
        CanvasGroup group = inner.SceneObject.AddComponent<CanvasGroup>();
        // Cuts the inner group off from the outer one, so its own blocking setting decides. The
        // outer picture stays out of the hits.
        group.IgnoreParentGroups = true;

        Assert.Equal(["Inner"], HitsAt(10, 10));
    }

    [Fact]
    public void AScaledAndTurnedElementIsHitWhereItIsDrawn()
    {
        Canvas canvas = _scene.Canvas();
        Image diamond = UiScene.Picture("Diamond", canvas, 0, 0, 100, 100);
        diamond.RectTransform!.Pivot = new Vector2(0.5f);
        diamond.RectTransform.AnchoredPosition = new Vector2(400f, 300f);
        diamond.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);

        // Turned by 45 degrees, the square reaches 70.7 units from its centre along the axes. 65
        // above the centre is inside, though an upright square would end at 50. The second point,
        // 45 away on both axes, is in the upright square but outside the diamond.
        Assert.Equal(["Diamond"], HitsAt(400, 365));
        Assert.Empty(HitsAt(445, 345));
    }

    [Fact]
    public void ACameraCanvasAndAWorldCanvasAreHitThroughTheirCamera()
    {
        var eye = new SceneObject("Eye");
        Camera camera = eye.AddComponent<Camera>();
        Canvas onCamera = _scene.Canvas("OnCamera", RenderMode.ScreenSpaceCamera);
        onCamera.WorldCamera = camera;
        onCamera.PlaneDistance = 10f;
        UiScene.Picture("CameraPicture", onCamera, 350, 350, 50, 50);
        Canvas inWorld = _scene.Canvas("InWorld", RenderMode.WorldSpace);
        inWorld.WorldCamera = camera;
        inWorld.Transform.Position = new Vector3(0f, 0f, 5f);
        inWorld.Transform.LocalScale = new Vector3(0.01f);
        inWorld.RectTransform!.SizeDelta = new Vector2(200f, 200f);
        // Anchors from zero to one with no offsets stretch the picture over its canvas: 200 units
        // at scale 0.01, two world units each way.
        UiScene.Element("WorldPicture", inWorld, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).SceneObject.AddComponent<Image>();

        // The camera canvas comes first although its plane, at distance 10, is farther away than
        // the world canvas at 5.
        Assert.Equal(["CameraPicture", "WorldPicture"], HitsAt(375, 375));
        Assert.Equal(["WorldPicture"], HitsAt(400, 300));
        Assert.Empty(HitsAt(20, 20));
    }
}
