using System.Globalization;
using Stage;

namespace Tale;

// The saved record of an entry: seven fields joined by ":" (key, resume positions joined by "]", start, queued,
// running, conversation, parameters).
public partial class ActiveList
{
    private const int RecordFields = 7;

    /// <summary>The entry's record; empty for a running entry and for a scene list that does not belong to the scene saved.</summary>
    public string GetSaveData(SubScene? subScene)
    {
        if (IsRunning())
            return "";
        string key = "";
        if (actionListAsset is not null)
        {
            key = TaleGame.PrepareStringForSaving(actionListAsset.Name);
        }
        else if (actionList.Exists())
        {
            if (actionList.GetComponent<ConstantID>() is not { } constantID)
            {
                TaleDebug.LogWarning("Data for the ActionList '" + actionList.SceneObject.Name + "' was not saved because it has no Constant ID.", actionList.SceneObject);
                return "";
            }
            if (!BelongsTo(actionList.SceneObject.Scene, subScene))
                return "";
            key = Text(constantID.constantID);
        }

        string conversationKey = conversationOnEnd.Exists() && conversationOnEnd.GetComponent<ConstantID>() is { } conversationID
            ? Text(conversationID.constantID)
            : "";
        // A paused copy is destroyed when it stops, so its values live on in the entry's own text.
        string parameters = actionList.Exists() ? actionList.GetParameterData() : parameterData;
        return string.Join(":", key, string.Join("]", Array.ConvertAll(resumeIndices, Text)), Text(startIndex),
            inSkipQueue ? "1" : "0", isRunning ? "1" : "0", conversationKey, parameters);
    }

    private static bool BelongsTo(Scene scene, SubScene? subScene)
    {
        if (subScene is null)
            return scene == Scenes.Active || scene == Scenes.Persistent;
        return VuvuVevaraz.settingsManager?.referenceScenesInSave == ChooseSceneBy.Name
            ? scene.Name == subScene.sceneName
            : scene.BuildIndex == subScene.sceneIndex;
    }

    /// <summary>Restores the entry from its record and adds it to the manager it belongs to; nothing for empty text.</summary>
    public void LoadData(string text, SubScene? subScene) => LoadData(text, subScene, new SavedListsReading());

    /// <summary>Restores the entry as one record of <paramref name="reading"/>, which finds assets and objects once for all its records.</summary>
    internal void LoadData(string text, SubScene? subScene, SavedListsReading reading)
    {
        if (string.IsNullOrEmpty(text))
            return;
        // The parameter text is last and may hold ":" of its own, so everything after the sixth separator is kept whole.
        string[] fields = text.Split(':', RecordFields);
        string Field(int i) => i < fields.Length ? fields[i] : "";

        string key = TaleGame.PrepareStringForLoading(Field(0));
        var positions = new List<int>();
        foreach (string part in Field(1).Split(']'))
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out int position) && position >= 0)
                positions.Add(position);
        resumeIndices = positions.ToArray();
        startIndex = ReadInt(Field(2));
        inSkipQueue = ReadInt(Field(3)) == 1;
        isRunning = ReadInt(Field(4)) == 1;
        int conversationID = ReadInt(Field(5));
        if (conversationID != 0)
            conversationOnEnd = FindWithConstantID(conversationID, subScene, reading)?.GetComponent<Conversation>();
        parameterData = Field(6);

        if (int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out int listID)
            && FindWithConstantID(listID, subScene, reading)?.GetComponent<ActionList>() is { } list)
        {
            actionList = list;
            VuvuVevaraz.actionListManager?.AddToList(this);
            return;
        }
        // A key that names no scene list is an asset name, digits or not.
        if (key.Length == 0)
            return;
        // Looked up among the loaded resources by name, so that saved text never becomes a path.
        if (reading.Asset(key) is { } asset)
        {
            actionListAsset = asset;
            if (reading.Admit(asset))
                VuvuVevaraz.actionListAssetManager?.AddToList(this);
            return;
        }
        TaleDebug.LogWarning("Could not restore data related to the ActionList asset '" + key + "' - to restore it correctly, the asset must be placed in a folder named Resources.");
    }

    private static SceneObject? FindWithConstantID(int constantID, SubScene? subScene, SavedListsReading reading)
    {
        SceneObject? found = null;
        foreach (ConstantID candidate in reading.Objects(constantID))
        {
            if (!candidate.Exists())
                continue;
            Scene scene = candidate.SceneObject.Scene;
            if (subScene is not null && !BelongsTo(scene, subScene))
                continue;
            // Objects of the persistent or main scene win over those of sub-scenes.
            if (subScene is not null || scene == Scenes.Active || scene == Scenes.Persistent)
                return candidate.SceneObject;
            found ??= candidate.SceneObject;
        }
        return found;
    }

    private static int ReadInt(string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
