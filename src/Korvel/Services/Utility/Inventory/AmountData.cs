using System.Globalization;

namespace Korvel.Services.Utility;

/// <summary>How many of an item to grant: a fixed number, or one drawn evenly from a range, both ends included.</summary>
public sealed class AmountData
{
    public Mode mode;
    public int value = 1;
    public int minValue = 1;
    public int maxValue = 2;

    public AmountData() { }

    public AmountData(int value)
    {
        mode = Mode.Fixed;
        this.value = value;
    }

    public AmountData(int minValue, int maxValue)
    {
        mode = Mode.Range;
        this.minValue = minValue;
        this.maxValue = maxValue;
    }

    public enum Mode
    {
        Fixed = 0,
        Range = 1,
    }

    public int GetValue() =>
        mode switch
        {
            Mode.Fixed => value,
            Mode.Range => RangeValue(),
            _ => 0,
        };

    private int RangeValue()
    {
        var (low, high) = minValue <= maxValue ? (minValue, maxValue) : (maxValue, minValue);

        // The random source leaves out its upper end, so the range is shifted where one past the top would overflow.
        return high < int.MaxValue ? Rng.Range(low, high + 1) : Rng.Range(low - 1, high) + 1;
    }

    public string DisplayedValue() =>
        mode switch
        {
            Mode.Range => string.Format(CultureInfo.InvariantCulture, "{0}-{1}", minValue, maxValue),
            Mode.Fixed => value.ToString(CultureInfo.InvariantCulture),
            _ => "",
        };
}
