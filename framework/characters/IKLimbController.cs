using Stage;

namespace Tale;

/// <summary>
/// The inverse-kinematics targets of one hand, kept as a list of commands; the limb work of each frame and the save
/// text come with the limb system, so this keeps only what the characters and their actions use.
/// </summary>
public class IKLimbController
{
    /// <summary>The limb's commands, newest last.</summary>
    public List<IKCommand> ikCommands = new();

    /// <summary>A controller of a limb end.</summary>
    public IKLimbController(AvatarIKGoal goal) => Goal = goal;

    /// <summary>The limb end it moves.</summary>
    public AvatarIKGoal Goal { get; }

    /// <summary>Reaches for <paramref name="target"/>, blending in along <paramref name="curve"/>.</summary>
    public void AddTarget(Transform? target, AnimationCurve? curve)
    {
        if (target.Exists())
            ikCommands.Add(new IKCommand { target = target, transitionCurve = curve, isActive = true });
    }

    /// <summary>Marks every command inactive, so that the limb lets go over the command's curve.</summary>
    public void DeactivateAll()
    {
        foreach (IKCommand command in ikCommands)
            command.isActive = false;
    }

    /// <summary>Forgets every command at once.</summary>
    public void Clear() => ikCommands.Clear();

    /// <summary>Advances the commands by <paramref name="deltaTime"/>: inactive ones are dropped.</summary>
    public void Update(float deltaTime) => ikCommands.RemoveAll(static c => !c.isActive || !c.target.Exists());

    /// <summary>The limb's state as save text: empty, since no command is kept across a save yet.</summary>
    public string CreateSaveData() => "";

    /// <summary>Restores the limb from save text; an empty text clears it.</summary>
    public void LoadData(string? data)
    {
        if (string.IsNullOrEmpty(data))
            Clear();
    }
}
