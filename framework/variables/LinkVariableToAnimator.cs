using Stage;

namespace Tale;

/// <summary>
/// Mirrors one component variable into the animator parameter of the same name: reading the variable from its link
/// takes the parameter's value, writing it out sets the parameter. Boolean, Integer and Float variables are mirrored;
/// the variable's link must be Custom Script, as only such variables raise the link events.
/// </summary>
public class LinkVariableToAnimator : Behaviour
{
    /// <summary>The label of the component variable, which is also the name of the animator parameter.</summary>
    public string sharedVariableName = "";

    /// <summary>The component variables holding the variable; the object's own when unset.</summary>
    public Variables? variables;

    [Serialized]
    private Animator? _animator;

    /// <summary>Takes the object's own variables and animator when unset and listens to the link events of the variable.</summary>
    protected override void OnActivate()
    {
        if (!variables.Exists())
            variables = GetComponent<Variables>();
        if (!_animator.Exists())
            _animator = GetComponent<Animator>();
        if (!variables.Exists() || !_animator.Exists() || string.IsNullOrEmpty(sharedVariableName))
            return;
        GVar? linked = variables.vars.Find(v => v is not null && v.label == sharedVariableName);
        if (linked is null)
            return;
        if (linked.link != VarLink.CustomScript)
            TaleDebug.LogWarning("The component variable " + sharedVariableName + " must have its 'Link to' field set to 'Custom Script' in order to link it to an Animator", this);
        EventManager.OnDownloadVariable += OnDownload;
        EventManager.OnUploadVariable += OnUpload;
    }

    /// <summary>Stops listening to the link events.</summary>
    protected override void OnDeactivate()
    {
        EventManager.OnDownloadVariable -= OnDownload;
        EventManager.OnUploadVariable -= OnUpload;
    }

    /// <summary>Gives the variable the value of the animator parameter of its name, when it is this link's variable.</summary>
    public void OnDownload(GVar? variable, Variables? variables)
    {
        if (!IsLinked(variable, variables))
            return;
        switch (variable!.type)
        {
            case VariableType.Boolean:
                variable.BooleanValue = _animator!.GetBool(sharedVariableName);
                break;
            case VariableType.Integer:
                variable.IntegerValue = _animator!.GetInteger(sharedVariableName);
                break;
            case VariableType.Float:
                variable.FloatValue = _animator!.GetFloat(sharedVariableName);
                break;
        }
    }

    /// <summary>Sets the animator parameter of the variable's name to its value, when it is this link's variable.</summary>
    public void OnUpload(GVar? variable, Variables? variables)
    {
        if (!IsLinked(variable, variables))
            return;
        switch (variable!.type)
        {
            case VariableType.Boolean:
                _animator!.SetBool(sharedVariableName, variable.BooleanValue);
                break;
            case VariableType.Integer:
                _animator!.SetInteger(sharedVariableName, variable.IntegerValue);
                break;
            case VariableType.Float:
                _animator!.SetFloat(sharedVariableName, variable.FloatValue);
                break;
        }
    }

    private bool IsLinked(GVar? variable, Variables? variables) =>
        variable is not null && variables.Exists() && variables == this.variables && variable.label == sharedVariableName && _animator.Exists();
}
