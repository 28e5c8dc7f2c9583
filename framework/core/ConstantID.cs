using Stage;

namespace Tale;

/// <summary>An author-set number by which actions, parameters and saves find an object again; 0 is unset.</summary>
public class ConstantID : Behaviour
{
    /// <summary>The identifier; 0 is unset.</summary>
    public int constantID;

    /// <summary>The first loaded component of type <typeparamref name="T"/> on an object with that identifier; nothing for 0.</summary>
    public static T? GetComponent<T>(int constantIDValue) where T : Component
    {
        if (constantIDValue == 0)
            return null;
        foreach (T component in FindAll<T>())
            if (component.GetComponent<ConstantID>() is { } id && id.constantID == constantIDValue)
                return component;
        return null;
    }
}
