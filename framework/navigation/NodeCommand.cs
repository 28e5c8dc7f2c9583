using Stage;

namespace Tale;

/// <summary>The list a path runs when a character reaches one of its nodes.</summary>
public class NodeCommand
{
    /// <summary>The scene list to run (path commands from the scene).</summary>
    public Cutscene? cutscene;
    /// <summary>The list asset to run (path commands from asset files).</summary>
    public ActionListAsset? actionListAsset;
    /// <summary>The list parameter that receives the arriving character; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The character waits at the node until the list has run.</summary>
    public bool pausesCharacter = true;

    /// <summary>
    /// Hands the arriving character to the list's parameter of identifier <see cref="parameterID"/> (when the list has
    /// one; identifiers need not run from 0 without gaps) and, when the command does not pause the character, runs the
    /// list at once. A command without a list does nothing.
    /// </summary>
    public void SetParameter(ActionListSource source, SceneObject? characterObject)
    {
        if (source == ActionListSource.InScene)
        {
            if (!cutscene.Exists())
                return;
            if (parameterID >= 0 && cutscene.GetParameter(parameterID) is { } parameter)
                parameter.SetValue(characterObject);
            if (!pausesCharacter)
                cutscene.Interact();
        }
        else
        {
            if (!actionListAsset.Exists())
                return;
            if (parameterID >= 0 && actionListAsset.GetParameter(parameterID) is { } parameter)
            {
                int constantID = 0;
                if (characterObject.Exists())
                {
                    if (characterObject.GetComponent<ConstantID>() is { } id)
                        constantID = id.constantID;
                    else
                        TaleDebug.LogWarning(characterObject.Name + " requires a ConstantID script component!", characterObject);
                }
                parameter.SetValue(constantID);
            }
            if (!pausesCharacter)
                actionListAsset.Interact();
        }
    }
}
