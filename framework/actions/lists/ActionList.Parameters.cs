namespace Tale;

// The list's parameters: lookup, saved text, and taking over an asset's actions and parameters.
public partial class ActionList
{
    /// <summary>How many parameters the list has; 0 when it does not use them.</summary>
    public int NumParameters => useParameters ? parameters.Count : 0;

    /// <summary>The parameter with <paramref name="ID"/>, from the list or (with AssetFile) its asset; nothing when parameters are off.</summary>
    public ActionParameter? GetParameter(int ID) => GetParameter(ID, ActiveParameters());

    /// <summary>The parameter labelled <paramref name="label"/>; nothing when parameters are off.</summary>
    public ActionParameter? GetParameter(string label) => GetParameter(label, ActiveParameters());

    /// <summary>The first parameter of <paramref name="parameters"/> with <paramref name="ID"/>.</summary>
    public static ActionParameter? GetParameter(int ID, List<ActionParameter>? parameters)
    {
        if (parameters is not null)
            foreach (ActionParameter parameter in parameters)
                if (parameter.ID == ID)
                    return parameter;
        return null;
    }

    /// <summary>The first parameter of <paramref name="parameters"/> labelled <paramref name="label"/>.</summary>
    public static ActionParameter? GetParameter(string label, List<ActionParameter>? parameters)
    {
        if (parameters is not null)
            foreach (ActionParameter parameter in parameters)
                if (parameter.label == label)
                    return parameter;
        return null;
    }

    private List<ActionParameter>? ActiveParameters()
    {
        if (!useParameters)
            return null;
        if (source == ActionListSource.InScene)
            return parameters;
        if (assetFile is null || !assetFile.useParameters)
            return null;
        return syncParamValues ? assetFile.GetParameters() : parameters;
    }

    /// <summary>The parameters' saved texts joined by <see cref="parameterSeparator"/>; empty when parameters are off.</summary>
    public string GetParameterData()
    {
        if (!useParameters)
            return "";
        var texts = new string[parameters.Count];
        for (int i = 0; i < texts.Length; i++)
            texts[i] = parameters[i].GetSaveData();
        return string.Join(parameterSeparator, texts);
    }

    /// <summary>Loads part k of <paramref name="text"/> into parameter k, for the positions both have.</summary>
    public void SetParameterData(string? text)
    {
        if (!useParameters || string.IsNullOrEmpty(text))
            return;
        string[] parts = text.Split(parameterSeparator);
        for (int i = 0; i < parts.Length && i < parameters.Count; i++)
            parameters[i].LoadData(parts[i]);
    }

    /// <summary>With source AssetFile, plays the asset's own actions and takes over its parameters.</summary>
    private void DownloadParameters()
    {
        if (source != ActionListSource.AssetFile)
            return;
        actions.Clear();
        if (assetFile is not null)
            foreach (Action? action in assetFile.actions)
            {
                actions.Add(action);
                if (action is not null)
                    action.isAssetFile = false;
            }
        if (assetFile is null)
        {
            useParameters = false;
            return;
        }
        if (!syncParamValues && useParameters && assetFile.useParameters && assetFile.parameters.Count == parameters.Count)
            return;
        if (!assetFile.useParameters)
        {
            useParameters = false;
            return;
        }
        bool usedBefore = useParameters;
        useParameters = true;
        if (syncParamValues)
        {
            parameters = assetFile.GetParameters();
            return;
        }
        var copies = new List<ActionParameter>(assetFile.parameters.Count);
        foreach (ActionParameter original in assetFile.parameters)
        {
            var copy = new ActionParameter { label = original.label, ID = original.ID, parameterType = original.parameterType };
            if (!usedBefore)
                copy.CopyValues(original);
            copies.Add(copy);
        }
        parameters = copies;
    }
}
