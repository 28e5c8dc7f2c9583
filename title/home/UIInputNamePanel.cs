using Stage;
using Tale;

namespace Title;

/// <summary>
/// The panel where the player types a name, cut to a display width; confirm works only with a name. Typing is what
/// the panel is for, so its field takes the keyboard each time the panel is shown.
/// </summary>
public class UIInputNamePanel : Behaviour
{
    /// <summary>The name field; its character limit is the display width.</summary>
    public InputField? renameIF;
    /// <summary>The confirm button.</summary>
    public Stage.Button? conformBtn;

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        if (conformBtn.Exists())
            conformBtn.Interactable = false;
    }

    /// <inheritdoc />
    protected override void OnCreate() => EventManager.OnMenuTurnOn += OnMenuTurnOn;

    /// <inheritdoc />
    protected override void OnDestroyed() => EventManager.OnMenuTurnOn -= OnMenuTurnOn;

    // The menu whose canvas holds the panel has turned on: once its fade lets the field be used, the field is
    // selected and takes the keyboard.
    private void OnMenuTurnOn(Menu? menu, bool isInstant)
    {
        if (menu is not null && renameIF.Exists() && menu.runtimeCanvas is { } canvas && canvas.Exists() && Transform.IsChildOf(canvas.Transform))
            StartRoutine(TakeKeyboard(menu, renameIF));
    }

    private static System.Collections.IEnumerator TakeKeyboard(Menu menu, InputField field)
    {
        do
            yield return null;
        while (field.Exists() && !menu.IsOff() && !field.IsInteractable());
        if (!field.Exists() || menu.IsOff())
            yield break;
        EventSystem.Current?.SetSelectedObject(field.SceneObject);
        field.ActivateInputField();
    }

    /// <summary>Cuts the typed name to the field's width, wide characters counting double, and enables confirm for a name.</summary>
    public void OnValueChange()
    {
        if (!renameIF.Exists())
            return;
        bool hasName = renameIF.Text.Length > 0;
        if (hasName)
            renameIF.Text = GameUtils.FormatLength(renameIF.Text, renameIF.CharacterLimit);
        if (conformBtn.Exists())
            conformBtn.Interactable = hasName;
    }
}
