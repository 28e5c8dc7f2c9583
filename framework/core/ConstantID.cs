using Stage;

namespace Tale;

/// <summary>An author-set number by which actions, parameters and saves find an object again; 0 is unset.</summary>
public class ConstantID : Behaviour
{
    /// <summary>The identifier; 0 is unset.</summary>
    public int constantID;

    /// <summary>The first loaded identifier with that value; nothing for 0.</summary>
    public static ConstantID? GetComponent(int constantIDValue)
    {
        if (constantIDValue == 0)
            return null;
        foreach (ConstantID found in FindAll<ConstantID>())
            if (found.constantID == constantIDValue)
                return found;
        return null;
    }

    /// <summary>The component of type <typeparamref name="T"/> on the first object with that identifier; nothing for 0.</summary>
    public static T? GetComponent<T>(int constantIDValue) where T : class
    {
        if (constantIDValue == 0)
            return null;
        foreach (ConstantID found in FindAll<ConstantID>())
            if (found.constantID == constantIDValue && found.SceneObject.GetComponent<T>() is { } component)
                return component;
        return null;
    }
}
