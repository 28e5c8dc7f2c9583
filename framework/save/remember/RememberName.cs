/*
 * Stores the scene object's name and puts it back on load; a record without a name leaves the
 * current one.
 */
namespace Tale;

/// <summary>Records the object's name.</summary>
public class RememberName : Remember
{
    /// <inheritdoc />
    public override string SaveData() => Save(new NameData { newName = SceneObject.Name });

    /// <inheritdoc />
    public override void LoadData(string stringData)
    {
        if (Load<NameData>(stringData) is { } data && data.newName is not null)
            SceneObject.Name = data.newName;
    }
}
