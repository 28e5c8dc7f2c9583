/*
 * Turns an animator's condition into lists of text entries and plays it back from them. Entries
 * carry no names: parameters and layers are matched purely by position, so saving and loading must
 * walk them in the same order. LoadData puts the controller back first, then parameters, layer
 * weights and states, and reports once at the end on the numbers it checked. OnCreate applies the
 * defaults, and loadedData, which LoadData sets, tells it to stand back once a record has been
 * accepted.
 */
using System.Text;
using Stage;

namespace Tale;

/// <summary>Records an animator's parameters, layer weights, states and, when asked, its controller.</summary>
public class RememberAnimator : Remember
{
    /// <summary>The controller is recorded.</summary>
    public bool saveController;
    /// <summary>The parameters take <see cref="defaultAnimParameters"/> until a record is loaded.</summary>
    public bool setDefaultParameterValues;
    /// <summary>Default parameter values, by index.</summary>
    public List<DefaultAnimParameter> defaultAnimParameters = new();
    /// <summary>A record was loaded; the defaults are no longer applied.</summary>
    public bool loadedData;

    private Animator? Animator => GetComponent<Animator>();

    /// <inheritdoc />
    protected override void OnCreate()
    {
        // Without the loadedData test, a creation that runs after loading would overwrite the
        // restored parameters with defaults.
        if (loadedData || !setDefaultParameterValues || Animator is not { } animator)
            return;
        IReadOnlyList<AnimatorParameter> parameters = animator.Parameters;
        // Pairing is by index and stops at the shorter list, so with five parameters and three
        // defaults the last two parameters keep their values. A null default skips its parameter
        // but still uses up its index.
        for (int i = 0; i < parameters.Count && i < defaultAnimParameters.Count; i++)
        {
            DefaultAnimParameter? value = defaultAnimParameters[i];
            if (value is null)
                continue;
            switch (parameters[i].Type)
            {
                case AnimatorParameterType.Float: animator.SetFloat(parameters[i].Name, value.floatValue); break;
                case AnimatorParameterType.Int: animator.SetInteger(parameters[i].Name, value.intValue); break;
                case AnimatorParameterType.Bool: animator.SetBool(parameters[i].Name, value.intValue == 1); break;
            }
        }
    }

    /// <inheritdoc />
    public override string SaveData()
    {
        var data = new AnimatorData();
        // With no animator the record is still written with empty lists, so it carries the
        // identifier and the savePrevented flag.
        if (Animator is not { } animator)
            return Save(data);
        if (saveController)
            data.controllerID = AssetLoader.GetAssetInstanceID(animator.Controller);
        var text = new StringBuilder();
        // Each parameter writes exactly one entry. The "0" for other types is a placeholder that
        // LoadData never applies; leaving it out would shift the values of the parameters after
        // it.
        foreach (AnimatorParameter parameter in animator.Parameters)
            text.Append(parameter.Type switch
            {
                AnimatorParameterType.Float => InvariantText.ToText(animator.GetFloat(parameter.Name)),
                AnimatorParameterType.Int => InvariantText.ToText(animator.GetInteger(parameter.Name)),
                AnimatorParameterType.Bool => animator.GetBool(parameter.Name) ? "1" : "0",
                _ => "0",
            }).Append('|');
        data.parameterData = text.ToString();
        text.Clear();
        for (int layer = 1; layer < animator.LayerCount; layer++)
            text.Append(InvariantText.ToText(animator.GetLayerWeight(layer))).Append('|');
        data.layerWeightData = text.ToString();
        text.Clear();
        for (int layer = 0; layer < animator.LayerCount; layer++)
        {
            // During a transition the state being entered is recorded, so loading starts in the
            // destination rather than replaying the blend.
            AnimatorStateInfo state = animator.IsInTransition(layer) ? animator.GetNextStateInfo(layer) : animator.GetCurrentStateInfo(layer);
            float time = state.NormalizedTime;
            // Whole cycles are dropped: a looping state at 2.25 is saved as 0.25, while one that
            // does not loop is saved as 1, its end. Times up to and including 1 stay as they are.
            if (time > 1f)
                time = state.Loop ? time - MathF.Floor(time) : 1f;
            text.Append(InvariantText.ToText(state.NameHash)).Append(',').Append(InvariantText.ToText(time)).Append('|');
        }
        data.stateData = text.ToString();
        return Save(data);
    }

    /// <inheritdoc />
    public override void LoadData(string stringData)
    {
        AnimatorData? data = Load<AnimatorData>(stringData);
        // Load also gives null for a record whose savePrevented flag is set, so such a record
        // leaves the defaults in force.
        loadedData = data is not null;
        if (data is null || Animator is not { } animator)
            return;
        // This has to come before the parameters are listed below, since the saved values are
        // matched by index to the parameters of the controller then in place.
        if (saveController && !string.IsNullOrEmpty(data.controllerID) && AssetLoader.RetrieveAsset(animator.Controller, data.controllerID) is { } controller)
            animator.Controller = controller;

        var numbers = new SavedNumbers();
        string[] values = (data.parameterData ?? "").Split('|');
        IReadOnlyList<AnimatorParameter> parameters = animator.Parameters;
        for (int i = 0; i < parameters.Count && i < values.Length; i++)
        {
            string name = parameters[i].Name;
            // A number that does not parse leaves its parameter alone, but a boolean is set from
            // whatever the entry holds, and only "1" means true.
            switch (parameters[i].Type)
            {
                case AnimatorParameterType.Float when InvariantText.TryParseFloat(values[i], out float f):
                    animator.SetFloat(name, numbers.Usable(name, f, animator.GetFloat(name), float.MinValue, float.MaxValue));
                    break;
                case AnimatorParameterType.Int when InvariantText.TryParseInt(values[i], out int n): animator.SetInteger(name, n); break;
                case AnimatorParameterType.Bool: animator.SetBool(name, values[i] == "1"); break;
            }
        }

        // Layer 0 has no entry, so entry k belongs to layer k + 1: "0.5|1|" gives layer 1 a weight
        // of 0.5 and layer 2 a weight of 1.
        string[] weights = (data.layerWeightData ?? "").Split('|');
        for (int k = 0; k < weights.Length && k + 1 < animator.LayerCount; k++)
            if (InvariantText.TryParseFloat(weights[k], out float weight))
                animator.SetLayerWeight(k + 1, numbers.Usable("layer weight", weight, animator.GetLayerWeight(k + 1), 0f, 1f));

        string[] states = (data.stateData ?? "").Split('|');
        for (int layer = 0; layer < states.Length && layer < animator.LayerCount; layer++)
        {
            // The last "|" leaves an empty piece after the split; having one part instead of two,
            // it is skipped.
            string[] parts = states[layer].Split(',');
            if (parts.Length == 2 && InvariantText.TryParseInt(parts[0], out int hash) && InvariantText.TryParseFloat(parts[1], out float time))
                animator.Play(hash, layer, numbers.Usable("state time", time, 0f, 0f, SavedNumbers.MaxCoordinate));
        }
        numbers.Report(this);
    }
}
