using System.Numerics;
using Stage;

namespace Tale;

/// <summary>The scene's local variables and local presets, on the game engine object.</summary>
public class LocalVariables : Behaviour, ITranslatable
{
    /// <summary>The local variables.</summary>
    public List<GVar> localVars = new();
    /// <summary>The local presets.</summary>
    public List<VarPreset> varPresets = new();

    /// <summary>Per-scene set-up during start-up: translations and backups.</summary>
    public virtual void OnInitGameEngine()
    {
        foreach (GVar variable in localVars)
        {
            variable.CreateRuntimeTranslations();
            variable.BackupValue();
        }
    }

    /// <summary>Backs up every local variable.</summary>
    public void BackupAllValues()
    {
        foreach (GVar variable in localVars)
            variable.BackupValue();
    }

    /// <summary>Every local variable takes its value in the preset.</summary>
    public void AssignFromPreset(VarPreset? varPreset)
    {
        if (varPreset is null)
            return;
        foreach (GVar variable in localVars)
            foreach (PresetValue value in varPreset.presetValues)
                if (value.id == variable.id)
                    variable.AssignPreset(value);
    }

    /// <summary>As <see cref="AssignFromPreset(VarPreset)"/> with the own preset of that identifier.</summary>
    public void AssignFromPreset(int varPresetID) => AssignFromPreset(GetPreset(varPresetID));

    /// <summary>The own preset with that identifier, or nothing.</summary>
    public VarPreset? GetPreset(int varPresetID) => varPresets.Find(p => p is not null && p.ID == varPresetID);

    /// <summary>The first local variable with that identifier in the given store (the scene's by default), or nothing.</summary>
    public static GVar? GetVariable(int _id, LocalVariables? _localVariables = null) =>
        Store(_localVariables)?.localVars.Find(v => v is not null && v.id == _id);

    /// <summary>The first local variable with that label in the given store (the scene's by default), or nothing.</summary>
    public static GVar? GetVariable(string _name, LocalVariables? _localVariables = null) =>
        Store(_localVariables)?.localVars.Find(v => v is not null && v.label == _name);

    /// <summary>The scene's local variables; nothing without a store.</summary>
    public static List<GVar>? GetAllVars() => VuvuVevaraz.localVariables?.localVars;

    /// <summary>The integer value, or 0.</summary>
    public static int GetIntegerValue(int _id) => GetVariable(_id)?.val ?? 0;

    /// <summary>The Boolean value, or false.</summary>
    public static bool GetBooleanValue(int _id) => GetVariable(_id)?.BooleanValue ?? false;

    /// <summary>The value as text in a language, or an empty text.</summary>
    public static string GetStringValue(int _id, int lanugageNumber = 0) => GetVariable(_id)?.GetValue(lanugageNumber) ?? "";

    /// <summary>The float value, or 0.</summary>
    public static float GetFloatValue(int _id) => GetVariable(_id)?.floatVal ?? 0f;

    /// <summary>The vector value, or zero.</summary>
    public static Vector3 GetVector3Value(int _id) => GetVariable(_id)?.vector3Val ?? Vector3.Zero;

    /// <summary>The chosen pop-up label in a language, or an empty text.</summary>
    public static string GetPopupValue(int _id, int languageNumber = 0) => GetVariable(_id)?.GetValue(languageNumber) ?? "";

    /// <summary>Sets the integer value; a missing variable is ignored.</summary>
    public static void SetIntegerValue(int _id, int _value)
    {
        if (GetVariable(_id) is { } variable)
            variable.IntegerValue = _value;
    }

    /// <summary>Sets the Boolean value; a missing variable is ignored.</summary>
    public static void SetBooleanValue(int _id, bool _value)
    {
        if (GetVariable(_id) is { } variable)
            variable.BooleanValue = _value;
    }

    /// <summary>Sets the text value; a missing variable is ignored.</summary>
    public static void SetStringValue(int _id, string _value) => GetVariable(_id)?.SetStringValue(_value, -1);

    /// <summary>Sets the float value; a missing variable is ignored.</summary>
    public static void SetFloatValue(int _id, float _value)
    {
        if (GetVariable(_id) is { } variable)
            variable.FloatValue = _value;
    }

    /// <summary>Sets the vector value; a missing variable is ignored.</summary>
    public static void SetVector3Value(int _id, Vector3 _value)
    {
        if (GetVariable(_id) is { } variable)
            variable.Vector3Value = _value;
    }

    /// <summary>Sets the chosen pop-up index; a missing variable is ignored.</summary>
    public static void SetPopupValue(int _id, int _value) => SetIntegerValue(_id, _value);

    /// <inheritdoc />
    public string GetTranslatableString(int index) => index >= 0 && index < localVars.Count ? localVars[index].GetTranslatableString(index) : "";

    /// <inheritdoc />
    public int GetTranslationID(int index) => index >= 0 && index < localVars.Count ? localVars[index].GetTranslationID(index) : -1;

    private static LocalVariables? Store(LocalVariables? given) => given.Exists() ? given : VuvuVevaraz.localVariables;
}
