/*
 * Tests the notice shown when an item is added: its wording, its language and the timing of its
 * entrance. The constructor builds a canvas with the text, picture, fade group and close button
 * that the panel writes to, then steps one frame so the panel can start. Tests trigger it through
 * the inventory event or by calling OnInventoryAdd, and step frames to follow the fade.
 */
using Stage;
using Tale;

namespace Title.Tests.Inventory;

/// <summary>The new-item notice's text and entrance.</summary>
public sealed class UIPropNoticePanelTests : IDisposable
{
    private readonly PanelWorld _world = new();
    private readonly UIPropNoticePanel _notice;
    private readonly InvItem _key = new() { id = 0, label = "Key" };

    public UIPropNoticePanelTests()
    {
        var canvas = new SceneObject("Notice");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        _notice = canvas.AddComponent<UIPropNoticePanel>();
        _notice.noticeTxt = Child<Text>(canvas, "Text");
        _notice.showImg = Child<Image>(canvas, "Picture");
        _notice.panelNotice = canvas.AddComponent<CanvasGroup>();
        _notice.closeBtn = Child<Stage.Button>(canvas, "Close");
        _world.Step();
    }

    public void Dispose() => _world.Dispose();

    private static T Child<T>(SceneObject parent, string name) where T : Component, new()
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        child.AddComponent<RectTransform>();
        return child.AddComponent<T>();
    }

    [Theory]
    [InlineData(1, "新物品：<color=red>Key</color>")]
    [InlineData(3, "新物品：<color=red>Key</color>x3")]
    public void AnAddedItemShowsTheOneItemTextOrTheSeveralItemsTextWithItsCount(int count, string text)
    {
        // Raised through the static event, so this also shows that the panel has subscribed
        // itself.
        EventManager.OnInventoryAdd?.Invoke(_key, count);

        Assert.Equal(text, _notice.noticeTxt!.Value);
    }

    [Theory]
    [InlineData(0, "New item: Key")]
    [InlineData(1, "Nouvel objet : Key")]
    public void AFormatWithALineIsShownInTheCurrentLanguage(int language, string text)
    {
        // Language 0 uses the line's own text and language 1 the first translation, so the
        // translation list is one shorter than the language list.
        VuvuVevaraz.speechManager!.lines.Add(new SpeechLine { lineID = 7, text = "New item: {0}", translationText = ["Nouvel objet : {0}"] });
        VuvuVevaraz.speechManager.languages = ["English", "Français"];
        // The runtime copy is filled from the manager after the line and languages are added, or
        // it would lack them when the language is set.
        VuvuVevaraz.runtimeLanguages!.TransferFromManager();
        VuvuVevaraz.runtimeLanguages.LoadAssetPack(0);
        (_notice.noticeForamt, _notice.noticeForamtLineID) = ("New item: {0}", 7);
        Options.SetLanguage(language);

        _notice.OnInventoryAdd(_key, 1);

        Assert.Equal(text, _notice.noticeTxt!.Value);
    }

    [Fact]
    public void TheNoticeFadesInAfterHalfASecondOverASecondAndAHalfAndOnlyThenEnablesItsCloseButton()
    {
        _notice.OnInventoryAdd(_key, 1);
        Assert.Equal(0f, _notice.panelNotice!.Alpha);
        Assert.False(_notice.closeBtn!.Interactable);

        // Twenty frames stay inside the half-second delay, eighty fall within the fade, and 110
        // pass its end at two seconds.
        _world.Step(20);
        Assert.True(_notice.panelNotice.Alpha < 0.01f);
        _world.Step(60);
        Assert.InRange(_notice.panelNotice.Alpha, 0.2f, 0.99f);
        Assert.False(_notice.closeBtn.Interactable);
        _world.Step(30);

        Assert.Equal(1f, _notice.panelNotice.Alpha);
        // The button opens up once alpha is full; partway through the fade it was still disabled.
        Assert.True(_notice.closeBtn.Interactable);
    }

    [Fact]
    public void NothingHappensWithoutAnItemAndABadAuthoredFormatShowsTheLabelAlone()
    {
        // A null item is ignored, so the text stays empty.
        _notice.OnInventoryAdd(null, 1);
        Assert.Equal("", _notice.noticeTxt!.Value);

        // The placeholder asks for a third argument, so formatting fails; the panel then falls
        // back to the bare label and logs one warning.
        _notice.noticeForamt = "{2}";
        _notice.OnInventoryAdd(_key, 1);

        Assert.Equal("Key", _notice.noticeTxt.Value);
        Assert.Single(_world.Warnings, w => w.Contains("not a valid format"));
    }
}
