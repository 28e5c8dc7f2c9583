using BenchmarkDotNet.Attributes;
using Tale;

namespace Bench;

/// <summary>
/// Translation tables built to cost time or memory: one standard line of 60,000 characters of quoted commas (quadratic
/// when split by a pattern), and a legacy table of 1,000 separators and 50,000 empty lines (a 50-million-cell grid if
/// made). Each should read in well under a second and a few megabytes.
/// </summary>
[MemoryDiagnoser]
public class HostileTableBenchmarks
{
    private readonly string _quotedCommas = string.Concat(Enumerable.Repeat(",\"", 30_000));
    private readonly string _raggedGrid = new string('|', 1000) + new string('\n', 50_000);

    /// <summary>Checks that the two tables read as the reproducers say: one row each way, and a refused grid.</summary>
    [GlobalSetup]
    public void Setup()
    {
        Stage.Log.WriteToConsole = false;
        if (ReadQuotedCommas() != 2)
            throw new InvalidOperationException("The quoted-comma table does not read as its two lines.");
        if (ReadRaggedGrid() != 0)
            throw new InvalidOperationException("The ragged table was made into a grid.");
    }

    /// <summary>The long line twice, as a header and a row, in the standard dialect.</summary>
    [Benchmark]
    public int ReadQuotedCommas() => CSVReader.ReadRows(_quotedCommas + "\n" + _quotedCommas, CSVFormat.Standard).Count;

    /// <summary>The ragged legacy table as a grid: refused by its size.</summary>
    [Benchmark]
    public int ReadRaggedGrid()
    {
        CSVReader.csvFormat = CSVFormat.Legacy;
        return CSVReader.SplitCsvGrid(_raggedGrid).Length;
    }
}
