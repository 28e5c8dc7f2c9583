namespace Tale;

/// <summary>Which text of the selected objective a SelectedObjective label shows.</summary>
public enum SelectedObjectiveLabelType
{
    /// <summary>The objective's title.</summary>
    Title = 0,
    /// <summary>The objective's description.</summary>
    Description = 1,
    /// <summary>The label of its current state.</summary>
    StateLabel = 2,
    /// <summary>The description of its current state.</summary>
    StateDescription = 3,
    /// <summary>The type of its current state (Active, Complete or Fail).</summary>
    StateType = 4,
}
