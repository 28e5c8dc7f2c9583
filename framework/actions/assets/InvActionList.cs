namespace Tale;

/// <summary>An action-list asset run by an inventory interaction.</summary>
public class InvActionList : ActionListAsset
{
}
