/*
 * Plays lines holding expression tokens and checks the speaker's current expression, blend shapes
 * and portrait as the text advances. The constructor starts the world with a guard who knows
 * "Angry" (ID 1) and "Calm" (ID 2), and the tests speak through that guard. FacesWhileSpeaking
 * steps the world until a line is over and collects the expressions seen. Settings are changed
 * before StartDialog, since they decide how the line will play.
 */
using Stage;
using Tale.Tests.Characters.Details;

namespace Tale.Tests.SpeechLines;

/// <summary>"[expression:" tokens changing the speaker's face as the line reaches them, and each line's fresh face.</summary>
public sealed class ExpressionTokenTests : IDisposable
{
    /// <summary>
    /// Plain text comes before the first token, so no expression is due at the start. The tokens
    /// are cut from the spoken text, leaving "Begone, you rogue! Fine."
    /// </summary>
    private const string Line = "Begone, you [expression:Angry]rogue! [expression:Calm]Fine.";

    private readonly SpeechWorld _world = new();
    /// <summary>
    /// Set in the constructor's Start callback, which xunit runs before each test, so tests can use
    /// it without a null check.
    /// </summary>
    private NPC _guard = null!;

    public ExpressionTokenTests() => _world.Start(() =>
    {
        _guard = SpeechWorld.Speaker("Guard");
        _guard.expressions.Add(new Expression { ID = 1, label = "Angry" });
        _guard.expressions.Add(new Expression { ID = 2, label = "Calm" });
    });

    public void Dispose() => _world.Dispose();

    private static Dialog Dialog => SpeechWorld.Dialog;

    // The expressions the guard shows, in order, while the line plays out.
    private List<string> FacesWhileSpeaking(Speech line)
    {
        var faces = new List<string>();
        // The loop normally stops when the line leaves speechList; the limit of 200 steps keeps a
        // line that does not end from hanging the test.
        for (int i = 0; i < 200 && Dialog.speechList.Contains(line); i++)
        {
            _world.Step();
            // A label is added when it differs from the last one, so a face held for many steps
            // counts once. Having no expression is skipped: Angry followed by none gives just
            // ["Angry"].
            if (_guard.CurrentExpression?.label is { } label && (faces.Count == 0 || faces[^1] != label))
                faces.Add(label);
        }
        return faces;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachTokenSetsTheExpressionWhenTheLineReachesIt(bool scrolls)
    {
        _world.Settings.scrollSubtitles = scrolls;
        Speech line = Dialog.StartDialog(_guard, Line)!;

        Assert.Null(_guard.CurrentExpression);
        Assert.Equal(["Angry", "Calm"], FacesWhileSpeaking(line));
        Assert.Equal("Begone, you rogue! Fine.", line.FullText);
    }

    /// <summary>
    /// "None" is a reserved word rather than one of the guard's expressions, and its case does not
    /// matter. As the collected faces leave out the empty one, the reset is checked separately
    /// through CurrentExpression.
    /// </summary>
    [Theory]
    [InlineData("None")]
    [InlineData("none")]
    public void ANoneTokenPutsTheFaceBackToNoExpression(string none)
    {
        Speech line = Dialog.StartDialog(_guard, "Begone, [expression:Angry]rogue! [expression:" + none + "]Fine.")!;

        Assert.Equal(["Angry"], FacesWhileSpeaking(line));
        Assert.Null(_guard.CurrentExpression);
        Assert.Equal("Begone, rogue! Fine.", line.FullText);
    }

    [Fact]
    public void AScrollingLineShownInFullBySkippingTakesTheLastExpressionOfTheRest()
    {
        _world.Settings.scrollSubtitles = true;
        // The line must neither end by itself nor be background speech, so that the click acts on
        // it while it is still scrolling.
        _world.Settings.displayForever = true;
        VuvuVevaraz.stateHandler!.EnforceCutsceneMode = true;
        Dialog.StartDialog(_guard, Line);
        _world.Step(2);

        _world.Click();

        // The click passes both tokens at once, and the last one in the text decides the face.
        Assert.Equal("Calm", _guard.CurrentExpression?.label);
    }

    [Theory]
    [InlineData(true, null)]
    [InlineData(false, "Angry")]
    public void ANewLineClearsTheSpeakersExpressionUnlessTheSettingsKeepIt(bool resetExpressionsEachLine, string? expected)
    {
        _world.Settings.resetExpressionsEachLine = resetExpressionsEachLine;
        _guard.SetExpression(1);

        // This line has no token, so the change, if there is one, comes from starting the line.
        // The face set beforehand has ID 1, "Angry".
        Dialog.StartDialog(_guard, "Well then.");

        Assert.Equal(expected, _guard.CurrentExpression?.label);
    }

    /// <summary>
    /// Expression and shape key are matched by label, not by ID: "Calm" is expression 2 but key 1,
    /// at blend shape index 1. Ten steps are enough for the 0.1 second transition to reach the full
    /// weight of 100.
    /// </summary>
    [Theory]
    [InlineData(AnimationEngine.StateMachine)]
    [InlineData(AnimationEngine.Legacy)]
    public void AnEngineShowsTheExpressionOnTheBlendShapesOfItsLabelAndClearsThemWithout(AnimationEngine engine)
    {
        var group = new ShapeGroup { ID = 3, label = "Face" };
        group.shapeKeys.Add(new ShapeKey { ID = 0, index = 0, label = "Angry" });
        group.shapeKeys.Add(new ShapeKey { ID = 1, index = 1, label = "Calm" });
        (Shapeable face, SkinnedMeshRenderer mesh) = ShapeFace.Make(group);
        _guard.shapeable = face;
        _guard.mapExpressionsToShapeable = true;
        _guard.expressionGroupID = 3;
        _guard.expressionTransitionTime = 0.1f;
        _guard.SetAnimEngine(engine);

        Speech line = Dialog.StartDialog(_guard, "[expression:Calm]As you wish.")!;
        _world.Step(10);
        Assert.Equal(1, group.GetActiveKeyID());
        Assert.Equal(100f, mesh.GetBlendShapeWeight(1));

        // Without an expression the group has no active key, shown as -1, and the weight goes back
        // to 0. The line is still alive at the end, so the clearing was not caused by the speech
        // stopping.
        _guard.SetExpression(Expression.NoneID);
        _world.Step(10);
        Assert.Equal(-1, group.GetActiveKeyID());
        Assert.Equal(0f, mesh.GetBlendShapeWeight(1));
        Assert.True(line.isAlive);
    }

    [Fact]
    public void ALineShowsItsSpeakersPortraitOfTheExpressionReachedAndNarrationNone()
    {
        var own = new Texture2D(4, 4);
        var angry = new Texture2D(4, 4);
        _guard.useExpressions = true;
        _guard.portraitIcon.texture = own;
        _guard.expressions[0].portraitIcon.texture = angry;
        Speech line = Dialog.StartDialog(_guard, "Well. [expression:Angry]Begone!")!;
        // Before its token is reached, the line shows the speaker's own portrait; three steps
        // later the text has passed "Well. " and the portrait of "Angry" takes over.
        Assert.Same(own, line.GetPortrait());

        _world.Step(3);

        Assert.Same(angry, line.GetPortrait());
        Assert.NotNull(line.GetPortraitSprite());
        Speech narration = Dialog.StartDialog(null, "Meanwhile.")!;
        Assert.Null(narration.GetPortrait());
        Assert.Null(narration.GetPortraitSprite());
    }
}
