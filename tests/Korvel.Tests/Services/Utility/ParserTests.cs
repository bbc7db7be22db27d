/*
 * Checks the reading and writing of separated text as a DataTable, and the comparison of version
 * strings. Reading takes the column names from the first line and fits later lines to them;
 * writing joins cells without quoting, so a round trip is exact only for cells free of separators
 * and line breaks.
 */
using System.Data;
using System.Text;
using Korvel.Services.Utility;

namespace Korvel.Tests.Services;

public class ParserTests : EngineTest
{
    [Fact]
    public void Separators_inside_quotes_stay_in_the_field_with_the_quotes()
    {
        var table = ReadText("one,two,three\na,\"b,c\",d\n");

        Assert.Equal(["a", "\"b,c\"", "d"], Cells(table.Rows[0]));
    }

    [Fact]
    public void Rows_fit_the_header_short_rows_leave_cells_empty_and_long_ones_lose_the_rest()
    {
        // An empty line still makes a row, with an empty string in the first cell and DBNull in
        // the rest, and the last line counts without a line break.
        var table = ReadText("a;b;c\r\n1;2\r\n1;2;3;4\r\n\r\nx;y;z");

        Assert.Equal(["a", "b", "c"], table.Columns.Cast<DataColumn>().Select(column => column.ColumnName));
        Assert.Equal(4, table.Rows.Count);
        Assert.Equal<object[]>(["1", "2", DBNull.Value], table.Rows[0].ItemArray!);
        Assert.Equal<object[]>(["1", "2", "3"], table.Rows[1].ItemArray!);
        Assert.Equal<object[]>(["", DBNull.Value, DBNull.Value], table.Rows[2].ItemArray!);
        Assert.Equal<object[]>(["x", "y", "z"], table.Rows[3].ItemArray!);
    }

    [Fact]
    public void The_header_ignores_quotes_and_a_quoted_line_break_still_ends_the_row()
    {
        // The byte order mark must not end up in the first column name. The header splits at every
        // comma, giving three columns for what looks like two.
        var table = ReadText("\"a,b\",c\n\"first\nsecond\",2\n", bom: true);

        Assert.Equal(["\"a", "b\"", "c"], table.Columns.Cast<DataColumn>().Select(column => column.ColumnName));
        Assert.Equal(["\"first", null, null], Cells(table.Rows[0]));
        // A lone quote does not protect the separator after it, so this line still splits in two.
        Assert.Equal(["second\"", "2", null], Cells(table.Rows[1]));
    }

    [Theory]
    [InlineData("")]
    [InlineData("a,b,a\n1,2,3\n")]
    public void A_table_without_a_header_or_with_a_repeated_column_fails(string text) =>
        Assert.ThrowsAny<Exception>(() => ReadText(text));

    [Fact]
    public void A_missing_file_fails() =>
        Assert.Throws<FileNotFoundException>(() => Parser.ReadCSV(Path.Combine(DataPath, "none.csv"), ','));

    [Fact]
    public void A_written_table_is_plain_lines_that_read_back_except_where_a_cell_holds_the_separator()
    {
        var table = new DataTable();
        table.Columns.Add("name");
        table.Columns.Add("count", typeof(int));
        table.Rows.Add("beans", 12);
        table.Rows.Add("salt, coarse", DBNull.Value);
        var path = Path.Combine(DataPath, "stock.csv");

        Parser.WriteCSV(table, path, ',');

        Assert.Equal("name,count\nbeans,12\nsalt, coarse,\n", File.ReadAllText(path));
        var read = Parser.ReadCSV(path, ',');
        Assert.Equal(["beans", "12"], Cells(read.Rows[0]));
        // The second line reads as three fields, "salt", " coarse" and an empty one; the table has
        // two columns, so the third is dropped.
        Assert.Equal(["salt", " coarse"], Cells(read.Rows[1]));
    }

    /// <summary>
    /// Missing, empty or unreadable parts count as 0, and spaces and signs are accepted: " 2.-1" is
    /// lower than "+2.0" because -1 is below 0.
    /// </summary>
    [Theory]
    [InlineData("1.2", "1.2.0", ComparisonResult.Equal)]
    [InlineData("1.10", "1.9", ComparisonResult.Greater)]
    [InlineData("1.b", "1.0", ComparisonResult.Equal)]
    [InlineData("2", "10", ComparisonResult.Lesser)]
    [InlineData("", "0.0", ComparisonResult.Equal)]
    [InlineData("", "0.1", ComparisonResult.Lesser)]
    [InlineData("1..3", "1.0.3", ComparisonResult.Equal)]
    [InlineData(" 2.-1", "+2.0", ComparisonResult.Lesser)]
    [InlineData("3.0.0.1", "3", ComparisonResult.Greater)]
    public void Versions_compare_part_by_part_as_numbers(string a, string b, ComparisonResult expected) =>
        Assert.Equal(expected, Parser.CompareVersions(a, b));

    private DataTable ReadText(string text, bool bom = false)
    {
        var path = Path.Combine(DataPath, "table.csv");
        File.WriteAllText(path, text, new UTF8Encoding(bom));
        // Any semicolon in the text selects it as the separator, so comma samples must not contain
        // one.
        return Parser.ReadCSV(path, text.Contains(';') ? ';' : ',');
    }

    /// <summary>
    /// DBNull becomes null here, which keeps empty cells distinct from empty strings.
    /// </summary>
    private static string?[] Cells(DataRow row) => [.. row.ItemArray.Select(cell => cell as string)];
}
