/*
 * Runs each operation of a calculator once on the same three inputs and compares the logged lines.
 * The results are seen only through the log, so the calls must stay in the order of the expected
 * texts.
 */
using Korvel.Economy.Numbers;
using static Korvel.Economy.Numbers.NumberGrade;

namespace Korvel.Tests.Economy;

public class BigNumbersCalculatorTests : EngineTest
{
    [Fact]
    public void Each_operation_logs_its_sum_in_the_short_text()
    {
        var calculator = new BigNumbersCalculator
        {
            first = new BigNumber(1.5f, Millions),
            second = new BigNumber(500, Thousands),
            @float = 2000,
        };

        calculator.Add();
        calculator.Subtract();
        calculator.MultiplyByFactor();
        calculator.DivideByFactor();
        calculator.CompareBigNumbers();
        calculator.CompareBigNumberWithFloat();

        // 500 thousand is 0.5 million, so the sum is 2 M; 1.5 million times 2000 is 3 billion.
        Assert.Equal(
            [
                "1.5 M + 500000 = 2 M",
                "1.5 M – 500000 = 1 M",
                "1.5 M * 2000 = 3 B",
                "1.5 M / 2000 = 750.00",
                "1.5 M > 500000",
                "1.5 M > 2000",
            ],
            Logged.Select(entry => entry.Message)
        );
    }
}
