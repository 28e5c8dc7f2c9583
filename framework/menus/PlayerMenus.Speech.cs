namespace Tale;

public partial class PlayerMenus
{
    // Subtitles show when the menu forces them, without options, when the options show them, or for a line without
    // audio when the speech settings force them.
    private static bool SubtitlesAllowed(Menu menu, Speech? speech) =>
        menu.forceSubtitles || Options.optionsData is null || Options.AreSubtitlesOn()
        || (VuvuVevaraz.speechManager is { forceSubtitles: true } && speech is { hasAudio: false });

    // The WhenSpeechPlays rule: on while its line may be shown in it; kept through a pause when it asks.
    private static void UpdateSubtitleMenu(Menu menu, bool paused)
    {
        if (paused)
        {
            if (!menu.showWhenPaused)
                menu.TurnOff(true);
            return;
        }
        Speech? speech = menu.GetsDuplicated() || menu.isDuplicate ? menu.speech : VuvuVevaraz.dialog?.GetLatestSpeech();
        if (speech is not null && speech.MenuCanShow(menu) && SubtitlesAllowed(menu, speech))
            menu.TurnOn(true);
        else
            menu.TurnOff(true);
    }

    /// <summary>A line starts: every subtitle menu copied per line that may show it gets a new copy for it, turned on.</summary>
    public void AssignSpeechToMenu(Speech speech)
    {
        for (int i = 0; i < menus.Count; i++)
        {
            Menu template = menus[i];
            if (template.appearType != AppearType.WhenSpeechPlays || !template.GetsDuplicated() || !speech.MenuCanShow(template)
                || !SubtitlesAllowed(template, speech))
                continue;
            var copy = new Menu { Name = template.Name };
            dupSpeechMenus.Add(copy);
            copy.DuplicateInGame(template);
            copy.SetSpeech(speech);
            if (copy.IsCanvasUI)
                copy.LoadCanvasUI(true);
            copy.Recalculate();
            copy.Initalise();
            copy.TurnOn(true);
        }
    }

    /// <summary>A line ends: every copy showing it forgets it, and so fades out on its next update.</summary>
    public void RemoveSpeechFromMenu(Speech speech)
    {
        for (int i = 0; i < dupSpeechMenus.Count; i++)
            if (dupSpeechMenus[i].speech == speech)
                dupSpeechMenus[i].speech = null;
    }

    /// <summary>The run-time menus and copies showing a line; empty for no line.</summary>
    public Menu[] GetMenusAssignedToSpeech(Speech? speech)
    {
        if (speech is null)
            return [];
        var found = new List<Menu>();
        foreach (Menu menu in menus)
            if (menu.speech == speech)
                found.Add(menu);
        foreach (Menu menu in dupSpeechMenus)
            if (menu.speech == speech)
                found.Add(menu);
        return found.ToArray();
    }

    /// <summary>
    /// Forces enabled subtitle menus off without their turn-off lists: all of them for the All limit, else those showing
    /// a line of that kind; a menu with no line goes off whatever the limit.
    /// </summary>
    public void ForceOffSubtitles(SpeechMenuLimit speechMenuLimit = SpeechMenuLimit.All) => ForEachMenu(menu =>
    {
        if (menu.appearType != AppearType.WhenSpeechPlays || !menu.IsEnabled())
            return;
        Speech? shown = menu.isDuplicate || menu.GetsDuplicated() ? menu.speech : VuvuVevaraz.dialog?.GetLatestSpeech();
        bool off = speechMenuLimit == SpeechMenuLimit.All || shown is null
            || (speechMenuLimit == SpeechMenuLimit.BlockingOnly && !shown.isBackground)
            || (speechMenuLimit == SpeechMenuLimit.BackgroundOnly && shown.isBackground);
        if (off)
            menu.ForceOff(true);
    });
}
