namespace Tale;

/// <summary>How the first-person camera bobs while walking.</summary>
public enum FirstPersonHeadBobMethod
{
    /// <summary>A sine wave in the camera's height.</summary>
    BuiltIn = 0,
    /// <summary>Animator parameters drive an authored bob.</summary>
    CustomAnimation = 1,
    /// <summary>A script of the game moves the camera.</summary>
    CustomScript = 2,
}
