using System.Numerics;

namespace Tale;

/// <summary>The front door to the run-time global variables, by identifier or label.</summary>
public static class GlobalVariables
{
    /// <summary>The run-time global variables; nothing without the run-time store.</summary>
    public static List<GVar>? GetAllVars() => VuvuVevaraz.runtimeVariables?.globalVars;

    /// <summary>Backs up every global variable.</summary>
    public static void BackupAll() => ForEach(static v => v.BackupValue());

    /// <summary>Writes every global variable out to its link.</summary>
    public static void UploadAll() => ForEach(static v => v.Upload(VariableLocation.Global, null));

    /// <summary>Reads every global variable in from its link.</summary>
    public static void DownloadAll() => ForEach(static v => v.Download(VariableLocation.Global, null));

    /// <summary>The first global variable with that identifier, read from its link first when asked; nothing when none.</summary>
    public static GVar? GetVariable(int _id, bool synchronise = false) => Synchronised(GetAllVars()?.Find(v => v.id == _id), synchronise);

    /// <summary>The first global variable with that label, read from its link first when asked; nothing when none.</summary>
    public static GVar? GetVariable(string _name, bool synchronise = false) => Synchronised(GetAllVars()?.Find(v => v.label == _name), synchronise);

    /// <summary>The integer value; 0 (and a warning) when there is no such variable.</summary>
    public static int GetIntegerValue(int _id, bool synchronise = true) => Found(_id, synchronise)?.val ?? 0;

    /// <summary>The Boolean value; false (and a warning) when there is no such variable.</summary>
    public static bool GetBooleanValue(int _id, bool synchronise = true) => Found(_id, synchronise)?.BooleanValue ?? false;

    /// <summary>The value as text in a language; empty (and a warning) when there is no such variable.</summary>
    public static string GetStringValue(int _id, bool synchronise = true, int languageNumber = 0) => Found(_id, synchronise)?.GetValue(languageNumber) ?? "";

    /// <summary>The float value; 0 (and a warning) when there is no such variable.</summary>
    public static float GetFloatValue(int _id, bool synchronise = true) => Found(_id, synchronise)?.floatVal ?? 0f;

    /// <summary>The vector value; zero (and a warning) when there is no such variable.</summary>
    public static Vector3 GetVector3Value(int _id, bool synchronise = true) => Found(_id, synchronise)?.vector3Val ?? Vector3.Zero;

    /// <summary>The chosen pop-up label in a language; empty (and a warning) when there is no such variable.</summary>
    public static string GetPopupValue(int _id, bool synchronise = true, int languageNumber = 0) =>
        Found(_id, synchronise) is { } variable ? variable.GetPopUpForIndex(variable.val, languageNumber) : "";

    /// <summary>Sets the integer value; a missing variable is ignored.</summary>
    public static void SetIntegerValue(int _id, int _value, bool synchronise = true) => Set(_id, synchronise, v => v.IntegerValue = _value);

    /// <summary>Sets the Boolean value; a missing variable is ignored.</summary>
    public static void SetBooleanValue(int _id, bool _value, bool synchronise = true) => Set(_id, synchronise, v => v.BooleanValue = _value);

    /// <summary>Sets the text value; a missing variable is ignored.</summary>
    public static void SetStringValue(int _id, string _value, bool synchronise = true) => Set(_id, synchronise, v => v.SetStringValue(_value, -1));

    /// <summary>Sets the float value; a missing variable is ignored.</summary>
    public static void SetFloatValue(int _id, float _value, bool synchronise = true) => Set(_id, synchronise, v => v.FloatValue = _value);

    /// <summary>Sets the vector value; a missing variable is ignored.</summary>
    public static void SetVector3Value(int _id, Vector3 _value, bool synchronise = true) => Set(_id, synchronise, v => v.Vector3Value = _value);

    /// <summary>Sets the chosen pop-up index; a missing variable is ignored.</summary>
    public static void SetPopupValue(int _id, int _value, bool synchronise = true) => SetIntegerValue(_id, _value, synchronise);

    private static GVar? Synchronised(GVar? variable, bool synchronise)
    {
        if (variable is not null && synchronise)
            variable.Download(VariableLocation.Global, null);
        return variable;
    }

    private static GVar? Found(int id, bool synchronise)
    {
        GVar? variable = GetVariable(id, synchronise);
        if (variable is null)
            TaleDebug.LogWarning("Variable with ID=" + Stage.InvariantText.ToText(id) + " not found!");
        return variable;
    }

    private static void Set(int id, bool synchronise, Action<GVar> assign)
    {
        if (GetVariable(id, false) is not { } variable)
            return;
        assign(variable);
        if (synchronise)
            variable.Upload(VariableLocation.Global, null);
    }

    private static void ForEach(Action<GVar> act)
    {
        if (GetAllVars() is { } globals)
            foreach (GVar variable in globals)
                act(variable);
    }
}
