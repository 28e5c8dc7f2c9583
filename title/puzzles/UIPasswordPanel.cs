using Stage;
using Tale;

namespace Title;

/// <summary>
/// The keypad of the menu "Password": each key writes its digit into the next box; the last box asks the lock that
/// the password action handed over; the clear key empties the boxes.
/// </summary>
public class UIPasswordPanel : Behaviour
{
    /// <summary>The digit boxes, in order; their number is the length of an entry.</summary>
    public Text[] inputNumTxts = [];
    /// <summary>The sound of a digit key.</summary>
    public AudioClip? pressNumClip;
    /// <summary>The sound of the clear key.</summary>
    public AudioClip? pressCleanClip;
    /// <summary>How many boxes are filled.</summary>
    [NonSerialized] public int currentInputCount;
    /// <summary>The entry so far, one string per box.</summary>
    [NonSerialized] public string[] currentInputNums = [];

    private PasswordUnlock? _password;

    /// <inheritdoc />
    protected override void OnFirstFrame() => currentInputNums = new string[inputNumTxts.Length];

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        currentInputCount = 0;
        _password = null;
        EmptyBoxes();
    }

    /// <summary>Hands over the lock the next full entry is checked against.</summary>
    public void SetPassword(PasswordUnlock? password) => _password = password;

    /// <summary>A digit key: writes <paramref name="number"/> into the next box; a full keypad ignores it.</summary>
    public void OnNumClick(string number)
    {
        if (currentInputCount >= inputNumTxts.Length)
            return;
        if (currentInputNums.Length != inputNumTxts.Length)
            currentInputNums = new string[inputNumTxts.Length];
        VuvuVevaraz.sceneSettings?.PlayDefaultSound(pressNumClip, false);
        if (inputNumTxts[currentInputCount] is { } box)
            box.Value = number;
        currentInputNums[currentInputCount] = number;
        currentInputCount++;
        if (currentInputCount < inputNumTxts.Length)
            return;
        if (_password.Exists())
            _password.CheckPassword(currentInputNums);
        else
            TaleDebug.LogWarning("The keypad '" + SceneObject.Name + "' has no lock to check its entry against: open it with the password action.");
    }

    /// <summary>The clear key: empties every box, so that a new entry can be typed.</summary>
    public void OnCleanClick()
    {
        VuvuVevaraz.sceneSettings?.PlayDefaultSound(pressCleanClip, false);
        currentInputCount = 0;
        EmptyBoxes();
    }

    private void EmptyBoxes()
    {
        foreach (Text box in inputNumTxts)
            if (box.Exists())
                box.Value = "";
    }
}
