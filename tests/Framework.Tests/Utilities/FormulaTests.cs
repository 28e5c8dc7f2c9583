/*
 * Checks TaleGame.CalculateFormula: the values it computes, and the warning plus zero it gives
 * when a formula cannot be computed.
 */
using System.Globalization;
using Stage;

namespace Tale.Tests.Utilities;

public sealed class FormulaTests : IDisposable
{
    private readonly TaleWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The remainder takes the sign of the dividend, so -7%3 is -1. Subtraction groups from the
    /// left: 10 - 4 - 3 is 3, where grouping from the right would give 9.
    /// </summary>
    [Theory]
    [InlineData("2+3*4", 14)]
    [InlineData("7/2", 3.5)]
    [InlineData("7%2", 1)]
    [InlineData("-7%3", -1)]
    [InlineData("(2+3)*4", 20)]
    [InlineData("-(1+2)", -3)]
    [InlineData("2*-3", -6)]
    [InlineData("2--3", 5)]
    [InlineData(" 10 - 4 - 3 ", 3)]
    [InlineData("1.5*2", 3)]
    public void FormulasAreEvaluatedWithPrecedence(string formula, double expected)
    {
        Assert.Equal(expected, TaleGame.CalculateFormula(formula), 10);
        Assert.Empty(_world.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// Dividing by zero counts as a failure and does not return infinity or NaN.
    /// </summary>
    [Theory]
    [InlineData("2^3")]
    [InlineData("1/0")]
    [InlineData("0/0")]
    [InlineData("5%0")]
    [InlineData("1,5*2")]
    [InlineData("1e-5")]
    [InlineData("2+")]
    [InlineData("(1")]
    [InlineData("abc")]
    [InlineData("")]
    public void AFormulaThatCannotBeComputedWarnsAndGivesZero(string formula)
    {
        Assert.Equal(0, TaleGame.CalculateFormula(formula));
        Assert.Equal(["Cannot compute formula: " + formula], _world.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// A stack overflow cannot be caught in .NET and would end the whole test run, so deep nesting
    /// has to be refused in an orderly way.
    /// </summary>
    [Fact]
    public void AFormulaOfThirtyThousandOpeningParenthesesWarnsAndGivesZero()
    {
        string formula = new('(', 30000);
        Assert.Equal(0, TaleGame.CalculateFormula(formula));
        Assert.Equal(["Cannot compute formula: " + formula], _world.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// German uses the comma for decimals and the point for grouping, so a reader that follows the
    /// current culture could misread 1.5. The finally block restores the culture for whatever runs
    /// next.
    /// </summary>
    [Fact]
    public void NumbersAreReadInTheInvariantCulture()
    {
        CultureInfo culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal(3.75, TaleGame.CalculateFormula("1.5*2.5"));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
