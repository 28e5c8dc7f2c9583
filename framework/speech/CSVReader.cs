using System.Text;

namespace Tale;

/// <summary>
/// Reads and writes translation tables. The dialect used while the game runs is <see cref="CSVFormat.Legacy"/>: fields
/// separated by "|", rows by line breaks. <see cref="CSVFormat.Standard"/> is the comma-separated form with quotes.
/// </summary>
public static class CSVReader
{
    private const string CommaStandIn = "{{{$$}}}";

    /// <summary>The most cells <see cref="SplitCsvGrid"/> makes; a table past it is refused with one warning.</summary>
    public const int MaxGridCells = 4 * 1024 * 1024;

    /// <summary>The dialect of <see cref="SplitCsvGrid"/> and <see cref="CreateCSVGrid"/>.</summary>
    public static CSVFormat csvFormat = CSVFormat.Legacy;

    /// <summary>
    /// The table as a grid [column, row]. Legacy: as wide as its widest line and as tall as its lines (empty lines
    /// kept), plus one empty column and row. Standard: as wide as its header, one row per non-empty line, plus the same.
    /// A grid of more than <see cref="MaxGridCells"/> cells is not made: the table reads as empty, with a warning.
    /// </summary>
    public static string[,] SplitCsvGrid(string csvText)
    {
        List<string[]> rows = ReadRows(csvText, csvFormat);
        int columns = 0;
        foreach (string[] row in rows)
            columns = Math.Max(columns, row.Length);
        if (csvFormat == CSVFormat.Standard && rows.Count > 0)
            columns = rows[0].Length;
        if ((long)(columns + 1) * (rows.Count + 1) > MaxGridCells)
        {
            TaleDebug.LogWarning("Cannot read the table as a grid: " + (columns + 1) + " columns by " + (rows.Count + 1) + " rows is more than " + MaxGridCells + " cells.");
            return new string[0, 0];
        }
        var grid = new string[columns + 1, rows.Count + 1];
        for (int x = 0; x <= columns; x++)
            for (int y = 0; y <= rows.Count; y++)
                grid[x, y] = x < columns && y < rows.Count && x < rows[y].Length ? rows[y][x] : "";
        return grid;
    }

    /// <summary>
    /// The rows of a table in a dialect, each with the fields it really has. Standard rows shorter than the header are
    /// left out with a warning; their extra fields are dropped.
    /// </summary>
    public static List<string[]> ReadRows(string? csvText, CSVFormat format)
    {
        var rows = new List<string[]>();
        if (string.IsNullOrEmpty(csvText))
            return rows;
        string text = csvText.Replace("\r\n", "\n").Replace('\r', '\n');
        if (format == CSVFormat.Legacy)
        {
            text = text.Replace(",", CommaStandIn).Replace('|', ',');
            foreach (string line in text.Split('\n'))
                rows.Add(Array.ConvertAll(line.Split(','), static field => field.Replace(CommaStandIn, ",")));
            return rows;
        }
        int headerLength = -1;
        foreach (string line in text.Split('\n'))
        {
            if (line.Length == 0)
                continue;
            string[] fields = SplitStandardLine(line);
            if (headerLength < 0)
                headerLength = fields.Length;
            else if (fields.Length < headerLength)
            {
                TaleDebug.LogWarning("Error importing file row: " + rows.Count + ", line ID: " + fields[0] + " - its column count differs from the header. Skipping.");
                continue;
            }
            rows.Add(fields.Length > headerLength ? fields[..headerLength] : fields);
        }
        return rows;
    }

    // A comma separates fields where the rest of the line holds an even number of quotes. Counting the quotes once
    // and walking the line keeps this linear, however the quotes fall.
    private static string[] SplitStandardLine(string line)
    {
        int quotesAfter = line.AsSpan().Count('"');
        var fields = new List<string>();
        int start = 0;
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            if (c == '"')
                quotesAfter--;
            else if (c == ',' && quotesAfter % 2 == 0)
            {
                fields.Add(Unquote(line[start..i]));
                start = i + 1;
            }
        }
        fields.Add(Unquote(line[start..]));
        return [.. fields];
    }

    private static string Unquote(string field)
    {
        if (field.Length >= 2 && field[0] == '"' && field[^1] == '"')
            return field[1..^1].Replace("\"\"", "\"");
        return field;
    }

    /// <summary>
    /// The text of a table. Legacy: fields joined by "|", one row per line; a row with a field holding "|" is left out
    /// with a warning per such field. Standard: fields holding "," or a quote are quoted, joined by ",".
    /// </summary>
    public static string CreateCSVGrid(List<string[]> rows)
    {
        var text = new StringBuilder();
        for (int r = 0; r < rows.Count; r++)
        {
            string[] row = rows[r];
            if (csvFormat == CSVFormat.Legacy)
            {
                bool skip = false;
                foreach (string field in row)
                {
                    if (!field.Contains('|'))
                        continue;
                    TaleDebug.LogWarning("Skipping CSV export of text '" + field + "' on row #" + r + " because it contains the character '|'.");
                    skip = true;
                }
                if (skip)
                    continue;
                text.Append(string.Join("|", row));
            }
            else
                text.Append(string.Join(",", Array.ConvertAll(row, Quote)));
            text.Append('\n');
        }
        return text.ToString();
    }

    private static string Quote(string field) =>
        field.Contains(',') || field.Contains('"') ? "\"" + field.Replace("\"", "\"\"") + "\"" : field;
}
