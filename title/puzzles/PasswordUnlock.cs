using Stage;
using Tale;

namespace Title;

/// <summary>A lock opened with the password keypad: the expected entry, one string per digit box, and two lists.</summary>
public class PasswordUnlock : Behaviour
{
    /// <summary>The expected entry, one string per digit box, in order.</summary>
    public string[] nums = [];
    /// <summary>Run when the entry matches.</summary>
    public ActionList? correctActionList;
    /// <summary>Run when it does not.</summary>
    public ActionList? errorActionList;

    /// <summary>Runs the correct list when <paramref name="checkNums"/> equals <see cref="nums"/> entry by entry, else the error list.</summary>
    public void CheckPassword(string[] checkNums)
    {
        ActionList? list = Matches(checkNums) ? correctActionList : errorActionList;
        if (list.Exists())
            list.Interact();
        else
            TaleDebug.LogWarning("The password lock '" + SceneObject.Name + "' has no list to run for that entry.");
    }

    private bool Matches(string[] checkNums)
    {
        if (checkNums.Length != nums.Length)
            return false;
        for (int i = 0; i < nums.Length; i++)
            if (!string.Equals(checkNums[i], nums[i], StringComparison.Ordinal))
                return false;
        return true;
    }
}
