namespace Tale;

/// <summary>The record of <see cref="RememberCollider"/>.</summary>
public class ColliderData : RememberData
{
    /// <summary>The collider is enabled.</summary>
    public bool isOn;
}
