/*
 * Takes the control tokens and rich-text tags out of a speech line and rebuilds balanced tagged
 * text for any reveal position. Prepare runs ParseTokens first, which records pauses, expressions
 * and events as SpeechGap entries; for a scrolling line TakeRichTextTags then removes the tags and
 * moves those gaps to match the shorter text. VisiblePortion puts the recorded tags back into a
 * slice of log.fullText, so that text and richTextTagInstances must come from the same parse.
 * ParseTokens clears the gaps itself, but TakeRichTextTags only appends, so Initialise empties the
 * tag list before preparing a text again.
 */
using System.Text;
using Stage;

namespace Tale;

// Speech tokens and rich-text tags: taken out of the text once, then replayed as the text is revealed.
public partial class Speech
{
    private const string ContinueToken = "[continue]";
    private const string HoldToken = "[hold]";
    private const string ExpressionToken = "[expression:";
    private const string WaitToken = "[wait]";
    private const string TimedWaitToken = "[wait:";

    /// <summary>The text without its speech tokens; fills the gaps, the continue index and the hold flag.</summary>
    private string ParseTokens(string text)
    {
        speechGaps.Clear();
        continueIndex = -1;
        if (string.IsNullOrEmpty(text))
            return text ?? "";
        string[] eventKeys = VuvuVevaraz.dialog?.SpeechEventTokenKeys ?? [];
        // After each token the scan starts again from the start, or from past the last event token's answer: an answer
        // is never read for tokens, since one that gave a token back would be answered again without end.
        int start = 0;
        int i = 0;
        // Going back to start catches a token that a removal has just joined together:
        // "[wa[continue]it]" becomes "[wait]", which begins before the place of the removal. The
        // stretch from start to the end shrinks with each token taken, so the loop ends.
        while (i < text.Length)
            i = TakeToken(ref text, i, eventKeys, ref start) ? start : i + 1;
        // Gaps must stand in the order the reveal meets them, as Initialise takes the first one
        // for its opening display. Right-to-left text is revealed from its end towards index 0,
        // hence the descending order.
        if (speechGaps.Count > 1)
            speechGaps.Sort(isRTL ? static (a, b) => b.characterIndex.CompareTo(a.characterIndex) : static (a, b) => a.characterIndex.CompareTo(b.characterIndex));
        return text;
    }

    // Takes out the token that starts at i, when one does; an event token's answer moves the scan's start past it.
    // A token that opens without closing stays as text.
    private bool TakeToken(ref string text, int i, string[] eventKeys, ref int start)
    {
        // This span keeps viewing the old string once text is reassigned, so each branch returns
        // straight after changing text.
        ReadOnlySpan<char> rest = text.AsSpan(i);
        if (rest.StartsWith(ContinueToken, StringComparison.Ordinal))
        {
            // A later "[continue]" overwrites an earlier one, and also the point set by "[hold]".
            continueIndex = i;
            text = RemoveMarker(text, i, ContinueToken.Length);
            return true;
        }
        if (rest.StartsWith(HoldToken, StringComparison.Ordinal))
        {
            // "[hold]" doubles as the continue point only when none has been found yet.
            if (continueIndex < 0)
                continueIndex = i;
            // Only raised here; Initialise lowers it before a new parse.
            holdForever = true;
            text = RemoveMarker(text, i, HoldToken.Length);
            return true;
        }
        // Without a speaker the token falls through and stays in the text, unless an event key
        // matches it.
        if (speaker.Exists() && rest.StartsWith(ExpressionToken, StringComparison.Ordinal) && Argument(text, i, ExpressionToken, out string name, out int end))
        {
            speechGaps.Add(new SpeechGap(i, speaker!.GetExpressionID(name)));
            text = text.Remove(i, end - i);
            return true;
        }
        if (rest.StartsWith(WaitToken, StringComparison.Ordinal))
        {
            speechGaps.Add(new SpeechGap(i, true));
            text = text.Remove(i, WaitToken.Length);
            return true;
        }
        if (rest.StartsWith(TimedWaitToken, StringComparison.Ordinal) && Argument(text, i, TimedWaitToken, out string seconds, out end))
        {
            // "[wait:0.5]" gives a gap of 0.5 seconds; an unreadable number still leaves a gap,
            // with a wait of 0.
            speechGaps.Add(new SpeechGap(i, InvariantText.TryParseFloat(seconds, out float wait) ? wait : 0f));
            text = text.Remove(i, end - i);
            return true;
        }
        // Event keys come last, so a key equal to a built-in token name gets only what the
        // branches above let pass.
        foreach (string key in eventKeys)
        {
            if (string.IsNullOrEmpty(key))
                continue;
            string opening = "[" + key + ":";
            if (!rest.StartsWith(opening, StringComparison.Ordinal) || !Argument(text, i, opening, out string value, out end))
                continue;
            speechGaps.Add(new SpeechGap(i, key, value));
            string replacement = VuvuVevaraz.eventManager?.Call_OnRequestSpeechTokenReplacement(this, key, value) ?? "";
            text = text.Remove(i, end - i).Insert(i, replacement);
            // With key "sfx" and answer "ding", "A[sfx:bell]B" becomes "AdingB": the gap sits at 1
            // and the scan resumes at 5, on the "B".
            start = i + replacement.Length;
            return true;
        }
        return false;
    }

    // The text between the token's opening and the next "]", and the index just past that "]".
    private static bool Argument(string text, int i, string opening, out string argument, out int end)
    {
        // The caller has already matched the opening at i, which keeps this search start within
        // the text. For "[wait:0.5]" at 0, close is 9, the argument "0.5" and end 10; without a
        // "]", end is 0 and means nothing.
        int close = text.IndexOf(']', i + opening.Length);
        argument = close < 0 ? "" : text[(i + opening.Length)..close];
        end = close + 1;
        return close >= 0;
    }

    private string RemoveMarker(string text, int i, int length)
    {
        ShiftGapsAfter(i, length);
        return text.Remove(i, length);
    }

    /// <summary>
    /// Moves the gaps beyond a removed stretch back by its length; one exactly at index stays.
    /// Removing "&lt;b&gt;" at 0 from "&lt;b&gt;Hi" takes a gap at 5 to 2.
    /// </summary>
    private void ShiftGapsAfter(int index, int length)
    {
        for (int g = 0; g < speechGaps.Count; g++)
        {
            if (speechGaps[g].characterIndex > index)
            {
                // SpeechGap is a struct, so the changed copy has to be written back to the list.
                SpeechGap gap = speechGaps[g];
                gap.characterIndex -= length;
                speechGaps[g] = gap;
            }
        }
    }

    /// <summary>The text without the rich-text tags of <paramref name="tagNames"/>, recording each tag's place.</summary>
    private string TakeRichTextTags(string text, string[] tagNames)
    {
        var tags = new List<RichTextTag>();
        foreach (string name in tagNames)
        {
            if (string.IsNullOrEmpty(name))
                continue;
            var tag = new RichTextTag(name);
            if (!tags.Exists(t => t.openTag == tag.openTag))
                tags.Add(tag);
        }
        int i = 0;
        while (i < text.Length)
        {
            if (TakeTag(ref text, i, tags))
                i = 0;
            else
                i++;
        }
        return text;
    }

    private bool TakeTag(ref string text, int i, List<RichTextTag> tags)
    {
        ReadOnlySpan<char> rest = text.AsSpan(i);
        foreach (RichTextTag tag in tags)
        {
            int close = rest.Length > 1 ? rest[1..].IndexOf('>') : -1;
            if (rest.StartsWith(tag.openTag, StringComparison.Ordinal) && close >= 0)
            {
                // close counts from the second character of rest, so 2 is added to include both
                // the "<" and the ">": in "<b>Hi" close is 1 and the length 3.
                int length = close + 2;
                richTextTagInstances.Add(new RichTextTagInstance(text.Substring(i, length), tag.closeTag, i));
                ShiftGapsAfter(i, length);
                text = text.Remove(i, length);
                usingRichText = true;
                return true;
            }
            if (rest.StartsWith(tag.closeTag, StringComparison.Ordinal))
            {
                ShiftGapsAfter(i, tag.closeTag.Length);
                text = text.Remove(i, tag.closeTag.Length);
                // Each matching instance still without an end gets this one, not just the latest.
                // A closing tag that matches none is removed all the same.
                for (int t = 0; t < richTextTagInstances.Count; t++)
                {
                    RichTextTagInstance instance = richTextTagInstances[t];
                    if (instance.closeText == tag.closeTag && !instance.IsValid)
                    {
                        instance.endIndex = i;
                        richTextTagInstances[t] = instance;
                    }
                }
                return true;
            }
        }
        return false;
    }

    /// <summary>The part of the plain text revealed at character <paramref name="index"/>, with balanced tags.</summary>
    private string VisiblePortion(int index)
    {
        string plain = log.fullText;
        index = Math.Min(index, plain.Length);
        // Here index is where the visible part begins, so 0 shows the whole text, whereas left to
        // right it shows nothing.
        if (isRTL)
            return VisiblePortionRightToLeft(Math.Max(index, 0));
        if (index < 1)
            return "";
        if (!usingRichText)
            return plain[..index];
        var text = new StringBuilder(plain, 0, index, index + 32);
        var trailing = new StringBuilder();
        // Working from the end backwards keeps the lower positions valid while tags are inserted.
        // Instances are also walked last to first, so of two tags opening at one place the earlier
        // recorded ends up outside.
        for (int p = index; p >= 0; p--)
        {
            int closingAt = p;
            for (int t = richTextTagInstances.Count - 1; t >= 0; t--)
            {
                RichTextTagInstance tag = richTextTagInstances[t];
                if (!tag.IsValid)
                    continue;
                if (tag.endIndex == p)
                {
                    text.Insert(closingAt, tag.closeText);
                    closingAt += tag.closeText.Length;
                }
                if (tag.startIndex == p)
                {
                    text.Insert(p, tag.openText);
                    // A tag still open at the cut is closed after the text: "Hello" in bold at
                    // index 2 gives "<b>He</b>".
                    if (tag.endIndex > index)
                        trailing.Append(tag.closeText);
                }
            }
        }
        return text.Append(trailing).ToString();
    }

    private string VisiblePortionRightToLeft(int index)
    {
        string plain = log.fullText;
        if (!usingRichText)
            return plain[index..];
        var text = new StringBuilder(plain[index..]);
        var leading = new StringBuilder();
        for (int p = plain.Length; p >= index; p--)
        {
            // Closing texts at one place follow those already put there, so that nested tags close inside out.
            int closingAt = p - index;
            for (int t = richTextTagInstances.Count - 1; t >= 0; t--)
            {
                RichTextTagInstance tag = richTextTagInstances[t];
                if (!tag.IsValid)
                    continue;
                if (tag.startIndex == p)
                    text.Insert(p - index, tag.openText);
                if (tag.endIndex == p)
                {
                    text.Insert(closingAt, tag.closeText);
                    closingAt += tag.closeText.Length;
                    // The loop stops at index and never meets an earlier opening, so it is put in
                    // front: "Hello" in bold from index 3 gives "<b>lo</b>".
                    if (tag.startIndex < index)
                        leading.Insert(0, tag.openText);
                }
            }
        }
        return leading.Append(text).ToString();
    }
}
