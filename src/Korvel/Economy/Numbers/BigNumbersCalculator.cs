/*
 * Runs the BigNumber operators on operands held in public fields and logs operands and result as
 * text, leaving the fields unchanged.
 */
namespace Korvel.Economy.Numbers;

/// <summary>A developer's bench for big-number arithmetic: each operation logs its result.</summary>
public sealed class BigNumbersCalculator : SceneComponent
{
    public BigNumber first;
    public BigNumber second;
    public float @float;

    public void Add() => Log.Info($"{first} + {second} = {first + second}");

    public void Subtract() => Log.Info($"{first} – {second} = {first - second}");

    public void Multiply() => Log.Info($"{first} * {second} = {first * second}");

    public void Divide() => Log.Info($"{first} / {second} = {first / second}");

    public void MultiplyByFactor()
    {
        // The implicit conversion normalises the float, so 2500000 becomes base 2.5 at Millions
        // and is logged as "2.5 M".
        BigNumber factor = @float;
        Log.Info($"{first} * {factor} = {first * factor}");
    }

    public void DivideByFactor()
    {
        BigNumber factor = @float;
        Log.Info($"{first} / {factor} = {first / factor}");
    }

    public void CompareBigNumbers() => Log.Info(Comparison(first, second));

    public void CompareBigNumberWithFloat() => Log.Info(Comparison(first, @float));

    /// <summary>
    /// The operators compare normalised values, so 1 at Thousands and 1000 at Units land in the
    /// equal branch, though their texts differ ("1000" and "1000.00").
    /// </summary>
    private static string Comparison(BigNumber left, BigNumber right) =>
        left > right ? $"{left} > {right}"
        : left < right ? $"{left} < {right}"
        : $"{left} = {right}";
}
