namespace Tale;

/// <summary>The record of <see cref="RememberAnimator"/>.</summary>
public class AnimatorData : RememberData
{
    /// <summary>The controller's asset reference, when it is recorded.</summary>
    public string controllerID = "";
    /// <summary>Each parameter's value, each followed by "|".</summary>
    public string parameterData = "";
    /// <summary>The weights of layers 1 onwards, each followed by "|".</summary>
    public string layerWeightData = "";
    /// <summary>Each layer's state hash "," normalised time, each followed by "|".</summary>
    public string stateData = "";
}
