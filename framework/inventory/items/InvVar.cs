using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// An item property: a typed value that every item of the listed categories carries, with the authored default
/// held by the inventory settings, each item's own value held by the item, and each live stack's copy by the stack.
/// </summary>
public class InvVar : GVar
{
    /// <summary>Only items of <see cref="categoryIDs"/> carry the property.</summary>
    public bool limitToCategories;
    /// <summary>The categories whose items carry the property.</summary>
    public List<int> categoryIDs = new();

    /// <summary>A property with the defaults.</summary>
    public InvVar() { }

    /// <summary>An unnamed property with that identifier and type and every value zero or empty.</summary>
    public InvVar(int id, VariableType type)
    {
        this.id = id;
        this.type = type;
    }

    /// <summary>A new authored property with an identifier that none of <paramref name="idArray"/> repeats.</summary>
    public InvVar(int[]? idArray)
    {
        AssignUniqueID(idArray);
        label = "Property " + InvariantText.ToText(id + 1);
    }

    /// <summary>A copy of another property's values; the category list is the same list.</summary>
    public InvVar(InvVar sourceVar) : base(sourceVar)
    {
        limitToCategories = sourceVar.limitToCategories;
        categoryIDs = sourceVar.categoryIDs;
    }

    /// <summary>
    /// Takes the values of <paramref name="invVar"/>: the integer and float values are added to this property's with
    /// <paramref name="addValues"/> and copied without; the text, vector, pop-up and object values are always copied.
    /// </summary>
    public void TransferValues(InvVar? invVar, bool addValues)
    {
        if (invVar is null)
            return;
        if (addValues)
        {
            val += invVar.val;
            floatVal += invVar.floatVal;
        }
        else
        {
            val = invVar.val;
            floatVal = invVar.floatVal;
        }
        textVal = invVar.textVal;
        textValLineID = invVar.textValLineID;
        vector3Val = invVar.vector3Val;
        popUpsLineID = invVar.popUpsLineID;
        popUpID = invVar.popUpID;
        sceneObjectVal = invVar.sceneObjectVal;
    }

    /// <summary>The value as shown for a stack of <paramref name="itemCount"/> items: Integer and Float values are multiplied by the count.</summary>
    public string GetDisplayValue(int languageNumber, int itemCount) => type switch
    {
        VariableType.Integer => InvariantText.ToText(val * itemCount),
        VariableType.Float => FloatText(floatVal * itemCount),
        VariableType.String => VuvuVevaraz.runtimeLanguages is { } languages ? languages.GetTranslation(textVal, textValLineID, languageNumber) : textVal,
        _ => GetValue(languageNumber),
    };

    /// <summary>
    /// Reads the value part of a saved property: three floats joined by "," for a Vector3, one float for a Float, one
    /// integer for the other types; String values are not saved. A value that does not read leaves the property as it
    /// was; false then.
    /// </summary>
    public bool LoadData(string? dataValue)
    {
        switch (type)
        {
            case VariableType.String:
                return true;
            case VariableType.Float:
                if (!InvariantText.TryParseFloat(dataValue, out float number))
                    return false;
                floatVal = number;
                return true;
            case VariableType.Vector3:
                string[] parts = (dataValue ?? "").Split(',');
                if (parts.Length != 3 || !InvariantText.TryParseFloat(parts[0], out float x)
                    || !InvariantText.TryParseFloat(parts[1], out float y) || !InvariantText.TryParseFloat(parts[2], out float z))
                    return false;
                vector3Val = new Vector3(x, y, z);
                return true;
            default:
                if (!InvariantText.TryParseInt(dataValue, out int whole))
                    return false;
                val = whole;
                return true;
        }
    }

    /// <summary>The saved text of the value, as read back by <see cref="LoadData"/>; empty for a String property.</summary>
    public string GetSaveValue() => type switch
    {
        VariableType.String => "",
        VariableType.Float => InvariantText.ToText(floatVal),
        VariableType.Vector3 => InvariantText.ToText(vector3Val.X) + "," + InvariantText.ToText(vector3Val.Y) + "," + InvariantText.ToText(vector3Val.Z),
        _ => InvariantText.ToText(val),
    };

    /// <summary>The pop-up labels, the property's translatable text.</summary>
    public override string GetTranslatableString(int index) => GetPopUpsString();

    /// <inheritdoc />
    public override int GetTranslationID(int index) => popUpsLineID;

    /// <inheritdoc />
    public override Tale_TextType GetTranslationType(int index) => Tale_TextType.InventoryItemProperty;
}
