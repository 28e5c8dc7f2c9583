using Stage;

namespace Tale;

/// <summary>One blend shape of a group: the mesh's shape it names and the weights it blends between.</summary>
public class ShapeKey
{
#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    /// <summary>The blend shape's index in the mesh.</summary>
    public int index;
    /// <summary>The designer's name for the key.</summary>
    public string label = "";
    /// <summary>The key's identifier, unique in its group.</summary>
    public int ID;
    /// <summary>The weight last applied.</summary>
    public float value;
    /// <summary>The weight blended towards.</summary>
    public float targetValue;
    /// <summary>The weight the blend started from.</summary>
    public float initialValue;
#pragma warning restore IDE1006

    /// <summary>A key to be filled from content.</summary>
    public ShapeKey() { }

    /// <summary>A new key whose identifier is free among <paramref name="idArray"/>.</summary>
    public ShapeKey(int[] idArray) => ID = IdentifierPicker.Next(idArray);

    /// <summary>The weight the blend started from.</summary>
    public float InitialValue => initialValue;

    /// <summary>Applies <paramref name="_value"/> to the mesh's blend shape.</summary>
    public void SetValue(float _value, SkinnedMeshRenderer? smr)
    {
        value = _value;
        smr?.SetBlendShapeWeight(index, _value);
    }

    /// <summary>Starts the next blend from the weight shown now.</summary>
    public void ResetInitialValue() => initialValue = value;
}
