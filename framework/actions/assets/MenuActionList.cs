namespace Tale;

/// <summary>An action-list asset run by a menu element click.</summary>
public class MenuActionList : ActionListAsset
{
}
