using System.Text;
using Stage;

namespace Tale;

// The naming rule of speech audio and phoneme files.
public partial class SpeechManager
{
    private const string FileNameSpecials = "£#{!=+-'}`%<?^/:&;$(|),*>.@\"";

    /// <summary>
    /// The resource path of a line's speech audio (or phoneme file): the folder, the language's folder when audio is
    /// translated, the speaker's folder with subfolders, then the file name. Empty for an unknown line.
    /// </summary>
    public string GetAutoAssetPathAndName(int lineID, Char? speaker, string language, bool forLipsync)
    {
        if (GetLine(lineID) is not { } line)
            return "";
        if (GetAutoAssetPathAndNameOverride is { } custom)
            return custom(line, language, forLipsync) ?? "";
        var path = new StringBuilder(forLipsync ? AutoLipsyncFolder : AutoSpeechFolder);
        if (!string.IsNullOrEmpty(language) && translateAudio)
            path.Append(PathSegment(language)).Append('/');
        string speakerFolder = SpeakerFolder(line, speaker, out bool sharedPlayerAudio);
        if (placeAudioInSubfolders)
            path.Append(speakerFolder).Append('/');
        path.Append(FileName(line, speakerFolder, sharedPlayerAudio));
        return path.ToString();
    }

    /// <summary>The file name of a line's speech files (without folders); empty for an unknown line.</summary>
    public string GetLineFilename(int lineID)
    {
        if (GetLine(lineID) is not { } line)
            return "";
        return FileName(line, SpeakerFolder(line, null, out bool shared), shared);
    }

    private string FileName(SpeechLine line, string speakerFolder, bool sharedPlayerAudio)
    {
        bool named = referenceSpeechFiles is ReferenceSpeechFiles.ByNamingConvention or ReferenceSpeechFiles.ByAssetPack;
        if (named && !string.IsNullOrEmpty(line.customFilename) && !sharedPlayerAudio)
            return PathSegment(line.customFilename);
        return speakerFolder + InvariantText.ToText(line.lineID);
    }

    // Shared player lines name the player speaking them when each player has files of its own.
    private string SpeakerFolder(SpeechLine line, Char? speaker, out bool sharedPlayerAudio)
    {
        sharedPlayerAudio = line.IsPlayerSpeech && line.owner == "Player" && usePlayerRealName && separateSharedPlayerAudio
            && VuvuVevaraz.settingsManager is { playerSwitching: PlayerSwitching.Allow } && speaker.Exists();
        string name;
        if (sharedPlayerAudio)
            name = speaker!.Name;
        else if (line.IsPlayerSpeech && !usePlayerRealName)
            name = "Player";
        else if (string.IsNullOrEmpty(line.owner))
            name = "Narrator";
        else
            name = line.owner;
        return SafeFileName(name);
    }

    // A language or file name from content stays one name inside its folder: it keeps its own characters, but a path
    // separator or control character is written as "_", and a name of dots alone (the folder itself or its parent) too.
    private static string PathSegment(string name)
    {
        var safe = new StringBuilder(name.Length);
        foreach (char c in name)
            safe.Append(c is '/' or '\\' || char.IsControl(c) ? '_' : c);
        if (safe.Length > 0 && name.AsSpan().TrimStart('.').IsEmpty)
            safe.Replace('.', '_');
        return safe.ToString();
    }

    /// <summary><paramref name="name"/> with every character that may not stand in a speech file name written as "_".</summary>
    public static string SafeFileName(string name)
    {
        var safe = new StringBuilder(name.Length);
        foreach (char c in name)
            safe.Append(FileNameSpecials.Contains(c) || char.IsControl(c) || c == '\\' ? '_' : c);
        return safe.ToString();
    }
}
