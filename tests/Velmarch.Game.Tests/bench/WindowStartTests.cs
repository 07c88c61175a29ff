/*
 * Launches the game without a window and notes, at the end of each frame with an active logo node,
 * whether its pictures hold it back and whether WindowStart counts it as shown. The two must not
 * be true together, and the frame that ends the wait must count as shown.
 */
using Quenbrook.Velmarch.Game.Project;
using Quenbrook.Velmarch.Workbench.Bench;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.Bench;

public sealed class WindowStartTests
{
    [Fact]
    public void The_start_ends_at_the_frame_that_draws_the_logo_not_at_one_that_holds_it_back_for_its_pictures()
    {
        using var game = new HeadlessGame();
        // As after the first start, which asks for consent before the logo.
        Host.Preferences.SetInt(StartGO.ConsentKey, 1);
        var driver = game.Launch();
        _ = new WindowFrames(driver);
        var frames = new List<(bool IsHeld, bool Shows)>();
        driver.FrameEnded += () =>
        {
            if (Logo() is { ActiveInHierarchy: true } logo)
                frames.Add((PictureSet.HoldsBack(logo), WindowStart.LogoShows()));
        };

        driver.Until(() => frames.Exists(frame => !frame.IsHeld), "a window draws the logo");

        // Without one held frame the next check would pass with nothing to judge.
        Assert.Contains(frames, frame => frame.IsHeld);
        Assert.DoesNotContain(frames, frame => frame is { IsHeld: true, Shows: true });
        Assert.True(frames[^1].Shows);
    }

    private static Node? Logo() => SceneTree.FindScene(SceneConst.SceneName.LogoScene)?.Find("Canvas/Panel/Image");
}
