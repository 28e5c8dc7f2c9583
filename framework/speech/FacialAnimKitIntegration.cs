namespace Tale;

/// <summary>The link to an outside facial-animation kit for lip sync, which this build does not include.</summary>
public static class FacialAnimKitIntegration
{
    /// <summary>Whether the kit is built in: never in this build.</summary>
    public static bool IsDefinePresent => false;

    /// <summary>Would have the kit lip-sync <paramref name="speaker"/>'s line; without the kit it only says so.</summary>
    public static void Play(Char speaker) =>
        TaleDebug.LogWarning("The facial-animation kit's build symbol is not declared, so " + speaker.Name + " cannot lip-sync through it.", speaker);

    /// <summary>Would stop the kit's lip sync of <paramref name="speaker"/>; without the kit it only says so.</summary>
    public static void Stop(Char speaker) =>
        TaleDebug.LogWarning("The facial-animation kit's build symbol is not declared, so " + speaker.Name + "'s lip sync cannot be stopped through it.", speaker);
}
