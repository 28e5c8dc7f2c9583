/*
 * Holds the number readers of ContentValues to exact answers. TryGetDouble has to agree with
 * System.Text.Json to the last bit, on picked edge cases and on seeded random numbers that share
 * one helper. TryReadPlainNumbers has to read a simple array in one go or return false, which
 * leaves the array to be read item by item.
 */
using System.Globalization;
using System.Text.Json;

namespace Stage.Tests.Content;

public sealed class ContentValuesTests
{
    /// <summary>
    /// Among the edges are 9007199254740993, which is 2^53 + 1 and has no exact double, and 1e22,
    /// the largest power of ten that a double holds exactly, next to 1e23, which is rounded.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("-0")]
    [InlineData("-0.0e5")]
    [InlineData("0.1")]
    [InlineData("0.30000000000000004")]
    [InlineData("123456789012345")]
    [InlineData("1234567890123456")]
    [InlineData("9007199254740993")]
    [InlineData("0.000000000000000000001")]
    [InlineData("1e22")]
    [InlineData("1e23")]
    [InlineData("1E-22")]
    [InlineData("4.35e-21")]
    [InlineData("-12.25E+003")]
    [InlineData("1e999")]
    [InlineData("-1e-999")]
    [InlineData("3.4028235e38")]
    [InlineData("3.4028236e38")]
    public void ANumberReadsAsTheJsonReaderReadsIt(string number) => AssertReadsAsTheJsonReader(number);

    [Fact]
    public void SeededShortAndLongNumbersReadAsTheJsonReaderReadsThem()
    {
        // The fixed seed gives the same numbers on each run, so a failure can be repeated.
        var random = new Random(1234);
        for (int n = 0; n < 20_000; n++)
        {
            string sign = random.Next(4) == 0 ? "-" : "";
            // The upper bound is exclusive: power 0 gives only 0, and power 17 gives up to 17
            // digits, more than a double can always keep.
            string whole = random.NextInt64((long)Math.Pow(10, random.Next(0, 18))).ToString(CultureInfo.InvariantCulture);
            string fraction = random.Next(3) == 0 ? "" : "." + string.Concat(Enumerable.Range(0, random.Next(1, 18)).Select(_ => (char)('0' + random.Next(10))));
            string exponent = random.Next(3) == 0 ? $"e{random.Next(-30, 31)}" : "";
            string number = sign + whole + fraction + exponent;
            AssertReadsAsTheJsonReader(number);
        }
    }

    private static void AssertReadsAsTheJsonReader(string number)
    {
        using JsonDocument document = JsonDocument.Parse($"[{number}]");
        JsonElement element = document.RootElement[0];
        // The library's answer is the standard even where it refuses a number, so the success
        // flags are compared before the values.
        bool expectedOk = element.TryGetDouble(out double expected);

        bool ok = ContentValues.TryGetDouble(element, out double value);

        Assert.Equal(expectedOk, ok);
        // Compares bits because -0 and 0 are equal as numbers, and a lost sign would go unnoticed.
        if (ok)
            Assert.True(BitConverter.DoubleToInt64Bits(expected) == BitConverter.DoubleToInt64Bits(value), $"{number}: {value:R}, not {expected:R}");
    }

    [Theory]
    [InlineData("[0, 0.5, -3]", new[] { 0f, 0.5f, -3f })]
    [InlineData("[ 1e-3 ,\n\t2.25E2 ]", new[] { 0.001f, 225f })]
    [InlineData("[1,2,3,4]", new[] { 1f, 2f, 3f, 4f })]
    [InlineData("[-0]", new[] { -0f })]
    public void APlainArrayOfNumbersReadsAtOnce(string array, float[] expected)
    {
        // Four slots are just enough for the longest array here; the five numbers in the next test
        // do not fit.
        Span<float> numbers = stackalloc float[4];

        Assert.True(ContentValues.TryReadPlainNumbers(System.Text.Encoding.UTF8.GetBytes(array), numbers, out int count));

        Assert.Equal(expected.Select(BitConverter.SingleToInt32Bits), numbers[..count].ToArray().Select(BitConverter.SingleToInt32Bits));
    }

    /// <summary>
    /// False does not mean invalid: [0.1234567890123456] is proper JSON that is merely not taken by
    /// the quick way. The value 3.5e38 fits a double but exceeds the largest float, about
    /// 3.4028235e38.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("[1, /* two */ 2]")]
    [InlineData("[1, 2,]")]
    [InlineData("[\"NaN\", 0]")]
    [InlineData("[1e999]")]
    [InlineData("[3.5e38]")]
    [InlineData("[0.1234567890123456]")]
    [InlineData("[[1], 2]")]
    [InlineData("[true]")]
    [InlineData("[1, 2, 3, 4, 5]")]
    public void AnyOtherArrayIsLeftToBeReadItemByItem(string array)
    {
        Span<float> numbers = stackalloc float[4];

        Assert.False(ContentValues.TryReadPlainNumbers(System.Text.Encoding.UTF8.GetBytes(array), numbers, out _));
    }
}
