/*
 * Checks that LinkVariableToAnimator keeps a component variable and the Animator parameter of the
 * same name in step, in both directions. The constructor builds an inactive actor holding an
 * Animator, a Variables component and the link; a test may adjust these and then calls Start,
 * which names the variable and activates the actor. From then on Upload carries the variable to
 * the parameter, and looking the variable up brings the parameter back. Small helpers hide whether
 * a value is a bool, an int or a float.
 */
using Stage;

namespace Tale.Tests.GameVariables;

public sealed class LinkVariableToAnimatorTests : IDisposable
{
    private readonly TaleWorld _world = new();
    private readonly SceneObject _actor;
    private readonly Animator _animator;
    private readonly Tale.Variables _variables;
    private readonly LinkVariableToAnimator _link;

    public LinkVariableToAnimatorTests()
    {
        _world.Load("Room", _ => TaleWorld.AddGameEngine());
        _world.App.Step(1, 0.02f);
        _actor = new SceneObject("Actor");
        // Kept inactive while it is put together, so the link does not start before a variable
        // name is set and a test has made its own changes.
        _actor.SetActive(false);
        var controller = new AnimatorController("Actor");
        controller.Parameters.Add(new AnimatorParameter { Name = "IsTalking", Type = AnimatorParameterType.Bool });
        controller.Parameters.Add(new AnimatorParameter { Name = "Phoneme", Type = AnimatorParameterType.Int });
        controller.Parameters.Add(new AnimatorParameter { Name = "Speed", Type = AnimatorParameterType.Float });
        // The parameter is a float but the variable called Label is a string, a mismatch that the
        // test of another type depends on.
        controller.Parameters.Add(new AnimatorParameter { Name = "Label", Type = AnimatorParameterType.Float });
        _animator = _actor.AddComponent<Animator>();
        _animator.Controller = controller;
        _variables = _actor.AddComponent<Tale.Variables>();
        _variables.vars.Add(new GVar { label = "IsTalking", id = 0, type = VariableType.Boolean, link = VarLink.CustomScript, val = 1 });
        _variables.vars.Add(new GVar { label = "Phoneme", id = 1, type = VariableType.Integer, link = VarLink.CustomScript, val = 4 });
        _variables.vars.Add(new GVar { label = "Speed", id = 2, type = VariableType.Float, link = VarLink.CustomScript, floatVal = 0.5f });
        _variables.vars.Add(new GVar { label = "Label", id = 3, type = VariableType.String, link = VarLink.CustomScript, textVal = "7" });
        _link = _actor.AddComponent<LinkVariableToAnimator>();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The name has to be set before activation, and the step afterwards gives the components their
    /// start-up.
    /// </summary>
    private void Start(string name)
    {
        _link.sharedVariableName = name;
        _actor.SetActive(true);
        _world.App.Step(1, 0.02f);
    }

    private float Parameter(string name) => name switch
    {
        "IsTalking" => _animator.GetBool(name) ? 1f : 0f,
        "Phoneme" => _animator.GetInteger(name),
        _ => _animator.GetFloat(name),
    };

    private void SetParameter(string name, float value)
    {
        switch (name)
        {
            case "IsTalking": _animator.SetBool(name, value != 0f); break;
            case "Phoneme": _animator.SetInteger(name, (int)value); break;
            default: _animator.SetFloat(name, value); break;
        }
    }

    /// <summary>
    /// A Boolean goes through IntegerValue as well, as 1 or 0, so one float can stand for the three
    /// mirrored types.
    /// </summary>
    private static float Value(GVar variable) => variable.type == VariableType.Float ? variable.FloatValue : variable.IntegerValue;

    private static void SetValue(GVar variable, float value)
    {
        if (variable.type == VariableType.Float)
            variable.FloatValue = value;
        else
            variable.IntegerValue = (int)value;
    }

    [Theory]
    [InlineData("IsTalking", 1f, 0f)]
    [InlineData("Phoneme", 4f, 9f)]
    [InlineData("Speed", 0.5f, 2.75f)]
    public void TheVariableIsMirroredIntoItsParameterBothWays(string name, float start, float changed)
    {
        Start(name);
        GVar variable = _variables.vars.Find(v => v.label == name)!;

        // Nothing has been uploaded by the test yet, so this shows that starting the link already
        // copies the variable into the parameter.
        Assert.Equal(start, Parameter(name));

        SetValue(variable, changed);
        variable.Upload(VariableLocation.Component, _variables);
        Assert.Equal(changed, Parameter(name));

        // The parameter returns to its first value while the variable still holds the changed one,
        // so the final check can pass only if the value came back from the Animator.
        SetParameter(name, start);
        Assert.Same(variable, _variables.GetVariable(name));
        Assert.Equal(start, Value(variable));
    }

    [Fact]
    public void AVariableOfAnotherTypeIsLeftAlone()
    {
        Start("Label");
        GVar label = _variables.vars[3];
        // The parameter is set to 3 while the text is "7"; if either were converted and copied,
        // one of the two would change.
        _animator.SetFloat("Label", 3f);

        label.Upload(VariableLocation.Component, _variables);
        _variables.GetVariable("Label");

        Assert.Equal(("7", 3f), (label.textVal, _animator.GetFloat("Label")));
    }

    [Fact]
    public void AVariableOfTheSameLabelOnAnotherComponentIsLeftAlone()
    {
        Start("Speed");
        Tale.Variables other = new SceneObject("Other").AddComponent<Tale.Variables>();
        // Shares label, type and link with the mirrored variable and differs only in its
        // component, so the link must compare more than the label.
        var stranger = new GVar { label = "Speed", type = VariableType.Float, link = VarLink.CustomScript, floatVal = 9f };
        other.vars.Add(stranger);

        stranger.Upload(VariableLocation.Component, other);
        _animator.SetFloat("Speed", 2f);
        stranger.Download(VariableLocation.Component, other);

        Assert.Equal((2f, 9f), (_animator.GetFloat("Speed"), stranger.floatVal));
    }

    [Fact]
    public void AVariableNotLinkedToACustomScriptIsWarnedAbout()
    {
        // Must happen before Start, because the link setting is examined at start-up. The
        // parameter then stays at 0 instead of taking 0.5.
        _variables.vars[2].link = VarLink.None;

        Start("Speed");

        Assert.Contains(_world.Logs, l => l.Message.Contains("The component variable Speed must have its 'Link to' field set to 'Custom Script' in order to link it to an Animator"));
        Assert.Equal(0f, _animator.GetFloat("Speed"));
    }

    [Fact]
    public void ADeactivatedLinkNoLongerMirrors()
    {
        Start("Phoneme");
        // Disabled only after Start has copied 4 into the parameter, so the later 6 must not
        // arrive.
        _link.Enabled = false;
        GVar variable = _variables.vars[1];

        variable.IntegerValue = 6;
        variable.Upload(VariableLocation.Component, _variables);

        Assert.Equal(4, _animator.GetInteger("Phoneme"));
    }
}
