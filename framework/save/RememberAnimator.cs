namespace Tale;

/// <summary>Records a character's animator, so that a scripted (Custom) state is saved for saving.</summary>
public class RememberAnimator : Remember
{
}
