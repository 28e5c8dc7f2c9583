/*
 * Checks how an Animator stores its parameters: defaults, typed reads and writes, unknown names
 * and a change of controller. The constructor gives the animator one parameter of each type and
 * collects log entries in a list. Tests call the typed setters and getters directly and then look
 * at the values and the number of entries, because wrong access is reported by a warning and not
 * by an exception.
 */
namespace Stage.Tests.Animation;

public sealed class AnimatorParameterTests : IDisposable
{
    private readonly StageApp _app = new();
    private readonly List<LogEntry> _logs = new();
    private readonly Animator _animator;

    public AnimatorParameterTests()
    {
        Log.WriteToConsole = false;
        Log.Written += _logs.Add;
        var controller = new AnimatorController("Hero");
        controller.Parameters.Add(new AnimatorParameter { Name = "Speed", Type = AnimatorParameterType.Float, DefaultFloat = 1.5f });
        controller.Parameters.Add(new AnimatorParameter { Name = "Phoneme", Type = AnimatorParameterType.Int, DefaultInt = 3 });
        controller.Parameters.Add(new AnimatorParameter { Name = "IsTalking", Type = AnimatorParameterType.Bool, DefaultBool = true });
        controller.Parameters.Add(new AnimatorParameter { Name = "Jump", Type = AnimatorParameterType.Trigger });
        _animator = new SceneObject("Hero").AddComponent<Animator>();
        _animator.Controller = controller;
    }

    public void Dispose()
    {
        // The static event would otherwise keep this list alive and go on filling it from later
        // tests.
        Log.Written -= _logs.Add;
        _app.Dispose();
    }

    [Fact]
    public void ParametersStartAtTheirDefaultsAndKeepWhatIsSet()
    {
        Assert.Equal((1.5f, 3, true, false), (_animator.GetFloat("Speed"), _animator.GetInteger("Phoneme"), _animator.GetBool("IsTalking"), _animator.GetBool("Jump")));

        _animator.SetFloat("Speed", -2.25f);
        // This is 2^24 + 1, the first whole number a float cannot hold, so it would come back as
        // 16777216 if integers were stored as floats.
        _animator.SetInteger("Phoneme", 16777217);
        _animator.SetBool("IsTalking", false);
        _animator.SetTrigger("Jump");

        Assert.Equal((-2.25f, 16777217, false, true), (_animator.GetFloat("Speed"), _animator.GetInteger("Phoneme"), _animator.GetBool("IsTalking"), _animator.GetBool("Jump")));
        _animator.ResetTrigger("Jump");
        Assert.False(_animator.GetBool("Jump"));
        Assert.Empty(_logs);
    }

    /// <summary>
    /// "speed" fails because the match is case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("Speed", true)]
    [InlineData("Jump", true)]
    [InlineData("speed", false)]
    [InlineData("", false)]
    public void HasParameterMatchesNamesExactly(string name, bool has) => Assert.Equal(has, _animator.HasParameter(name));

    [Theory]
    [InlineData("Missing", "there is no parameter \"Missing\"")]
    [InlineData("Phoneme", "the parameter \"Phoneme\" is a Int, not a Float")]
    public void AnUnknownOrMismatchedNameGivesTheDefaultAndIsLoggedOnce(string name, string message)
    {
        _animator.SetFloat(name, 4f);
        _animator.SetFloat(name, 5f);

        // The fallback is the zero of the type asked for, not the parameter's own default: Phoneme
        // starts at 3 but reads as 0 here. Two writes and this read leave one entry.
        Assert.Equal(0f, _animator.GetFloat(name));
        LogEntry entry = Assert.Single(_logs);
        Assert.Contains(message, entry.Message);
        Assert.Equal(LogLevel.Warning, entry.Level);
    }

    [Fact]
    public void MismatchedAccessLeavesTheParameterAlone()
    {
        _animator.SetBool("Speed", true);
        _animator.SetTrigger("IsTalking");

        Assert.Equal(1.5f, _animator.GetFloat("Speed"));
        Assert.True(_animator.GetBool("IsTalking"));
        // The warnings are kept apart by parameter, so two wrong calls on two names give two
        // entries.
        Assert.Equal(2, _logs.Count);
    }

    [Fact]
    public void WithoutAControllerEveryNameIsUnknownAndNothingThrows()
    {
        _animator.Controller = null;

        _animator.SetInteger("Phoneme", 2);
        _animator.Play("Idle");
        _app.Step(1, 0.25f);

        Assert.False(_animator.HasParameter("Speed"));
        Assert.Equal(0, _animator.GetInteger("Phoneme"));
        Assert.Equal(0, _animator.LayerCount);
        Assert.Equal("", _animator.GetCurrentStateInfo(0).Name);
        // The count comes after the queries, so it also fails if one of them begins to log more.
        Assert.Equal(2, _logs.Count);
    }

    [Fact]
    public void AssigningAnotherControllerStartsItsParametersAtTheirDefaults()
    {
        _animator.SetFloat("Speed", 9f);
        var other = new AnimatorController("Other");
        other.Parameters.Add(new AnimatorParameter { Name = "Speed", Type = AnimatorParameterType.Float, DefaultFloat = 0.5f });

        _animator.Controller = other;

        // The 9 set under the first controller is dropped although both have a parameter called
        // Speed.
        Assert.Equal(0.5f, _animator.GetFloat("Speed"));
        Assert.Single(_animator.Parameters);
    }
}
