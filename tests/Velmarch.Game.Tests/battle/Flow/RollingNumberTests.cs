/*
 * Checks the time and the resting place that JumpingText works out for rolling one digit to
 * another.
 */
using Quenbrook.Velmarch.Game.Battlefield.UI;

namespace Quenbrook.Velmarch.Game.Tests.Battle;

public sealed class RollingNumberTests : GameTest
{
    private const float LabelHeight = 10;

    /// <summary>
    /// Rolling only goes forwards: 7 to 3 passes 8, 9, 0, 1, 2 and 3, six steps. An unchanged digit
    /// is still given nine.
    /// </summary>
    [Theory]
    [InlineData(3, 7, 4)]
    [InlineData(7, 3, 6)]
    [InlineData(9, 9, 9)]
    [InlineData(4, 4, 9)]
    public void ADigitRollsForwardsToItsNumber(int from, int to, int steps)
    {
        var strip = new Node("Strip");
        // The query is lazy: the ten labels are made under the strip when the spread below reads
        // it, once.
        var labels = Enumerable
            .Range(0, 10)
            .Select(_ => new Node("Label", strip) { Size = new(LabelHeight) }.Add<Text>());
        var digit = strip.Add(new JumpingText { TextObj = strip, Numbers = [.. labels] });
        digit.SetNumber(from);

        var (toPos, time) = digit.InitNumbers(to);

        Assert.Equal(steps * 0.2f, time);
        // The offset divided by the label height, plus 9, is the index of the label that must show
        // the number.
        Assert.Equal($"{to}", digit.Numbers[(int)(toPos / LabelHeight) + 9].Value);
    }
}
