using System.Globalization;
using Stage;

namespace Tale;

/// <summary>
/// An author-set number by which actions, parameters and saves find an object again; 0 is unset. It is the base of
/// the components that record scene objects for saving, and it owns the text form of the arrays they save.
/// </summary>
public class ConstantID : Behaviour
{
    /// <summary>The identifier; 0 is unset.</summary>
    public int constantID;
    /// <summary>The identifier is kept in object templates.</summary>
    public bool retainInTemplate;
    /// <summary>How the authors' tools assign the identifier.</summary>
    public AutoManual autoManual = AutoManual.Automatic;

    /// <summary>The saved text of the object; nothing to save here.</summary>
    public virtual string SaveData() => "";

    /// <summary>Restores the object from its saved text; nothing to restore here.</summary>
    public virtual void LoadData(string stringData) { }

    /// <inheritdoc />
    protected override void OnActivate() => VuvuVevaraz.stateHandler?.Register(this);

    /// <inheritdoc />
    protected override void OnFirstFrame() => VuvuVevaraz.stateHandler?.Register(this);

    /// <inheritdoc />
    protected override void OnDeactivate() => VuvuVevaraz.stateHandler?.Unregister(this);

    /// <inheritdoc />
    protected override void OnDestroyed() => VuvuVevaraz.stateHandler?.ConstantIDManager.Forget(this);

    /// <summary>The identifier component with that value, preferring the persistent and main scene; nothing for 0.</summary>
    public static ConstantID? GetComponent(int constantIDValue)
    {
        if (constantIDValue == 0)
            return null;
        if (VuvuVevaraz.stateHandler is { } handler)
            return handler.ConstantIDManager.GetConstantID(constantIDValue, true);
        foreach (ConstantID c in EngineObject.FindAll<ConstantID>())
            if (c.constantID == constantIDValue)
                return c;
        return null;
    }

    /// <summary>The identifier component with that value in <paramref name="scene"/> (see the registry); nothing without a state handler.</summary>
    public static ConstantID? GetComponent(int constantIDValue, Scene scene, bool sceneOnlyPrioritises = false) =>
        VuvuVevaraz.stateHandler?.ConstantIDManager.GetConstantID(constantIDValue, scene, sceneOnlyPrioritises);

    /// <summary>The <typeparamref name="T"/> on the object with that identifier, preferring the persistent and main scene; nothing for 0.</summary>
    public static T? GetComponent<T>(int constantIDValue) where T : class
    {
        if (constantIDValue == 0)
            return null;
        if (VuvuVevaraz.stateHandler is { } handler)
            return handler.ConstantIDManager.GetComponent<T>(constantIDValue, true);
        foreach (ConstantID c in EngineObject.FindAll<ConstantID>())
            if (c.constantID == constantIDValue && c.SceneObject.GetComponent<T>() is { } found)
                return found;
        return null;
    }

    /// <summary>The <typeparamref name="T"/> on the object with that identifier in <paramref name="scene"/>; nothing without a state handler.</summary>
    public static T? GetComponent<T>(int constantIDValue, Scene scene, bool sceneOnlyPrioritises = false) where T : class =>
        VuvuVevaraz.stateHandler?.ConstantIDManager.GetComponent<T>(constantIDValue, scene, sceneOnlyPrioritises);

    /// <summary>Every <typeparamref name="T"/> on the objects with that identifier; nothing without a state handler.</summary>
    public static HashSet<T>? GetComponents<T>(int constantIDValue) where T : class =>
        VuvuVevaraz.stateHandler?.ConstantIDManager.GetComponents<T>(constantIDValue);

    /// <summary>Every <typeparamref name="T"/> on the registered objects of <paramref name="scene"/>; nothing without a state handler.</summary>
    public static HashSet<T>? GetComponents<T>(Scene scene) where T : class =>
        VuvuVevaraz.stateHandler?.ConstantIDManager.GetComponents<T>(scene);

    /// <summary>Every <typeparamref name="T"/> on the objects with that identifier in <paramref name="scene"/>; nothing without a state handler.</summary>
    public static HashSet<T>? GetComponents<T>(int constantIDValue, Scene scene) where T : class =>
        VuvuVevaraz.stateHandler?.ConstantIDManager.GetComponents<T>(constantIDValue, scene);

    /// <summary>Whether the game is running (always, outside the authors' tools).</summary>
    public static bool GameIsPlaying() => true;

    /// <summary>The save text of an array: each element's text, escaped, joined by "|"; empty for no elements.</summary>
    public static string ArrayToString<T>(T[]? array)
    {
        if (array is null || array.Length == 0)
            return "";
        var pieces = new string[array.Length];
        for (int i = 0; i < array.Length; i++)
            pieces[i] = TaleGame.PrepareStringForSaving(ElementText(array[i]));
        return string.Join("|", pieces);
    }

    /// <summary>Reads booleans: only "False" is false. Nothing for no text.</summary>
    public static bool[]? StringToBoolArray(string? text) =>
        string.IsNullOrEmpty(text) ? null : Array.ConvertAll(text.Split('|'), static piece => piece != "False");

    /// <summary>Reads decimal integers; a piece that does not read (a damaged save) is logged and read as 0. Nothing for no text.</summary>
    public static int[]? StringToIntArray(string? text) =>
        string.IsNullOrEmpty(text) ? null : Array.ConvertAll(text.Split('|'), static piece =>
            int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : Unreadable(piece, 0));

    /// <summary>Reads floating-point numbers; a piece that does not read (a damaged save) is logged and read as 0. Nothing for no text.</summary>
    public static float[]? StringToFloatArray(string? text) =>
        string.IsNullOrEmpty(text) ? null : Array.ConvertAll(text.Split('|'), static piece =>
            float.TryParse(piece, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : Unreadable(piece, 0f));

    /// <summary>Reads texts and unescapes them. Nothing for no text.</summary>
    public static string[]? StringToStringArray(string? text) =>
        string.IsNullOrEmpty(text) ? null : Array.ConvertAll(text.Split('|'), static piece => TaleGame.PrepareStringForLoading(piece));

    private static string ElementText<T>(T element) => element switch
    {
        null => "",
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        double d => d.ToString("R", CultureInfo.InvariantCulture),
        bool b => b ? "True" : "False",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => element.ToString() ?? "",
    };

    private static TValue Unreadable<TValue>(string piece, TValue fallback)
    {
        TaleDebug.LogWarning("Could not read the saved value '" + piece + "' - it is read as " + Convert.ToString(fallback, CultureInfo.InvariantCulture) + ".");
        return fallback;
    }
}
