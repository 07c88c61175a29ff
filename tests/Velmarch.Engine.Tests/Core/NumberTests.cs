/*
 * Sets a culture with unusual number signs as the current one, then reads a number and a colour
 * and shows a number through a progress bar, none of which may change with the culture.
 */
using System.Globalization;

namespace Quenbrook.Velmarch.Engine.Tests.Core;

public sealed class NumberTests : ScreenTest
{
    [Fact]
    public void Numbers_read_and_show_alike_under_any_culture_and_round_in_single_precision()
    {
        // Under this culture -1.5 would be written ~1,5, so code that went by the current culture
        // would misread or miswrite it.
        var commas = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (commas.NumberFormat.NumberDecimalSeparator, commas.NumberFormat.NegativeSign) = (",", "~");
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = commas;
        try
        {
            // 0.35f × 10 is 3.5 exactly in single precision, and a hair below it once widened.
            var bar = Root.Add(
                new ProgressBar
                {
                    Label = Root.Add<Text>(),
                    TextMultiplier = 10,
                    Value = 0.35f,
                }
            );

            Assert.Equal(-1.5f, YamlValue.Parse("-1.5", "numbers.yaml").As<float>());
            Assert.Equal("4", bar.Label!.Value);
            Assert.Equal(new Rgba(1, 0, 0, 0.5f), Rgba.Parse("#ff0000/0.5"));
        }
        finally
        {
            // Restored even after a failed assertion, so that the culture does not leak into later
            // code.
            CultureInfo.CurrentCulture = before;
        }
    }
}
