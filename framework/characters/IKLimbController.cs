using Stage;

namespace Tale;

/// <summary>The inverse-kinematics targets of one hand: at most two commands, so that a new target blends from the last.</summary>
public class IKLimbController
{
#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    /// <summary>The controller drives its limb.</summary>
    public bool isControlling;
    /// <summary>The limb's commands, oldest first.</summary>
    public List<IKCommand> ikCommands = new();
#pragma warning restore IDE1006

    /// <summary>Advances every command by the frame time while controlling.</summary>
    public void Update()
    {
        if (!isControlling)
            return;
        float delta = Time.Delta;
        foreach (IKCommand command in ikCommands)
            command.Update(delta);
    }

    /// <summary>Sets <paramref name="goal"/> from the commands; with none, lets go and stops controlling.</summary>
    public void OnIKPass(Animator animator, AvatarIKGoal goal)
    {
        if (!isControlling)
            return;
        switch (ikCommands.Count)
        {
            case 0:
                animator.SetIKPositionWeight(goal, 0f);
                isControlling = false;
                break;
            case 1:
                ikCommands[0].OnIKPass(animator, goal, null);
                break;
            default:
                if (ikCommands[0].IsReadyToDestroy)
                    ikCommands.RemoveAt(0);
                else
                    ikCommands[1].OnIKPass(animator, goal, ikCommands[0]);
                break;
        }
    }

    /// <summary>Reaches for <paramref name="targetTransform"/>, blending from the previous target along <paramref name="transitionCurve"/>.</summary>
    public void AddTarget(Transform? targetTransform, AnimationCurve? transitionCurve, bool isInstant = false)
    {
        if (!targetTransform.Exists() || transitionCurve is null)
            return;
        while (ikCommands.Count > 1)
            ikCommands.RemoveAt(0);
        if (ikCommands.Count == 1)
        {
            IKCommand last = ikCommands[0];
            if (last.HasTarget(targetTransform) && !last.IsInTransition)
                return;
            if (isInstant || last.IsInTransition)
                ikCommands.RemoveAt(0);
            else
                last.Deactivate(transitionCurve);
        }
        ikCommands.Add(new IKCommand(targetTransform, transitionCurve, isInstant));
        isControlling = true;
    }

    /// <summary>Lets go of every target, at once or blending out.</summary>
    public void Clear(bool isInstant)
    {
        if (isInstant)
            ikCommands.Clear();
        else
            foreach (IKCommand command in ikCommands)
                command.Deactivate(null);
    }

    /// <summary>The newest command while it is active, else none.</summary>
    public IKCommand? GetLastActiveCommand() =>
        ikCommands.Count > 0 && ikCommands[^1].IsActive ? ikCommands[^1] : null;

    /// <summary>The newest active command's save text while controlling, else empty.</summary>
    public string CreateSaveData() => isControlling && GetLastActiveCommand() is { } command ? command.GetSaveData() : "";

    /// <summary>Restores the limb from save text; an empty text leaves it empty.</summary>
    public void LoadData(string? data)
    {
        Clear(true);
        if (string.IsNullOrEmpty(data))
            return;
        if (IKCommand.LoadData(data) is { } command)
        {
            ikCommands.Add(command);
            isControlling = true;
        }
    }
}
