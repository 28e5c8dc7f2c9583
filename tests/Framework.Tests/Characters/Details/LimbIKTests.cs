/*
 * Checks the limb controller that moves a hand's IK goal onto a target and lets go of it again.
 * Tests build scene targets, hand them to a controller with a blend curve, then step world and
 * controller together through one helper and read the resulting weight and position from a shared
 * animator. Others skip the stepping and read the controller's command list, or the text it saves
 * and loads. The world is made anew for each test case, because xUnit constructs the class per
 * case, and it is disposed afterwards.
 */
using System.Globalization;
using System.Numerics;
using Stage;

namespace Tale.Tests.Characters.Details;

public sealed class LimbIKTests : IDisposable
{
    private readonly CharacterWorld _world = new();
    private readonly Animator _animator = new SceneObject("Rig").AddComponent<Animator>();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// An identifier of 0 means that no ConstantID component is added, so such a target has nothing
    /// to be saved under.
    /// </summary>
    private static Transform Target(string name, Vector3 position, int constantID = 0)
    {
        var target = new SceneObject(name);
        target.Transform.Position = position;
        if (constantID != 0)
            target.AddComponent<ConstantID>().constantID = constantID;
        return target.Transform;
    }

    /// <summary>
    /// Linear from 0 to 1 over one second, so the seconds a limb has been held read directly as its
    /// expected weight: 0.5 s gives about 0.5.
    /// </summary>
    private static AnimationCurve Curve() => AnimationCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>
    /// Runs one world frame, then the controller's update, then its IK pass, for each step. The
    /// animator's values are those written by the last pass, so tests must call this before reading
    /// them.
    /// </summary>
    private void Pass(IKLimbController limb, float seconds)
    {
        // The small margin stops rounding in the summed steps from adding one step too many when
        // the length is a whole number of steps.
        for (float t = 0f; t < seconds - 1e-4f; t += CharacterWorld.Step)
        {
            _world.Frames(1);
            limb.Update();
            limb.OnIKPass(_animator, AvatarIKGoal.RightHand);
        }
    }

    [Fact]
    public void AGoalIsReachedAtWeightOneAndLetGoAtWeightZero()
    {
        var limb = new IKLimbController();
        Transform cup = Target("Cup", new Vector3(1f, 2f, 3f));
        limb.AddTarget(cup, Curve());
        Pass(limb, 0.5f);
        // Half of the one-second curve has run; the range leaves room for a frame more or less.
        Assert.InRange(_animator.GetIKPositionWeight(AvatarIKGoal.RightHand), 0.4f, 0.6f);
        Pass(limb, 0.6f);
        // 1.1 s in total is past the curve's end, so the weight can be compared exactly.
        Assert.Equal(1f, _animator.GetIKPositionWeight(AvatarIKGoal.RightHand));
        Assert.Equal(cup.Position, _animator.GetIKPosition(AvatarIKGoal.RightHand));

        // Clearing without the instant flag blends out over time. Even at weight 0 the command
        // stays in the list and the limb still counts as controlling.
        limb.Clear(false);
        Pass(limb, 1.1f);
        Assert.Equal(0f, _animator.GetIKPositionWeight(AvatarIKGoal.RightHand));
        Assert.Single(limb.ikCommands);
        Assert.True(limb.isControlling);

        // The instant clear is what ends control, checked after a single step.
        limb.Clear(true);
        Pass(limb, CharacterWorld.Step);
        Assert.False(limb.isControlling);
    }

    [Fact]
    public void ANewTargetBlendsFromTheLastAndTheWeightNeverPassesOne()
    {
        var limb = new IKLimbController();
        Transform a = Target("A", Vector3.Zero), b = Target("B", new Vector3(2f, 0f, 0f));
        limb.AddTarget(a, Curve(), true);
        // The instant first target stays in the list as the start of the blend to the second,
        // hence two commands.
        limb.AddTarget(b, Curve());
        Assert.Equal(2, limb.ikCommands.Count);
        Pass(limb, 0.5f);
        Assert.InRange(_animator.GetIKPositionWeight(AvatarIKGoal.RightHand), 0.99f, 1f);
        // Halfway from X = 0 to X = 2 is about 1, while the weight stays near 1 because the hand
        // moves between targets and is not let go.
        Assert.InRange(_animator.GetIKPosition(AvatarIKGoal.RightHand).X, 0.8f, 1.2f);

        // An instant target replaces the whole blend: one command is left, at full weight without
        // any step. Adding the same target again then creates no second command.
        limb.AddTarget(a, Curve(), true);
        Assert.Single(limb.ikCommands);
        Assert.Equal(1f, limb.ikCommands[0].ActualWeight);
        limb.AddTarget(a, Curve());
        Assert.Single(limb.ikCommands);
    }

    /// <summary>
    /// After 1.1 s B has reached full weight, so A is dropped and C blends from B. After 0.5 s B is
    /// still blending in, so both earlier targets go and C stands alone.
    /// </summary>
    [Theory]
    [InlineData(1.1f, new[] { "B", "C" })]
    [InlineData(0.5f, new[] { "C" })]
    public void AThirdTargetDropsTheOldestAndBlendsFromTheLastUnlessThatIsStillBlendingIn(float held, string[] left)
    {
        var limb = new IKLimbController();
        Transform a = Target("A", Vector3.Zero), b = Target("B", Vector3.One), c = Target("C", Vector3.UnitX);
        limb.AddTarget(a, Curve(), true);
        limb.AddTarget(b, Curve());
        Pass(limb, held);

        limb.AddTarget(c, Curve());

        Transform[] targets = [a, b, c];
        // Turns each command into the name of the target it holds, in list order. Single throws if
        // a command matches none or several of the three.
        Assert.Equal(left, limb.ikCommands.Select(command => targets.Single(command.HasTarget).SceneObject.Name));
    }

    [Fact]
    public void ACurveEndingAtTimeZeroIsAnInstantChange()
    {
        var limb = new IKLimbController();
        // The one key sits at time 0, so the curve has no length and a single step must already
        // give full weight.
        limb.AddTarget(Target("Now", Vector3.One), new AnimationCurve(new Keyframe(0f, 1f)));
        Pass(limb, CharacterWorld.Step);
        Assert.Equal(1f, _animator.GetIKPositionWeight(AvatarIKGoal.RightHand));
    }

    /// <summary>
    /// The text is an identifier, a colon, then curve keys split by '#', each a time and a value
    /// split by a comma. A missing curve, an unreadable key or identifier 0 loads nothing, while a
    /// key with a third number still loads.
    /// </summary>
    [Theory]
    [InlineData("17:0,0#1,1", true)]
    [InlineData("17:abc", false)]
    [InlineData("0:0,0#1,1", false)]
    [InlineData("17:0,1,2#1,1", true)]
    [InlineData("17", false)]
    public void ASavedLimbLoadsOnlyAWellFormedTargetAtFullWeight(string text, bool loads)
    {
        // The object with identifier 17 exists, so the rows naming 17 that fail do so because of
        // their curve text.
        Target("Shelf", Vector3.Zero, 17);
        var limb = new IKLimbController();
        limb.LoadData(text);
        Assert.Equal(loads, limb.isControlling);
        // No step has run, so the loaded command starts at full weight and does not blend in
        // again.
        if (loads)
            Assert.Equal(1f, limb.ikCommands[0].ActualWeight);
        Assert.DoesNotContain(_world.Warnings, w => w.Contains("Could not find IK target"));
    }

    [Fact]
    public void TheSaveTextUsesInvariantNumbersUnderADecimalComma()
    {
        Transform shelf = Target("Shelf", Vector3.Zero, 512);
        var limb = new IKLimbController();
        limb.AddTarget(shelf, AnimationCurve.Linear(0f, 0f, 0.5f, 1f));
        CultureInfo culture = CultureInfo.CurrentCulture;
        try
        {
            // German writes 0.5 as "0,5", and that comma would clash with the one between time and
            // value. Saving and loading both run under this culture, so writing and parsing are
            // both covered.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            string text = limb.CreateSaveData();
            Assert.Equal("512:0,0#0.5,1", text);
            var loaded = new IKLimbController();
            loaded.LoadData(text);
            Assert.Equal("512:0,0#0.5,1", loaded.CreateSaveData());
        }
        finally
        {
            // Puts the culture back even when an assertion throws, so that code run later on this
            // thread does not inherit it.
            CultureInfo.CurrentCulture = culture;
        }
    }
    /// <summary>
    /// At 0.5 s the blend is unfinished, so the repeat starts again from weight 0. At 1.1 s the
    /// weight is already 1 and stays there. Either way one command remains.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(1.1f, 1f)]
    public void TheSameTargetAgainRestartsWhileBlendingInAndChangesNothingAtFullWeight(float held, float weightAfter)
    {
        var limb = new IKLimbController();
        Transform cup = Target("Cup", Vector3.One);
        limb.AddTarget(cup, Curve());
        Pass(limb, held);

        limb.AddTarget(cup, Curve());

        IKCommand command = Assert.Single(limb.ikCommands);
        Assert.Equal(weightAfter, command.ActualWeight);
    }

    [Fact]
    public void ATargetWithoutAnIdentifierSavesAsZeroWithItsCurveAndAWarning()
    {
        var limb = new IKLimbController();
        limb.AddTarget(Target("Cup", Vector3.One), AnimationCurve.Linear(0f, 0f, 1f, 1f), true);

        // Identifier 0 is written in place of the missing one. Loading refuses identifier 0, so
        // this text does not bring the target back.
        Assert.Equal("0:0,0#1,1", limb.CreateSaveData());
        Assert.Contains(_world.Warnings, w => w.StartsWith("Cannot save IK target Cup", StringComparison.Ordinal)
            && w.EndsWith(" because it has no Constant ID component.", StringComparison.Ordinal));
    }

    [Fact]
    public void ALimbBlendingOutSavesNothingAndAnUnknownIdentifierLoadsNothingWithAWarning()
    {
        var limb = new IKLimbController();
        limb.AddTarget(Target("Shelf", Vector3.One, 40), Curve(), true);
        Assert.StartsWith("40:", limb.CreateSaveData(), StringComparison.Ordinal);
        // From here the limb is blending out, and its save text turns empty at once, without a
        // step.
        limb.Clear(false);
        Assert.Equal("", limb.CreateSaveData());

        limb.LoadData("99:0,0#1,1");

        Assert.Empty(limb.ikCommands);
        // This overload looks for an entry equal to the whole text, not for a part of it.
        Assert.Contains("Could not find IK target with Constant ID = 99", _world.Warnings);
    }
}
