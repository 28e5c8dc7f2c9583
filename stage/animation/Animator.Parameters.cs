namespace Stage;

public sealed partial class Animator
{
    private readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);
    private readonly Dictionary<int, int> _parameterByHash = new();
    private readonly HashSet<int> _unknownHashes = new();
    private readonly HashSet<string> _unknownParameters = new(StringComparer.Ordinal);
    private AnimatorParameter[] _parameters = [];
    private double[] _values = [];

    /// <summary>The controller's parameters, in order.</summary>
    public IReadOnlyList<AnimatorParameter> Parameters => Built()._parameters;

    /// <summary>Whether the controller has a parameter named <paramref name="name"/>.</summary>
    public bool HasParameter(string name) => name is not null && Built()._parameterIndex.ContainsKey(name);

    /// <summary>The value of the Float parameter <paramref name="name"/>; 0 (logged once) when there is none.</summary>
    public float GetFloat(string name) => IndexOf(name, AnimatorParameterType.Float) is var i and >= 0 ? (float)_values[i] : 0f;

    /// <summary>Sets the Float parameter <paramref name="name"/>; an unknown name is logged once and changes nothing.</summary>
    public void SetFloat(string name, float value) => Set(IndexOf(name, AnimatorParameterType.Float), value);

    /// <summary>The value of the Int parameter <paramref name="name"/>; 0 (logged once) when there is none.</summary>
    public int GetInteger(string name) => IndexOf(name, AnimatorParameterType.Int) is var i and >= 0 ? (int)_values[i] : 0;

    /// <summary>Sets the Int parameter <paramref name="name"/>; an unknown name is logged once and changes nothing.</summary>
    public void SetInteger(string name, int value) => Set(IndexOf(name, AnimatorParameterType.Int), value);

    /// <summary>Whether the Bool or Trigger parameter <paramref name="name"/> is set; false (logged once) when there is none.</summary>
    public bool GetBool(string name) => IndexOf(name, AnimatorParameterType.Bool) is var i and >= 0 && _values[i] != 0d;

    /// <summary>Sets the Bool or Trigger parameter <paramref name="name"/>; an unknown name is logged once and changes nothing.</summary>
    public void SetBool(string name, bool value) => Set(IndexOf(name, AnimatorParameterType.Bool), value ? 1d : 0d);

    /// <summary>Sets the Trigger parameter <paramref name="name"/> until a transition that tests it is taken.</summary>
    public void SetTrigger(string name) => Set(IndexOf(name, AnimatorParameterType.Trigger), 1d);

    /// <summary>Clears the Trigger parameter <paramref name="name"/>.</summary>
    public void ResetTrigger(string name) => Set(IndexOf(name, AnimatorParameterType.Trigger), 0d);

    /// <summary>The stable hash of a parameter or state name, which the methods taking an id accept in place of the name.</summary>
    public static int StringToHash(string name) => StableHash.Of(name);

    /// <summary>The value of the Float parameter whose name hashes to <paramref name="id"/>; 0 (logged once) when there is none.</summary>
    public float GetFloat(int id) => IndexOf(id, AnimatorParameterType.Float) is var i and >= 0 ? (float)_values[i] : 0f;

    /// <summary>Sets the Float parameter whose name hashes to <paramref name="id"/>.</summary>
    public void SetFloat(int id, float value) => Set(IndexOf(id, AnimatorParameterType.Float), value);

    /// <summary>The value of the Int parameter whose name hashes to <paramref name="id"/>.</summary>
    public int GetInteger(int id) => IndexOf(id, AnimatorParameterType.Int) is var i and >= 0 ? (int)_values[i] : 0;

    /// <summary>Sets the Int parameter whose name hashes to <paramref name="id"/>.</summary>
    public void SetInteger(int id, int value) => Set(IndexOf(id, AnimatorParameterType.Int), value);

    /// <summary>Whether the Bool or Trigger parameter whose name hashes to <paramref name="id"/> is set.</summary>
    public bool GetBool(int id) => IndexOf(id, AnimatorParameterType.Bool) is var i and >= 0 && _values[i] != 0d;

    /// <summary>Sets the Bool or Trigger parameter whose name hashes to <paramref name="id"/>.</summary>
    public void SetBool(int id, bool value) => Set(IndexOf(id, AnimatorParameterType.Bool), value ? 1d : 0d);

    /// <summary>Sets the Trigger parameter whose name hashes to <paramref name="id"/>.</summary>
    public void SetTrigger(int id) => Set(IndexOf(id, AnimatorParameterType.Trigger), 1d);

    /// <summary>Clears the Trigger parameter whose name hashes to <paramref name="id"/>.</summary>
    public void ResetTrigger(int id) => Set(IndexOf(id, AnimatorParameterType.Trigger), 0d);

    /// <summary>The value of a blend tree's float parameter (0, logged once, when there is none).</summary>
    internal float GetTreeParameter(string name) => string.IsNullOrEmpty(name) ? 0f : GetFloat(name);

    /// <summary>The value of any parameter as a number (bools and triggers as 1 or 0), for transition conditions.</summary>
    internal bool TryGetValue(string name, out double value)
    {
        int index = IndexOf(name, null);
        value = index >= 0 ? _values[index] : 0d;
        return index >= 0;
    }

    /// <summary>Clears <paramref name="name"/> when it is a trigger: a transition that tested it has been taken.</summary>
    internal void ConsumeTrigger(string name)
    {
        if (name is not null && _parameterIndex.TryGetValue(name, out int index) && _parameters[index].Type == AnimatorParameterType.Trigger)
            _values[index] = 0d;
    }

    private void BuildParameters()
    {
        _parameterIndex.Clear();
        _parameterByHash.Clear();
        var parameters = new List<AnimatorParameter>();
        if (Controller.Exists())
            foreach (AnimatorParameter parameter in Controller.Parameters)
                if (parameter is not null && !string.IsNullOrEmpty(parameter.Name) && _parameterIndex.TryAdd(parameter.Name, parameters.Count))
                    parameters.Add(parameter);
        _parameters = parameters.ToArray();
        for (int i = 0; i < _parameters.Length; i++)
            _parameterByHash.TryAdd(StableHash.Of(_parameters[i].Name), i);
        _values = new double[_parameters.Length];
        for (int i = 0; i < _parameters.Length; i++)
            _values[i] = _parameters[i].Type switch
            {
                AnimatorParameterType.Float => _parameters[i].DefaultFloat,
                AnimatorParameterType.Int => _parameters[i].DefaultInt,
                AnimatorParameterType.Bool => _parameters[i].DefaultBool ? 1d : 0d,
                _ => 0d,
            };
    }

    private void Set(int index, double value)
    {
        if (index >= 0)
            _values[index] = value;
    }

    private int IndexOf(int id, AnimatorParameterType kind)
    {
        Built();
        if (_parameterByHash.TryGetValue(id, out int index))
            return IndexOf(_parameters[index].Name, kind);
        if (_unknownHashes.Add(id))
            Log.Warning($"Animator '{SceneObject.Name}': there is no parameter with the hash {id}.", this);
        return -1;
    }

    // Bool access also reaches triggers, which are bools that transitions clear. A null kind accepts any parameter.
    private int IndexOf(string name, AnimatorParameterType? kind)
    {
        Built();
        if (name is not null && _parameterIndex.TryGetValue(name, out int index))
        {
            AnimatorParameterType type = _parameters[index].Type;
            if (kind is null || type == kind || (kind == AnimatorParameterType.Bool && type == AnimatorParameterType.Trigger))
                return index;
            if (_unknownParameters.Add(name))
                Log.Warning($"Animator '{SceneObject.Name}': the parameter \"{name}\" is a {type}, not a {kind}.", this);
            return -1;
        }
        if (_unknownParameters.Add(name ?? ""))
            Log.Warning($"Animator '{SceneObject.Name}': there is no parameter \"{name}\".", this);
        return -1;
    }
}
