using Stage;

namespace Tale;

public static partial class TaleGame
{
    /// <summary>
    /// The value of an arithmetic formula: numbers with a point for decimals, "+", "-", "*", "/", "%", parentheses and
    /// unary minus. Anything else, and a result that is not a finite number (a division by zero), logs
    /// "Cannot compute formula: " with the formula and gives 0.
    /// </summary>
    public static double CalculateFormula(string formula)
    {
        if (ArithmeticExpression.TryEvaluate(formula, out double value))
            return value;
        TaleDebug.LogWarning("Cannot compute formula: " + formula);
        return 0;
    }
}
