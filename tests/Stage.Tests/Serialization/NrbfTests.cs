/*
 * Writes sample object graphs with NrbfWriter and reads them back with NrbfReader, then feeds the
 * reader streams it has to refuse. The reader is built from a list of types it may create, and
 * most tests share one such reader. A refusal shows as a false result, a null object and a problem
 * text, not as an exception. One test reads the bytes with the platform's NrbfDecoder instead, so
 * that a mistake shared by writer and reader can't hide.
 */
using System.Formats.Nrbf;

namespace Stage.Tests.Serialization;

public enum SampleHand
{
    Left = 0,
    Right = 1,
}

public struct SampleInline
{
    public int objectID;
    public string data;
}

public class SampleBase
{
    /// <summary>
    /// The samples write -3 over this 7, so a reader that skipped inherited fields would be
    /// noticed.
    /// </summary>
    public int baseNumber = 7;
    public bool baseFlag;
}

public class SampleRecord : SampleBase
{
    public int number;
    public float ratio;
    /// <summary>
    /// The initial "" is what a reader leaves in place when the stream holds null here.
    /// </summary>
    public string? text = "";
    public long big;
    public double precise;
    public SampleHand hand = SampleHand.Left;
    public SampleInline inline;
    public List<SampleInline> inlines = new();
    public SampleChild? child;
}

public class SampleChild
{
    public string name = "";
    public List<SampleChild> children = new();
}

/// <summary>
/// Is missing from the type lists of the readers below, so a stream of it stands for an unlisted
/// type.
/// </summary>
public class SampleOther
{
    public int number;
}

public class NrbfTests
{
    /// <summary>
    /// The assembly name the writer puts into the stream; the decoder test expects to find it
    /// unchanged as the root type's assembly.
    /// </summary>
    private const string Library = "Sample, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>
    /// Neither List&lt;T&gt; nor SampleBase is named here, yet lists of the listed types and the
    /// inherited fields are read back.
    /// </summary>
    private static readonly NrbfReader s_reader = new([typeof(SampleRecord), typeof(SampleInline), typeof(SampleHand), typeof(SampleChild)]);

    /// <summary>
    /// Gives each field a value other than its default, so that a field left out on either side
    /// shows. The text has a character outside ASCII, one inline item holds a null string, and two
    /// children have equal names but are separate objects.
    /// </summary>
    private static SampleRecord Sample() => new()
    {
        baseNumber = -3,
        baseFlag = true,
        number = 42,
        ratio = 0.25f,
        text = "héllo || *DOUBLEPIPE*",
        big = long.MaxValue,
        precise = Math.PI,
        hand = SampleHand.Right,
        inline = new SampleInline { objectID = 5, data = "five" },
        inlines = { new SampleInline { objectID = 1, data = "a" }, new SampleInline { objectID = 2, data = null! } },
        child = new SampleChild { name = "root", children = { new SampleChild { name = "leaf" }, new SampleChild { name = "leaf" } } },
    };

    [Fact]
    public void ARecordGraphReadsBackAsItWasWritten()
    {
        byte[] bytes = new NrbfWriter().Write(Sample(), Library);

        Assert.True(s_reader.TryRead(bytes, out SampleRecord? back, out string problem), problem);
        Assert.Equal(-3, back!.baseNumber);
        Assert.True(back.baseFlag);
        Assert.Equal(42, back.number);
        Assert.Equal(0.25f, back.ratio);
        Assert.Equal("héllo || *DOUBLEPIPE*", back.text);
        Assert.Equal(long.MaxValue, back.big);
        Assert.Equal(Math.PI, back.precise);
        Assert.Equal(SampleHand.Right, back.hand);
        Assert.Equal(5, back.inline.objectID);
        Assert.Equal("five", back.inline.data);
        Assert.Equal([1, 2], back.inlines.Select(i => i.objectID));
        // SampleInline.data has no initial value to fall back on, so a null in the stream stays
        // null.
        Assert.Null(back.inlines[1].data);
        Assert.Equal("root", back.child!.name);
        Assert.Equal(["leaf", "leaf"], back.child.children.Select(c => c.name));
    }

    [Fact]
    public void TheDecoderAloneSeesTheRecordsByTheirFullNamesAndMembersInDeclaredOrderOwnFirst()
    {
        byte[] bytes = new NrbfWriter().Write(Sample(), Library);

        ClassRecord root = NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes));
        Assert.Equal("Stage.Tests.Serialization.SampleRecord", root.TypeName.FullName);
        Assert.Equal(Library, root.TypeName.AssemblyName!.FullName);
        // The nine fields of SampleRecord come first, then the two inherited from SampleBase.
        Assert.Equal(["number", "ratio", "text", "big", "precise", "hand", "inline", "inlines", "child", "baseNumber", "baseFlag"], root.MemberNames);
        // An enum is stored as a record of its own with one member, value__; Right is 1.
        Assert.Equal(1, root.GetClassRecord("hand")!.GetInt32("value__"));
        ClassRecord list = root.GetClassRecord("inlines")!;
        Assert.Equal("System.Collections.Generic.List`1", list.TypeName.GetGenericTypeDefinition().FullName);
        // A list is stored by the private fields of List<T>, so these names and their order are
        // part of the format.
        Assert.Equal(["_items", "_size", "_version"], list.MemberNames);
        Assert.Equal(2, list.GetInt32("_size"));
        var items = (SZArrayRecord<SerializationRecord>)list.GetArrayRecord("_items")!;
        Assert.Equal("a", ((ClassRecord)items.GetArray()[0]!).GetString("data"));
    }

    [Fact]
    public void AnEmptyListIsStillAListObject()
    {
        var empty = new List<SampleChild>();
        byte[] bytes = new NrbfWriter().Write(empty, Library);

        Assert.True(s_reader.TryRead(bytes, out List<SampleChild>? back, out string problem), problem);
        Assert.Empty(back!);
    }

    [Fact]
    public void AStreamNamingATypeOutsideTheListIsRefusedWhole()
    {
        var record = new SampleOther { number = 3 };
        byte[] bytes = new NrbfWriter().Write(record, Library);
        var reader = new NrbfReader([typeof(SampleRecord)]);

        // The problem text must name the type that was refused, so that a reader of the log can
        // tell which one it was.
        Assert.False(reader.TryRead(bytes, out SampleRecord? back, out string problem));
        Assert.Null(back);
        Assert.Contains("Stage.Tests.Serialization.SampleOther", problem);
    }

    [Fact]
    public void AListedRecordInTheWrongPlaceIsRefused()
    {
        var reader = new NrbfReader([typeof(SampleRecord), typeof(SampleChild), typeof(SampleInline), typeof(SampleHand)]);
        // SampleChild is on the reader's list, so the list lets it through; what fails is that the
        // caller asked for a SampleRecord as the root.
        byte[] bytes = new NrbfWriter().Write(new SampleChild { name = "x" }, Library);

        Assert.False(reader.TryRead(bytes, out SampleRecord? back, out _));
        Assert.Null(back);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not base64!")]
    [InlineData("AAEAAAD/////AQAAAAAAAAAM")]
    public void TextsThatAreNoStreamAreRefused(string text)
    {
        Assert.False(s_reader.TryReadBase64(text, out SampleRecord? back, out string problem));
        Assert.Null(back);
        Assert.NotEmpty(problem);
    }

    [Fact]
    public void EveryTruncationOfAStreamIsRefusedWithoutAnException()
    {
        byte[] bytes = new NrbfWriter().Write(Sample(), Library);
        // Runs from the empty array up to one byte short of the whole stream. An exception from
        // TryRead would end the loop and fail the test.
        for (int length = 0; length < bytes.Length; length++)
            Assert.False(s_reader.TryRead(bytes[..length], out SampleRecord? _, out _));
    }

    // A record with two children, its bytes as hex; the children's list items are references to records 6 and 7.
    private static string TwoChildrenHex() => Convert.ToHexString(new NrbfWriter().Write(
        new SampleChild { name = "r", children = { new SampleChild { name = "a" }, new SampleChild { name = "b" } } }, Library));

    // One record referred to twice; a list of 2^28 item places, all a run of nulls (five bytes).
    [Theory]
    [InlineData("0906000000" + "0907000000", "0906000000" + "0906000000", "two places")]
    [InlineData("0906000000" + "0907000000", "0E" + "00000010", "item places")]
    public void StreamsThatWouldMakeFarMoreThanTheyHoldAreRefused(string part, string hostile, string problemPart)
    {
        string hex = TwoChildrenHex();
        // Replace does nothing when the part isn't found, and the test would then read a sound
        // stream. This catches a change in the writer's layout or record numbers.
        Assert.Contains(part, hex);
        // The declared array length has to grow along with the run of nulls. Numbers are
        // little-endian, so 02000000 (two items) becomes 00000010, which is 0x10000000 or 2^28.
        if (problemPart == "item places")
            hex = hex.Replace("000100000002000000", "000100000000000010");
        byte[] bytes = Convert.FromHexString(hex.Replace(part, hostile));

        Assert.False(s_reader.TryRead(bytes, out SampleChild? back, out string problem));
        Assert.Null(back);
        Assert.Contains(problemPart, problem);
    }

    [Fact]
    public void TextsHeldAsNullKeepTheRecordsDefaults()
    {
        // Puts a null both in the root and in a nested record, as the initial "" has to survive at
        // either depth.
        byte[] bytes = new NrbfWriter().Write(new SampleRecord { text = null, child = new SampleChild { name = null! } }, Library);

        Assert.True(s_reader.TryRead(bytes, out SampleRecord? back, out string problem), problem);
        Assert.Equal(("", ""), (back!.text, back.child!.name));
    }
}
