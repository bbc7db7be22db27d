/*
 * Writes a whole number as a Roman numeral by greedy subtraction: ToRoman walks a table once and
 * appends a numeral for as long as its value still fits in the remainder.
 */
using System.Text;

namespace Korvel.Core.Extensions;

public static class RomanNumbers
{
    /// <summary>
    /// Must stay in descending order, because the walk never goes back: 1994 gives M, CM, XC, IV.
    /// </summary>
    private static readonly (int Value, string Numeral)[] Steps =
    [
        (1000, "M"),
        (900, "CM"),
        (500, "D"),
        (400, "CD"),
        (100, "C"),
        (90, "XC"),
        (50, "L"),
        (40, "XL"),
        (10, "X"),
        (9, "IX"),
        (5, "V"),
        (4, "IV"),
        (1, "I"),
    ];

    /// <summary>The numeral of 1 to 3999; any other number gives the empty text.</summary>
    public static string ToRoman(int number)
    {
        if (number is < 1 or > 3999)
            return "";

        var numeral = new StringBuilder();
        foreach (var (value, letters) in Steps)
        {
            for (; number >= value; number -= value)
                numeral.Append(letters);
        }
        return numeral.ToString();
    }
}
