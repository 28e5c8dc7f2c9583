namespace Tale;

/// <summary>The base of condition actions with two outputs: 0 when the condition is met, 1 when it is not.</summary>
public abstract class ActionCheck : Action
{
    /// <summary>Legacy output on success: what follows.</summary>
    public ResultAction resultActionTrue;
    /// <summary>Legacy output on success: the position to jump to; -99 marks the legacy fields as converted.</summary>
    public int skipActionTrue;
    /// <summary>Legacy output on success: the action to jump to.</summary>
    [NonSerialized]
    public Action? skipActionTrueActual;
    /// <summary>Legacy output on success: the scene list to run.</summary>
    public Cutscene? linkedCutsceneTrue;
    /// <summary>Legacy output on success: the list asset to run.</summary>
    public ActionListAsset? linkedAssetTrue;
    /// <summary>Legacy output on failure: what follows.</summary>
    public ResultAction resultActionFail;
    /// <summary>Legacy output on failure: the position to jump to.</summary>
    public int skipActionFail;
    /// <summary>Legacy output on failure: the action to jump to.</summary>
    [NonSerialized]
    public Action? skipActionFailActual;
    /// <summary>Legacy output on failure: the scene list to run.</summary>
    public Cutscene? linkedCutsceneFail;
    /// <summary>Legacy output on failure: the list asset to run.</summary>
    public ActionListAsset? linkedAssetFail;

    /// <summary>A check that continues when met and stops when not.</summary>
    protected ActionCheck()
    {
        skipActionTrue = -1;
        resultActionFail = ResultAction.Stop;
        skipActionFail = -1;
    }

    /// <inheritdoc />
    public override int NumSockets => 2;

    /// <summary>Whether the condition holds.</summary>
    public virtual bool CheckCondition() => false;

    /// <inheritdoc />
    public override int GetNextOutputIndex() => CheckCondition() ? 0 : 1;

    /// <summary>Builds the two outputs from the legacy fields, once.</summary>
    public override void Upgrade()
    {
        if (skipActionTrue == -99 || endings.Count > 0)
            return;
        endings.Add(new ActionEnd(false)
        {
            resultAction = resultActionTrue, skipAction = skipActionTrue, skipActionActual = skipActionTrueActual,
            linkedCutscene = linkedCutsceneTrue, linkedAsset = linkedAssetTrue,
        });
        endings.Add(new ActionEnd(false)
        {
            resultAction = resultActionFail, skipAction = skipActionFail, skipActionActual = skipActionFailActual,
            linkedCutscene = linkedCutsceneFail, linkedAsset = linkedAssetFail,
        });
        skipActionTrue = -99;
    }

    /// <inheritdoc />
    protected override void ShiftSkipTargets(Func<int, int> newIndex)
    {
        base.ShiftSkipTargets(newIndex);
        skipActionTrue = newIndex(skipActionTrue);
        skipActionFail = newIndex(skipActionFail);
    }

    /// <summary>Sets exactly two outputs, the one taken on success first.</summary>
    public void SetOutputs(ActionEnd onPass, ActionEnd onFail)
    {
        endings = new List<ActionEnd> { new(onPass), new(onFail) };
    }
}
