using System.Data;
using System.Globalization;
using System.Text;

namespace Korvel.Services.Utility;

/// <summary>Plain character-separated tables, and dotted version comparison.</summary>
public static class Parser
{
    private const char Quote = '"';

    /// <summary>
    /// The header is split at every separator; body lines only at separators outside double quotes, whose quotes stay
    /// in the text. A quoted line break still ends the row. Missing cells stay empty and extra fields are dropped.
    /// </summary>
    public static DataTable ReadCSV(string strFilePath, char csvSeparator)
    {
        using var reader = new StreamReader(strFilePath, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        var header = reader.ReadLine()
            ?? throw new InvalidDataException($"The table {strFilePath} has no header line.");
        var table = new DataTable { Locale = CultureInfo.InvariantCulture };
        foreach (var name in header.Split(csvSeparator))
            table.Columns.Add(name, typeof(string));

        while (reader.ReadLine() is { } line)
        {
            var fields = SplitOutsideQuotes(line, csvSeparator);
            var row = table.NewRow();
            for (var i = 0; i < table.Columns.Count && i < fields.Count; i++)
                row[i] = fields[i];
            table.Rows.Add(row);
        }
        return table;
    }

    /// <summary>Nothing is quoted or escaped, so a cell holding the separator reads back as two.</summary>
    public static void WriteCSV(DataTable data, string strFilePath, char csvSeparator)
    {
        var text = new StringBuilder();
        text.AppendJoin(csvSeparator, data.Columns.Cast<DataColumn>().Select(column => column.ColumnName)).Append('\n');
        foreach (DataRow row in data.Rows)
            text.AppendJoin(csvSeparator, row.ItemArray.Select(CellText)).Append('\n');
        SafeFile.Write(strFilePath, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(text.ToString()));
    }

    /// <summary>Part by part, a missing or unreadable part counting as 0, so 1.2 equals 1.2.0.</summary>
    public static ComparisonResult CompareVersions(string versionA, string versionB)
    {
        var a = versionA.Split('.');
        var b = versionB.Split('.');
        for (var i = 0; i < Math.Max(a.Length, b.Length); i++)
        {
            var difference = PartAt(a, i).CompareTo(PartAt(b, i));
            if (difference != 0)
                return difference < 0 ? ComparisonResult.Lesser : ComparisonResult.Greater;
        }
        return ComparisonResult.Equal;
    }

    private static List<string> SplitOutsideQuotes(string line, char separator)
    {
        var quotesAfter = line.Count(character => character == Quote);
        var fields = new List<string>();
        var start = 0;
        for (var i = 0; i < line.Length; i++)
        {
            if (line[i] == Quote)
                quotesAfter--;
            else if (line[i] == separator && quotesAfter % 2 == 0)
            {
                fields.Add(line[start..i]);
                start = i + 1;
            }
        }
        fields.Add(line[start..]);
        return fields;
    }

    private static string CellText(object? cell) =>
        cell is null or DBNull ? "" : Convert.ToString(cell, CultureInfo.InvariantCulture) ?? "";

    private static int PartAt(string[] parts, int index) =>
        index < parts.Length
        && int.TryParse(parts[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? number
            : 0;
}
