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

    internal static bool BelongsTo(Scene scene, SubScene? subScene)
    {
        if (subScene is null)
            return scene == Scenes.Active || scene == Scenes.Persistent;
        return VuvuVevaraz.settingsManager?.referenceScenesInSave == ChooseSceneBy.Name
            ? scene.Name == subScene.sceneName
            : scene.BuildIndex == subScene.sceneIndex;
    }

    /// <summary>Restores the entry from its record and adds it to the manager it belongs to; nothing for empty text.</summary>
    public void LoadData(string text, SubScene? subScene)
    {
        var reading = new SavedListsReading();
        if (!string.IsNullOrEmpty(text) && reading.Admit(text, subScene, out ActionList? list, out ActionListAsset? asset))
            LoadData(text, subScene, reading, list, asset);
    }

    /// <summary>Restores the entry from a record of <paramref name="reading"/> that names <paramref name="list"/> or else <paramref name="asset"/>.</summary>
    internal void LoadData(string text, SubScene? subScene, SavedListsReading reading, ActionList? list, ActionListAsset? asset)
    {
        // The parameter text is last and may hold ":" of its own, so everything after the sixth separator is kept whole.
        string[] fields = text.Split(':', RecordFields);
        string Field(int i) => i < fields.Length ? fields[i] : "";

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
            conversationOnEnd = reading.FindWithConstantID(conversationID, subScene)?.GetComponent<Conversation>();
        parameterData = Field(6);

        if (list is not null)
        {
            actionList = list;
            VuvuVevaraz.actionListManager?.AddToList(this);
        }
        else if (asset is not null)
        {
            actionListAsset = asset;
            VuvuVevaraz.actionListAssetManager?.AddToList(this);
        }
    }

    private static int ReadInt(string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
