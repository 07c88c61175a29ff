/*
 * Checks which callbacks PlaySkeletonAnim makes, and that disposing the CompositeDisposable given
 * as the screen before a frame runs silences both. Without an animation name only "started" is
 * heard.
 */
using Quenbrook.Velmarch.Engine.Animation;
using R3;

namespace Quenbrook.Velmarch.Game.Tests.Services;

public sealed class SkeletonServicesTests : GameTest
{
    [Theory]
    [InlineData("sway", false, "placed started")]
    [InlineData("sway", true, "")]
    [InlineData("", false, "started")]
    public void CallbacksRunOnceUnlessTheScreenClosedFirst(string animation, bool closesAtOnce, string expected)
    {
        // The clip lasts 0.2 seconds and loops, while the test runs for a whole second, so a
        // callback repeated on each round would show up in the list.
        ContentFolder.Add(
            "templates/Reed.yaml",
            "Skeleton: { Clips: { sway: { Stem.turn: { 0: 0, 0.2: 5 } } } }\n/Stem: {}"
        );
        var figure = new Node("Figure").Add<SkeletonFigure>();
        var screen = new CompositeDisposable();
        List<string> calls = [];

        Get<SkeletonServices>()
            .PlaySkeletonAnim(
                figure,
                "Reed",
                animation,
                isLoop: true,
                () => calls.Add("started"),
                screen,
                () => calls.Add("placed")
            );
        if (closesAtOnce)
            screen.Dispose();
        RunSeconds(1);

        Assert.Equal(expected, string.Join(' ', calls));
    }
}
