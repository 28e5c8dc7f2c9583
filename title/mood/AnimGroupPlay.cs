using Stage;
using Tale;

namespace Title;

/// <summary>Plays one of two animations of a group by the sign of a global integer (a speaker reacting to the mood).</summary>
public class AnimGroupPlay : Behaviour
{
    /// <summary>The animator that gets the triggers.</summary>
    public Animator? animator;
    /// <summary>The global integer whose sign chooses the trigger.</summary>
    public int affectedGlobalVarID;
    /// <summary>The groups.</summary>
    public List<AnimGroup> anims = new();
    /// <summary>The variable, looked up on first use.</summary>
    [NonSerialized] public GVar? affectedVar;

    /// <summary>Fires the first group named <paramref name="groupName"/>: its negative trigger at 0 or below, else its positive one.</summary>
    public void PlayAnim(string groupName)
    {
        if (!animator.Exists() || anims.Count == 0)
            return;
        AnimGroup? group = anims.Find(g => g is not null && g.Name == groupName);
        if (group is null)
            return;
        affectedVar ??= GlobalVariables.GetVariable(affectedGlobalVarID);
        if (affectedVar is null)
            return;
        animator.SetTrigger(affectedVar.IntegerValue <= 0 ? group.Negative : group.Positive);
    }
}
