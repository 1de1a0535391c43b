/*
 * Compares shortened amounts and durations with their exact texts, row by row, so that limits of
 * rounding and of unit choice are fixed by example.
 */
using System.Globalization;
using Core;
using Core.Time;

namespace Tests.CoreTests;

public class ShortTextTests
{
    /// <summary>
    /// Digits are counted after rounding, so 999.5 becomes 1K and not 1000. Past T the suffixes are
    /// letter pairs, one per factor of 1000: 1e15 is aa, and 1e93 lies 26 steps further, at ba.
    /// </summary>
    [Theory]
    [InlineData(0, "0", "0")]
    [InlineData(0.004, "0", "0")]
    [InlineData(0.05, "0.05", "0.05")]
    [InlineData(0.5, "0.5", "0.5")]
    [InlineData(999.49, "999", "999")]
    [InlineData(999.5, "1K", "1.00K")]
    [InlineData(-1234, "-1.23K", "-1.23K")]
    [InlineData(10_000, "10K", "10.0K")]
    [InlineData(999_499, "999K", "999K")]
    [InlineData(999_500, "1M", "1.00M")]
    [InlineData(1.5e12, "1.5T", "1.50T")]
    [InlineData(1e15, "1aa", "1.00aa")]
    [InlineData(1e93, "1ba", "1.00ba")]
    [InlineData(double.MaxValue, "180dt", "180dt")]
    [InlineData(double.PositiveInfinity, "Infinity", "Infinity")]
    public void Amounts_keep_three_digits_at_most(double amount, string plain, string withTrailingZeros)
    {
        // The expected texts have a decimal point, where another culture might put a comma.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        Assert.Equal((plain, withTrailingZeros), (amount.ToPostfixNotation(), amount.ToPostfixNotation(trailingZeros: true)));
    }

    /// <summary>
    /// A zero unit takes up a place unless removeZeroes is set. Less than a second, or a negative
    /// span, gives an empty text.
    /// </summary>
    [Theory]
    [InlineData("1.02:03:00", 1, false, "1Day")]
    [InlineData("1.02:03:00", 2, false, "1Day 2Hour")]
    [InlineData("02:00:05", 2, false, "2Hour 0Minute")]
    [InlineData("02:00:05", 1, true, "2Hour 5Second")]
    [InlineData("00:00:00.9", 3, false, "")]
    [InlineData("-02:00:05", 2, false, "")]
    public void Durations_start_with_their_largest_unit(string duration, int showingCount, bool removeZeroes, string expected)
    {
        using var app = new TestApp();

        Assert.Equal(expected, TimeSpan.Parse(duration, CultureInfo.InvariantCulture).ToLocalized(showingCount, removeZeroes));
    }
}
