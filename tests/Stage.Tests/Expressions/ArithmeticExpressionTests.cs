/*
 * Pins down what ArithmeticExpression.TryEvaluate accepts, what it refuses and how it copes with
 * very long or deeply nested input. A refusal must return false and leave the value at 0. The long
 * inputs run through SmallStack.Run, and random ones are fed in by Fuzz.Each, which also fails on
 * an exception that is only logged.
 */
using System.Globalization;
using Stage.Tests.Fuzzing;

namespace Stage.Tests.Expressions;

public sealed class ArithmeticExpressionTests
{
    /// <summary>
    /// Equal operators group from the left, so 10 - 2 - 3 is 5 and not 11, and a remainder takes
    /// the sign of its left side, so -7%2 is -1.
    /// </summary>
    [Theory]
    [InlineData("2+3*4", 14)]
    [InlineData("(2+3)*4", 20)]
    [InlineData("7/2", 3.5)]
    [InlineData("7%2", 1)]
    [InlineData("-7%2", -1)]
    [InlineData("7.5 % 2", 1.5)]
    [InlineData("-3", -3)]
    [InlineData("2 * -3", -6)]
    [InlineData("--4", 4)]
    [InlineData("10 - 2 - 3", 5)]
    [InlineData("12 / 2 / 3", 2)]
    [InlineData(" 1.25 + .75 ", 2)]
    [InlineData("-(1+2)*3", -9)]
    public void EvaluatesArithmetic(string text, double expected)
    {
        Assert.True(ArithmeticExpression.TryEvaluate(text, out double value));
        Assert.Equal(expected, value, 10);
    }

    /// <summary>
    /// Division and remainder by zero are refused instead of giving infinity or NaN, and so are
    /// exponents, a leading plus and a comma.
    /// </summary>
    [Theory]
    [InlineData("2^3")]
    [InlineData("1/0")]
    [InlineData("0/0")]
    [InlineData("5 % 0")]
    [InlineData("1,5")]
    [InlineData("1e3")]
    [InlineData("+3")]
    [InlineData("(1+2")]
    [InlineData("1+2)")]
    [InlineData("2 3")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(".")]
    [InlineData("abs(2)")]
    [InlineData("1 = 1")]
    [InlineData(null)]
    public void RefusesAnythingElse(string? text)
    {
        Assert.False(ArithmeticExpression.TryEvaluate(text, out double value));
        Assert.Equal(0, value);
    }

    [Fact]
    public void IgnoresTheCurrentCulture()
    {
        CultureInfo previous = CultureInfo.CurrentCulture;
        try
        {
            // German writes the decimal point as a comma, so parsing by the current culture would
            // not read 1.5 as one and a half.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.True(ArithmeticExpression.TryEvaluate("1.5*2", out double value));
            Assert.Equal(3, value);
        }
        finally
        {
            // Restored even when an assertion fails, so that later tests on this thread keep their
            // culture.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void ThirtyThousandOpeningParenthesesAreRefusedWithoutExhaustingTheStack() => SmallStack.Run(() =>
    {
        Assert.False(ArithmeticExpression.TryEvaluate(new string('(', 30000), out _));
        Assert.False(ArithmeticExpression.TryEvaluate(new string('(', 30000) + "1" + new string(')', 30000), out _));
    });

    [Fact]
    public void ParenthesesNestUpToTheBound()
    {
        // MaxDepth itself is still accepted and one level more is refused.
        int depth = ArithmeticExpression.MaxDepth;
        Assert.True(ArithmeticExpression.TryEvaluate(new string('(', depth) + "2" + new string(')', depth) + "*3", out double value));
        Assert.Equal(6, value);
        Assert.False(ArithmeticExpression.TryEvaluate(new string('(', depth + 1) + "2" + new string(')', depth + 1), out _));
    }

    [Fact]
    public void ALongRunOfMinusSignsNeedsNoStack() => SmallStack.Run(() =>
    {
        // An odd number of signs leaves the result negative: 30001 of them before 2 give -2.
        Assert.True(ArithmeticExpression.TryEvaluate(new string('-', 30001) + "2", out double value));
        Assert.Equal(-2, value);
    });

    [Fact]
    public void HostileFormulasGiveAFiniteNumberOrNothing() => SmallStack.Run(() =>
    {
        string[] pieces = ["(", ")", "-", "--", "1e9", "99999999999999999999", ".", "..5", "0.", "%0", "/0", " ", new string('(', 300), new string(')', 300), new string('-', 500), "^", "NaN"];
        var hostile = new Hostile(1409);

        Fuzz.Each(5000, _ => hostile.Text("0123456789.+-*/%() ", pieces, 24), text =>
        {
            bool ok = ArithmeticExpression.TryEvaluate(text, out double value);
            Assert.True(ok ? double.IsFinite(value) : value == 0, text);
        });
    });
}
