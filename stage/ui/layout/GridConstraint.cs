namespace Stage;

/// <summary>What fixes the number of columns or rows of a grid.</summary>
public enum GridConstraint
{
    /// <summary>As many cells as fit across the rectangle.</summary>
    Flexible,
    /// <summary><see cref="GridLayoutGroup.ConstraintCount"/> columns.</summary>
    FixedColumnCount,
    /// <summary><see cref="GridLayoutGroup.ConstraintCount"/> rows.</summary>
    FixedRowCount,
}
