/*
 * Turns a click or the skip button into an effect on the current line. UpdateInput first checks
 * that the line can be skipped and that SkipPressed holds, then picks one of three paths: close a
 * pause, skip a line that ends by itself, or skip one that waits for the player. The last two can
 * end the line through EndMessage or move the scroll on through SkipToGap, which changes the same
 * gap and scroll state that the frame display goes on from.
 */
using Stage;

namespace Tale;

// Skipping a line by click or by the "SkipSpeech" input.
public partial class Speech
{
    /// <summary>Reads skip input for the line and acts on it, once per frame.</summary>
    public void UpdateInput()
    {
        if (!isAlive || !isSkippable || !SkipPressed())
            return;
        SpeechManager settings = Settings;
        PlayerInput? input = VuvuVevaraz.playerInput;
        bool narrationStays = !speaker.Exists() && settings.displayNarrationForever;
        // At a pause, one press only closes the pause and leaves the rest of the line to play. An
        // indefinite pause can be closed even with allowSpeechSkipping off, as nothing else here
        // would release it by time.
        if (pauseGap && !isBackground)
        {
            if (!pauseIsIndefinite && !settings.allowSpeechSkipping)
                return;
            input?.ResetMouseClick();
            EndPause();
            return;
        }
        // True for a background line, and for others only if neither displayForever nor, for
        // narration, displayNarrationForever keeps them on screen.
        bool endsByItself = (!settings.displayForever || isBackground) && !(narrationStays && !isBackground);
        if (endsByItself)
            SkipLineThatEnds(settings, input);
        else
            SkipLineThatStays(settings, input);
    }

    private bool SkipPressed()
    {
        if (minSkipTime > 0f || preventSkipping)
            return false;
        // A held line takes a skip only while it scrolls; once its text is complete, input has no
        // effect on it.
        if (holdForever && !(CanScroll && scrollAmount < 1f))
            return false;
        PlayerInput? input = VuvuVevaraz.playerInput;
        if (input is null)
            return false;
        if (Settings.canSkipWithMouseClicks && input.GetMouseState() is MouseState.SingleClick or MouseState.RightClick)
            return true;
        return input.InputGetButtonDown("SkipSpeech");
    }

    private void SkipLineThatEnds(SpeechManager settings, PlayerInput? input)
    {
        bool covered = settings.allowSpeechSkipping || settings.displayForever || (!speaker.Exists() && settings.displayNarrationForever);
        // A background line needs allowGameplaySpeechSkipping plus one of the settings in covered;
        // a blocking line needs allowSpeechSkipping alone.
        bool maySkip = isBackground ? settings.allowGameplaySpeechSkipping && covered : settings.allowSpeechSkipping;
        if (!maySkip)
            return;
        input?.ResetMouseClick();
        if (!InCutscene && !(settings.allowGameplaySpeechSkipping && VuvuVevaraz.stateHandler?.IsInGameplay() == true))
            return;
        if (!(CanScroll && scrollAmount < 1f))
        {
            EndMessage(true);
            return;
        }
        switch (settings.ifSkipWhileScrolling)
        {
            case IfSkipWhileScrolling.DisplayFullText:
                SkipToGap(untilWait: true);
                break;
            case IfSkipWhileScrolling.SkipToNextWaitToken:
                SkipToGap(untilWait: false);
                break;
            case IfSkipWhileScrolling.EndLine:
                EndMessage(true);
                break;
        }
    }

    private void SkipLineThatStays(SpeechManager settings, PlayerInput? input)
    {
        input?.ResetMouseClick();
        if (!InCutscene)
        {
            TaleDebug.LogWarning("Cannot skip the line " + log.fullText + " because it is not background speech but the gameState is not a Cutscene! Either mark it as background speech, or initiate a scripted cutscene with Tale.VuvuVevaraz.stateHandler.StartCutscene ();");
            return;
        }
        if (CanScroll && scrollAmount < 1f)
        {
            // EndLine has no case here, so it leaves the switch and ends the line below, as a
            // fully shown line does.
            switch (settings.ifSkipWhileScrolling)
            {
                case IfSkipWhileScrolling.DisplayFullText:
                    ExtendTime();
                    StopScrolling();
                    SpeechGap? lastExpression = null;
                    // The gaps being jumped over still raise their events in order, but only the
                    // last expression is applied, so the speaker ends with the face the full text
                    // would have left.
                    for (int g = Math.Max(gapIndex, 0); gapIndex >= 0 && g < speechGaps.Count; g++)
                    {
                        speechGaps[g].CallEvent(this);
                        if (speechGaps[g].expressionID >= 0)
                            lastExpression = speechGaps[g];
                    }
                    if (lastExpression is { } expression)
                        SetExpression(expression);
                    gapIndex = -1;
                    continueIndex = -1;
                    if (continueState == ContinueState.None)
                        continueState = ContinueState.Pending;
                    VuvuVevaraz.eventManager?.Call_OnSkipSpeech(this, true);
                    return;
                case IfSkipWhileScrolling.SkipToNextWaitToken:
                    SkipToGap(untilWait: false);
                    return;
                case IfSkipWhileScrolling.DoNothing:
                    return;
            }
        }
        EndMessage(true);
        VuvuVevaraz.eventManager?.Call_OnSkipSpeech(this, false);
    }

    // Moves a scrolling line on to its next stopping gap (the next "[wait]" or expression change, or the next gap at
    // all), raising the events passed on the way; with no gap left the scroll completes.
    private void SkipToGap(bool untilWait)
    {
        // With gaps waiting 2, 0 and -1, untilWait raises the events of the first two and stops at
        // the third; without it the first gap stops the scroll. A negative gapIndex means no gaps,
        // and the loop does not run.
        for (int g = Math.Max(gapIndex, 0); gapIndex >= 0 && g < speechGaps.Count; g++)
        {
            SpeechGap gap = speechGaps[g];
            if (untilWait && gap.waitTime >= 0f)
            {
                gap.CallEvent(this);
                continue;
            }
            // PauseAtGap reads its gap through gapIndex, so the index has to be set first.
            gapIndex = g;
            displayText = VisibleText(gap.characterIndex);
            currentCharIndex = gap.characterIndex;
            PauseAtGap();
            return;
        }
        ExtendTime();
        StopScrolling();
    }

    private static bool InCutscene => VuvuVevaraz.stateHandler?.IsInCutscene() == true;
}
