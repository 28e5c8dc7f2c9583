using Stage;
using Tale;

namespace Title;

/// <summary>Opens the password keypad (the menu "Password") for a lock.</summary>
public class ActionPassword : Tale.Action
{
    /// <summary>The lock the keypad opens.</summary>
    public PasswordUnlock? passwordObject;
    /// <summary>The constant identifier of the lock's object; 0 for none.</summary>
    public int constantID;
    /// <summary>The lock in this run.</summary>
    [NonSerialized] public PasswordUnlock? runtimePasswordObject;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Custom;

    /// <inheritdoc />
    public override string Title => "Possword";

    /// <inheritdoc />
    public override string Description => "Input Possword";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters) => runtimePasswordObject = AssignFile(constantID, passwordObject);

    /// <inheritdoc />
    public override float Run()
    {
        if (PlayerMenus.GetMenuWithName("Password") is not { } menu)
            return 0f;
        menu.TurnOn(true);
        if (menu.RuntimeCanvas is { } canvas && canvas.SceneObject.GetComponentInChildren<UIPasswordPanel>(true) is { } panel)
            panel.SetPassword(runtimePasswordObject);
        return 0f;
    }

    /// <inheritdoc />
    public override void Skip() => Run();
}
