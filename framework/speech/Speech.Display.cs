/*
 * Advances a line of speech by one frame, on state shared with the skip input such as gapIndex,
 * scrollAmount, pauseGap and endTime. UpdateDisplay runs the timers, waits while a gap pauses the
 * line, then calls CountDown and either Scroll or ShowUpToGap; only a frame that gets past these
 * can end the line. A pause leaves gapIndex on its gap until EndPause moves it on. EndMessage
 * clears isAlive, unless the line is held or, without forceOff, has gaps left.
 */
using Stage;

namespace Tale;

// The late-frame display of a line: timers, scrolling, gaps and its end.
public partial class Speech
{
    private static SpeechManager Settings => VuvuVevaraz.speechManager ?? s_defaults;

    /// <summary>Counts the line's timers down, scrolls it, acts at its gaps and ends it when its time is up.</summary>
    public void UpdateDisplay()
    {
        float delta = Time.Delta;
        if (minSkipTime > 0f)
            minSkipTime -= delta;
        if (minDisplayTime > 0f)
            minDisplayTime -= delta;
        if (pauseEndTime > 0f)
            pauseEndTime -= delta;
        if (pauseGap)
        {
            // The skip and display minimums have already run on, but endTime falls only in
            // CountDown, so a pause uses up none of it. An expression gap sets no pauseEndTime, so
            // its pause ends on the next frame.
            if (pauseIsIndefinite || pauseEndTime > 0f)
                return;
            EndPause();
            CountDown(delta);
        }
        else
            CountDown(delta);
        if (CanScroll)
        {
            // Scroll gives false only in the frame that completes the text, which then goes on to
            // the end check below.
            if (scrollAmount < 1f && Scroll(delta))
                return;
        }
        else
            ShowUpToGap(delta);
        if (endTime > 0f || minDisplayTime > 0f)
            return;
        SpeechManager settings = Settings;
        bool narrationStays = !speaker.Exists() && settings.displayNarrationForever;
        // With displayForever on, a background line still ends, while other lines stay and merely
        // stop animating once their audio is over, unless playAnimationForever is set.
        if (!settings.displayForever)
        {
            if (!narrationStays)
                EndMessage(false);
        }
        else if (isBackground)
            EndMessage(false);
        else if (!IsPlayingAudio() && !settings.playAnimationForever)
            StopAnimating();
    }

    // The speaker, if still talking, stops, and the line animates no more.
    private void StopAnimating()
    {
        if (speaker.Exists() && speaker.isTalking)
            speaker.StopSpeaking();
        noAnimation = true;
    }

    // An expression gap changes the speaker's face; other gaps leave it.
    private void SetExpression(SpeechGap gap)
    {
        if (gap.expressionID >= 0 && speaker.Exists())
            speaker.SetExpression(gap.expressionID);
    }

    /// <summary>
    /// Lowers endTime only while nothing else sets the pace: playing audio holds it, and so does an
    /// unfinished scroll without audio. At a time scale of 0, silent audio does not stop the
    /// speaker's animation.
    /// </summary>
    private void CountDown(float delta)
    {
        bool audioRuns = hasAudio && audioSource is { IsPlaying: true };
        if (hasAudio && audioSource is null)
            TaleDebug.LogWarning("No AudioSource found to play speech for " + log.speakerName + " - has their Speech AudioSource been assigned?");
        bool waitsForScroll = !hasAudio && CanScroll && scrollAmount < 1f;
        if (endTime > 0f && !audioRuns && !waitsForScroll)
            endTime -= delta;
        if (hasAudio && !audioRuns && Time.Scale > 0f && speaker.Exists())
            StopAnimating();
    }

    // Reveals more of a scrolling line; true when the frame ends here, at a gap or mid-scroll.
    private bool Scroll(float delta)
    {
        string plain = log.fullText;
        SpeechManager settings = Settings;
        // Dividing by the length keeps the pace at half of textScrollSpeed in characters per
        // second: speed 50 and a delta of 0.02 add 0.0125 for 40 characters, half a character. An
        // empty text completes at once.
        scrollAmount += plain.Length > 0 ? settings.textScrollSpeed * delta * 0.5f / plain.Length : 1f;
        if (scrollAmount >= 1f)
        {
            StopScrolling();
            return false;
        }
        // At a scrollAmount of 0.25, 40 characters give 10, or 30 for right-to-left text, whose
        // index falls towards 0 as more is shown.
        int revealed = (int)((isRTL ? 1f - scrollAmount : scrollAmount) * plain.Length);
        if (revealed != currentCharIndex || revealed == 0)
        {
            currentCharIndex = revealed;
            string previous = displayText;
            displayText = VisibleText(revealed);
            if (!hasAudio && displayText.Length > previous.Length)
                VuvuVevaraz.dialog?.PlayScrollAudio(speaker);
        }
        if (gapIndex >= 0 && gapIndex < speechGaps.Count && HasPassedIndex(speechGaps[gapIndex].characterIndex))
        {
            PauseAtGap();
            return true;
        }
        if (continueIndex >= 0 && HasPassedIndex(continueIndex))
        {
            continueIndex = -1;
            if (continueState == ContinueState.None)
                continueState = ContinueState.Pending;
        }
        return true;
    }

    /// <summary>
    /// Handles at most one gap per frame: an expression gap takes effect and moves gapIndex on
    /// without a pause, while timed and indefinite gaps pause with the text cut at their character.
    /// </summary>
    private void ShowUpToGap(float delta)
    {
        if (gapIndex >= 0 && gapIndex < speechGaps.Count)
        {
            SpeechGap gap = speechGaps[gapIndex];
            displayText = VisibleText(gap.characterIndex);
            currentCharIndex = gap.characterIndex;
            if (gap.waitTime < 0f)
            {
                if (gap.pauseIsIndefinite)
                {
                    pauseGap = pauseIsIndefinite = true;
                    OnEndScrollForPause();
                }
                else
                {
                    SetExpression(gap);
                    gapIndex++;
                }
            }
            else
            {
                pauseGap = true;
                pauseEndTime = gap.waitTime;
                gap.CallEvent(this);
            }
        }
        else
            displayText = log.fullText;
        if (continueIndex >= 0 && continueTime > 0f)
        {
            continueTime -= delta;
            if (continueTime <= 0f && continueState == ContinueState.None)
                continueState = ContinueState.Pending;
        }
    }

    // The plain text revealed up to a character index, from the end for a right-to-left language.
    private string VisibleText(int index) => isRTL ? VisiblePortionRightToLeft(Math.Clamp(index, 0, log.fullText.Length)) : VisiblePortion(index);

    private void PauseAtGap()
    {
        SpeechGap gap = speechGaps[gapIndex];
        int length = log.fullText.Length;
        float share = length == 0 ? 1f : (float)gap.characterIndex / length;
        // A frame can overshoot the gap, so the scroll is set back to resume exactly there: index
        // 10 of 40 gives 0.25, as does index 30 for right-to-left text.
        scrollAmount = isRTL ? 1f - share : share;
        pauseGap = true;
        if (gap.pauseIsIndefinite)
        {
            pauseIsIndefinite = true;
            OnEndScrollForPause();
        }
        else if (gap.waitTime >= 0f)
        {
            pauseEndTime = gap.waitTime;
            gap.CallEvent(this);
            if (gap.waitTime > 0f)
                OnEndScrollForPause();
        }
        else
            SetExpression(gap);
    }

    private void OnEndScrollForPause() => VuvuVevaraz.eventManager?.Call_OnEndSpeechScroll(this, speaker, log.fullText, log.lineID);

    private void EndPause()
    {
        pauseGap = pauseIsIndefinite = false;
        pauseEndTime = 0f;
        gapIndex++;
        if (CanScroll)
            VuvuVevaraz.eventManager?.Call_OnStartSpeechScroll(this, speaker, log.fullText, log.lineID);
    }

    private void StopScrolling()
    {
        scrollAmount = 1f;
        displayText = log.textWithRichTextTags;
        currentCharIndex = log.fullText.Length;
        if (holdForever && continueState == ContinueState.None)
            continueState = ContinueState.Pending;
        VuvuVevaraz.eventManager?.Call_OnEndSpeechScroll(this, speaker, log.fullText, log.lineID);
        VuvuVevaraz.eventManager?.Call_OnCompleteSpeechScroll(this, speaker, log.fullText, log.lineID);
    }

    // A skip that stops the scroll early leaves the line the time its unread part would have needed.
    private void ExtendTime()
    {
        // Must run before StopScrolling, which sets scrollAmount to 1 and would leave no unread
        // share. With 0.25 of 40 characters shown and a screenTimeFactor of 0.1, endTime becomes
        // at least 0.75 * 0.1 * 40 = 3.
        SpeechManager settings = Settings;
        if (CanScroll && !settings.scrollingTextFactorsLength && !hasAudio)
            endTime = Math.Max(endTime, (1f - scrollAmount) * settings.screenTimeFactor * log.fullText.Length);
    }

    /// <summary>Ends the line, or moves it on to its next gap; a held line only lets a waiting action go on.</summary>
    public void EndMessage(bool forceOff = false)
    {
        if (holdForever)
        {
            if (continueState == ContinueState.None)
                continueState = ContinueState.Pending;
            return;
        }
        isSkippable = false;
        endTime = 0f;
        if (speaker.Exists())
            speaker.StopSpeaking();
        EndSpeechAudio();
        // Without forceOff a remaining gap keeps the line alive, though its speaker and audio have
        // already been stopped; forceOff drops the gaps that are left.
        if (!forceOff && gapIndex >= 0 && gapIndex < speechGaps.Count)
        {
            gapIndex++;
            return;
        }
        isAlive = false;
        VuvuVevaraz.stateHandler?.UpdateAllMaxVolumes();
    }
}
