namespace Quenbrook.Velmarch.Engine.Tests.Core;

public sealed class PaletteTests : EngineTest
{
    [Fact]
    public void A_colour_that_cannot_be_read_fails_every_look_up_alike_and_not_only_the_first()
    {
        ContentFolder.Add(Palette.File, "gold: \"#c9a24a\"\nmurk: nonsense\nsky: \"#8fb8f0\"\n");

        var told = ((string[])["gold", "sky", "gold"]).Select(name =>
            Record.Exception(() => Palette.TryGet(name, out _))?.Message
        );

        Assert.All(told, fault => Assert.StartsWith($"{Palette.File}:2: 'nonsense' is not a colour.", fault));
    }
}
