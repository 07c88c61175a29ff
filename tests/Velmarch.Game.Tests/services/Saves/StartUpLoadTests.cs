/*
 * Launches the whole headless game on an empty folder, saves 7 medals, ruins one of the
 * auto-save's copies and checks that a restart still loads the account without an error.
 */
using Quenbrook.Velmarch.Game.Project.Const;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.Services;

/// <summary>The whole game, on the shipped content.</summary>
public sealed class StartUpLoadTests
{
    [Fact]
    public void TheGameStartsOnAnEmptyFolderAndAgainOnItsSavesEvenWithOneDamaged()
    {
        using var game = new HeadlessGame();
        Host.Preferences.SetInt("Quenbrock_Agreement", 1);
        game.Launch().Until(() => game.Data.Exists(PathConst.BlankPath), "the first saves are written");
        // A JPEG begins with FF D8, so this shows that a real picture was written.
        Assert.Equal([0xFF, 0xD8], game.Data.ReadBytes(PathConst.SaveConverPath)[..2]);

        CommonService.systemData.f_MedalNum = 7;
        VelmarchGame.Get<SaveLoadService>().Save(1);
        game.Data.WriteText(PathConst.AchieveFilePath, "scribbles");

        game.Restart().Until(() => CommonService.systemData.f_MedalNum == 7, "the account is loaded");
        Assert.Empty(game.TakeErrors());
    }
}
