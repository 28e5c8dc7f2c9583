using Tale;

namespace Title;

/// <summary>Shows a soliloquy, or an ending's text, on the plain or the scrolling soliloquy panel.</summary>
public class ActionSoliloquy : TitleAction
{
    /// <summary>The soliloquy, or the ending when <see cref="isEnd"/> is set.</summary>
    public int soliloquyIndex;
    /// <summary>The Integer parameter that supplies the index; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>Whether the index names an ending.</summary>
    public bool isEnd = true;
    /// <summary>Whether the scrolling panel shows it, else the plain one.</summary>
    public bool isScroll = true;
    /// <summary>The index in this run.</summary>
    [NonSerialized] public int runtimeSoliloquyIndex;

    /// <inheritdoc />
    public override string Title => "Soliloquy";

    /// <inheritdoc />
    public override string Description => "Show soliloquy";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters) => runtimeSoliloquyIndex = AssignInteger(parameters, parameterID, soliloquyIndex);

    /// <inheritdoc />
    protected override void Act()
    {
        Menu? menu = PlayerMenus.GetMenuWithName(isScroll ? UISoliloquyScrollPanel.MenuName : "Soliloquy");
        if (menu is null || !menu.IsCanvasUI)
            return;
        // A template's canvas is made when its menu first turns on.
        menu.TurnOn(true);
        if (menu.RuntimeCanvas is null)
            return;
        string[]? contents;
        Stage.AudioClip? sound = null;
        if (isEnd)
        {
            EndingData? ending = EndingController.Instance?.GetEndingData(runtimeSoliloquyIndex);
            contents = ending?.Translated();
            sound = ending?.sound;
        }
        else
            contents = SoliloquyController.Instance?.GetSoliloquyData(runtimeSoliloquyIndex)?.Translated();
        if (contents is null)
            return;
        if (isScroll)
            TitleMenus.PanelOn<UISoliloquyScrollPanel>(menu)?.SetSoliloquy(contents, sound, true, 0);
        else
            TitleMenus.PanelOn<UISoliloquyPanel>(menu)?.SetSoliloquy(contents);
    }
}
