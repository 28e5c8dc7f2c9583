/*
 * Feeds generated input to the ConstantID array readers and writer, 4000 times. The readers must
 * take a hostile text without throwing, and the string and float arrays must come back as they
 * were written.
 */
using Stage.Tests.Fuzzing;

namespace Tale.Tests.Identity;

/// <summary>Saved identifier arrays: any text reads as an array of the type (unreadable pieces as 0), and arrays read back as written.</summary>
public sealed class ConstantIdArrayFuzzTests : IDisposable
{
    private readonly TaleWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void HostileArrayTextsReadAndArraysReadBackAsWritten()
    {
        var hostile = new Hostile(1411);
        // These include edge values: 1e39 is beyond the range of a float, 2147483648 is one more
        // than the largest int, and *PIPE* is an escape token appearing as ordinary text.
        string[] pieces = ["|", "-", "1e39", "NaN", "False", "True", "*PIPE*", "*STAR*", ":", "2147483648", "0.1", " ", "\0"];

        Fuzz.Each(4000, i => (Text: hostile.Text("0123456789.|-", pieces, 12), Strings: Enumerable.Range(0, 1 + hostile.Next(4)).Select(_ => hostile.Text("ab|:*", pieces, 4)).ToArray(),
            Floats: Enumerable.Range(0, 1 + hostile.Next(4)).Select(_ => hostile.AnyFloat()).ToArray()), input =>
        {
            ConstantID.StringToBoolArray(input.Text);
            ConstantID.StringToIntArray(input.Text);
            ConstantID.StringToFloatArray(input.Text);
            ConstantID.StringToStringArray(input.Text);

            // One empty string is written as empty text, just like an empty array, and reads back
            // as null, so it cannot make the round trip.
            if (input.Strings is not [""])
                Assert.Equal(input.Strings, ConstantID.StringToStringArray(ConstantID.ArrayToString(input.Strings)));
            float[] floats = ConstantID.StringToFloatArray(ConstantID.ArrayToString(input.Floats))!;
            Assert.Equal(input.Floats.Select(Hostile.Bits), floats.Select(Hostile.Bits));
        }, input => input.Text + " / " + string.Join(",", input.Strings));
    }
}
