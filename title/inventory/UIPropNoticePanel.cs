using System.Globalization;
using System.Numerics;
using Stage;
using Tale;

namespace Title;

/// <summary>
/// The new-item notice: whenever an item is added to the inventory it shows the item's picture and name with a small
/// entrance (the picture pops, the notice fades in, two rays spin behind the picture). Which menu shows it, and when,
/// is left to the authors' lists. Its tweens run on real time, like the menus' fades, so that they also play in a menu
/// that pauses the game.
/// </summary>
public class UIPropNoticePanel : Behaviour
{
    /// <summary>The item's picture.</summary>
    public Image? showImg;
    /// <summary>The notice's text.</summary>
    public Text? noticeTxt;
    /// <summary>The first ray image behind the picture, turning backwards.</summary>
    public Transform? radiantRay;
    /// <summary>The second ray image, turning forwards.</summary>
    public Transform? radiantRay2;
    /// <summary>The notice's alpha.</summary>
    public CanvasGroup? panelNotice;
    /// <summary>The close button, enabled once the notice has faded in.</summary>
    public Stage.Button? closeBtn;
    /// <summary>The text for one item: {0} is the item's label.</summary>
    public string noticeForamt = "新物品：<color=red>{0}</color>";
    /// <summary>The text for several: {0} is the item's label, {1} the count.</summary>
    public string noticeMultForamt = "新物品：<color=red>{0}</color>x{1}";
    /// <summary>The Speech Manager line that translates <see cref="noticeForamt"/>, or -1 to show it as it stands.</summary>
    public int noticeForamtLineID = -1;
    /// <summary>The Speech Manager line that translates <see cref="noticeMultForamt"/>, or -1 to show it as it stands.</summary>
    public int noticeMultForamtLineID = -1;
    /// <summary>The first ray's endless rotation.</summary>
    [NonSerialized] public Tween? tweenRay;
    /// <summary>The second ray's endless rotation.</summary>
    [NonSerialized] public Tween? tweenRay2;

    private const float RayDegreesPerSecond = 10f;

    /// <inheritdoc />
    protected override void OnCreate() => EventManager.OnInventoryAdd += OnInventoryAdd;

    /// <inheritdoc />
    protected override void OnDestroyed() => EventManager.OnInventoryAdd -= OnInventoryAdd;

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        tweenRay = Spin(radiantRay, -RayDegreesPerSecond);
        tweenRay2 = Spin(radiantRay2, RayDegreesPerSecond);
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        tweenRay?.Pause();
        tweenRay2?.Pause();
    }

    // Each turn of a second adds to the last: a continuous spin.
    private static Tween? Spin(Transform? ray, float degrees) =>
        ray?.LocalRotateTo(new Vector3(0f, 0f, degrees), 1f, RotateMode.FastBeyond360)
            .SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental).SetUnscaledTime();

    /// <summary>Shows the notice for <paramref name="item"/>, added <paramref name="count"/> at once.</summary>
    public void OnInventoryAdd(InvItem? item, int count)
    {
        if (item is null)
            return;
        if (panelNotice is not null)
            panelNotice.Alpha = 0f;
        if (closeBtn is not null)
            closeBtn.Interactable = false;
        if (showImg is not null)
        {
            showImg.Sprite = item.tex is { } texture ? new Sprite(texture, new Rect(0f, 0f, texture.Width, texture.Height), new Vector2(0.5f, 0.5f)) : null;
            showImg.Color = Color.White;
        }
        if (noticeTxt is not null)
            noticeTxt.Value = NoticeText(item.GetLabel(Options.GetLanguage()), count);
        tweenRay?.Play();
        tweenRay2?.Play();
        if (showImg is not null)
            TweenSequence.Create()
                .Append(showImg.Transform.ScaleTo(1f, 0.1f))
                .Append(showImg.Transform.PunchScale(Vector3.One, 0.5f, 10, 1f))
                .SetUnscaledTime();
        panelNotice?.FadeTo(1f, 1.5f).SetDelay(0.5f).SetUnscaledTime().OnComplete(() =>
        {
            if (closeBtn.Exists())
                closeBtn.Interactable = true;
        });
    }

    /// <summary>The notice's text, in the current language, for <paramref name="count"/> of the item labelled <paramref name="label"/>.</summary>
    public string NoticeText(string label, int count)
    {
        (string original, int lineID) = count > 1 ? (noticeMultForamt, noticeMultForamtLineID) : (noticeForamt, noticeForamtLineID);
        string format = VuvuVevaraz.runtimeLanguages?.GetTranslation(original, lineID, Options.GetLanguage()) ?? original;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, label, count);
        }
        catch (FormatException)
        {
            TaleDebug.LogWarning("The notice text '" + format + "' of '" + SceneObject.Name + "' is not a valid format: the label is shown alone.");
            return label;
        }
    }
}
