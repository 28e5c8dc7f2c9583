/*
 * Exercises a four-box keypad together with the lock that judges its entry. The constructor builds
 * the keypad on a canvas, Lock makes a lock whose two lists log "correct" and "error", and Type
 * presses keys one frame apart. The tests count those log lines to see which list ran and read the
 * boxes to see what was entered. SetPassword has to come before the fourth key, because a full
 * entry without a lock only gives a warning.
 */
using Stage;
using Tale;

namespace Title.Tests.Puzzles;

/// <summary>The keypad filling its boxes and asking the lock, which runs exactly one of its lists.</summary>
public sealed class PasswordTests : IDisposable
{
    private readonly PanelWorld _world = new();
    private readonly UIPasswordPanel _keypad;

    public PasswordTests()
    {
        var canvas = new SceneObject("Keypad");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        _keypad = canvas.AddComponent<UIPasswordPanel>();
        // The number of boxes sets the length of an entry: the check comes when the fourth box is
        // filled, whatever the length of the lock's own code.
        _keypad.inputNumTxts = Enumerable.Range(1, 4).Select(i =>
        {
            var box = new SceneObject("Box " + i);
            box.Transform.SetParent(canvas.Transform, keepWorld: false);
            box.AddComponent<RectTransform>();
            return box.AddComponent<Text>();
        }).ToArray();
        _world.Step();
    }

    public void Dispose() => _world.Dispose();

    private static PasswordUnlock Lock(params string[] nums)
    {
        PasswordUnlock unlock = new SceneObject("Lock").AddComponent<PasswordUnlock>();
        unlock.nums = nums;
        unlock.correctActionList = PanelWorld.LogList("correct");
        unlock.errorActionList = PanelWorld.LogList("error");
        return unlock;
    }

    /// <summary>
    /// Counts whole log lines that equal the text, so a list that ran twice shows up as 2 instead
    /// of passing as a simple match.
    /// </summary>
    private int Runs(string line) => _world.Infos.Count(l => l == line);

    private void Type(params string[] keys)
    {
        foreach (string key in keys)
        {
            _keypad.OnNumClick(key);
            _world.Step();
        }
    }

    private string Boxes => string.Concat(_keypad.inputNumTxts.Select(t => t.Value));

    [Theory]
    [InlineData(new[] { "2", "0", "1", "9" }, 1, 0)]
    [InlineData(new[] { "2", "0", "9", "1" }, 0, 1)]
    public void AFullEntryRunsTheCorrectOrTheErrorListOnceAfterTheLastKey(string[] keys, int correct, int error)
    {
        _keypad.SetPassword(Lock("2", "0", "1", "9"));

        Type(keys[..3]);
        Assert.Equal((0, 0), (Runs("correct"), Runs("error")));
        Type(keys[3]);
        // The extra frames give a list time to run, and would also expose a second run.
        _world.Step(2);

        Assert.Equal((correct, error), (Runs("correct"), Runs("error")));
        Assert.Equal(string.Concat(keys), Boxes);
    }

    /// <summary>
    /// After three keys the entry already equals the lock's code, yet nothing runs because one box
    /// is empty. The fourth key makes it 2019 against 201, which counts as wrong.
    /// </summary>
    [Fact]
    public void ALockOfThreeDigitsBehindFourBoxesRunsTheErrorListAfterTheFourthKey()
    {
        _keypad.SetPassword(Lock("2", "0", "1"));

        Type("2", "0", "1");
        _world.Step(2);
        Assert.Equal(0, Runs("error"));
        Type("9");
        _world.Step(2);

        Assert.Equal((0, 1), (Runs("correct"), Runs("error")));
    }

    /// <summary>
    /// The fifth key neither replaces a digit nor asks the lock again, so the error count stays at
    /// 1. Clearing empties the boxes but keeps the lock, which is why 2019 can then run the correct
    /// list without another SetPassword.
    /// </summary>
    [Fact]
    public void AFifthKeyOnAFullKeypadChangesNothingUntilTheClearKey()
    {
        _keypad.SetPassword(Lock("2", "0", "1", "9"));
        Type("1", "1", "1", "1");

        Type("2");
        _world.Step(2);
        Assert.Equal("1111", Boxes);
        Assert.Equal(1, Runs("error"));

        _keypad.OnCleanClick();
        Assert.Equal("", Boxes);
        Type("2", "0", "1", "9");
        _world.Step(2);
        Assert.Equal((1, 1), (Runs("correct"), Runs("error")));
    }

    [Fact]
    public void AFullEntryWithoutALockIsReported()
    {
        Type("2", "0", "1", "9");

        Assert.Contains(_world.Warnings, w => w.Contains("no lock to check its entry against"));
    }

    [Fact]
    public void ClosingTheKeypadEmptiesItAndForgetsTheLock()
    {
        _keypad.SetPassword(Lock("2", "0", "1", "9"));
        Type("2", "0");

        // Two digits are in the boxes at this point. Switching the object off must drop both them
        // and the lock, so the same four keys that would have opened it end in the warning.
        _keypad.SceneObject.SetActive(false);
        _keypad.SceneObject.SetActive(true);
        Type("2", "0", "1", "9");
        _world.Step(2);

        Assert.Equal(0, Runs("correct"));
        Assert.Contains(_world.Warnings, w => w.Contains("no lock to check its entry against"));
    }
}
