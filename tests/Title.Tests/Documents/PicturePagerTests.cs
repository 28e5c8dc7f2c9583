/*
 * Checks the picture pager: which page it shows, which page buttons are visible and what is left
 * after it is hidden. The constructor builds a panel with an image and two button objects in an
 * open scene. Tests hand it pictures through SetPictures and then turn pages by a signed number of
 * steps.
 */
using Stage;

namespace Title.Tests.Documents;

public sealed class PicturePagerTests : IDisposable
{
    private readonly TitleScene _scene = new();
    private UIDocumentPicturePanel _pager = null!;

    public PicturePagerTests() => _scene.Open(_ =>
    {
        _pager = new SceneObject("Pager").AddComponent<UIDocumentPicturePanel>();
        _pager.pageImg = new SceneObject("Page").AddComponent<Image>();
        _pager.leftBtnObj = new SceneObject("Left");
        _pager.rightBtnObj = new SceneObject("Right");
    });

    public void Dispose() => _scene.Dispose();

    private static Sprite Picture() => new(new Texture2D(2, 2), new Rect(0, 0, 2, 2));

    private (bool Left, bool Right) Buttons => (_pager.leftBtnObj!.ActiveSelf, _pager.rightBtnObj!.ActiveSelf);

    /// <summary>
    /// With no picture or one there is nowhere to go, so clicks in both directions leave index 0
    /// and both buttons hidden. An empty list shows a null sprite.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void NoneOrOnePictureShowsNoPageButtons(int count)
    {
        Sprite?[] pictures = Enumerable.Range(0, count).Select(_ => (Sprite?)Picture()).ToArray();

        _pager.SetPictures(pictures);
        _pager.OnSwitchPageClick(1);
        _pager.OnSwitchPageClick(-1);

        Assert.Equal((false, false), Buttons);
        Assert.Equal(0, _pager.currentPictureIndex);
        Assert.Same(count == 0 ? null : pictures[0], _pager.pageImg!.Sprite);
    }

    [Fact]
    public void ThePageStaysWithinThePicturesAndTheButtonsFollowIt()
    {
        Sprite?[] pictures = [Picture(), Picture(), Picture()];
        _pager.SetPictures(pictures);
        Assert.Equal((false, true), Buttons);

        _pager.OnSwitchPageClick(1);
        Assert.Equal((true, true), Buttons);
        // The step is added and then held in range: 1 + 5 = 6 becomes 2, the last index, and below
        // 2 - 9 = -7 becomes 0.
        _pager.OnSwitchPageClick(5);
        Assert.Equal(2, _pager.currentPictureIndex);
        Assert.Same(pictures[2], _pager.pageImg!.Sprite);
        Assert.Equal((true, false), Buttons);

        _pager.OnSwitchPageClick(-9);
        Assert.Equal(0, _pager.currentPictureIndex);
        Assert.Equal((false, true), Buttons);

        // Hiding the panel drops its sprite and its list, so old pictures do not show when it
        // opens again.
        _pager.SceneObject.SetActive(false);
        Assert.Null(_pager.pageImg.Sprite);
        Assert.Empty(_pager.contentPictures);
    }
}
