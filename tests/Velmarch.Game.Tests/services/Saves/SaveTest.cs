namespace Quenbrook.Velmarch.Game.Tests.Services;

/// <summary>A game that has been through its start-up load, and the steps that the title screens take.</summary>
public abstract class SaveTest : GameTest
{
    /// <summary>The toasts that the saves show, as the player reads them.</summary>
    private const string ShippedToasts = "text/services.yaml";

    protected SaveTest() => StartUp();

    protected SaveLoadService Saves => Get<SaveLoadService>();

    protected static int Money => CommonService.BasicData.f_Money;

    protected void StartAgain(DataFolder? data = null)
    {
        Restart(data);
        StartUp();
    }

    protected void Enter(GameModel mode)
    {
        if (mode == GameModel.Endless)
            Saves.LoadChallengeMode();
        else if (mode == GameModel.Freedom)
            Saves.LoadFreeMode(1, first: true);
        else
            Saves.Load(1, first: true);
    }

    protected void NewRun(GameModel mode = GameModel.Normal)
    {
        Enter(mode);
        Saves.SetUpRun(mode, Hero);
    }

    /// <summary>
    /// Makes some progress, by which the state can be known again, and saves it: slot 1 as play auto-saves it, any other
    /// as the save screen does.
    /// </summary>
    protected bool SaveWith(int money, int slot = 1)
    {
        CommonService.BasicData.f_Money = money;
        return slot == SaveFamily.AutoSlot ? Saves.Save(slot) : Saves.SaveToSlot(slot);
    }

    /// <summary>The root scene's load of the story's auto-save.</summary>
    protected void StartUp()
    {
        ContentFolder.Add("art/save_conver.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"/>""");
        ContentFolder.Add("text/services.yaml", File.ReadAllText(Path.Combine(ContentFolder.Locate(), ShippedToasts)));
        Saves.Load(1, first: true);
    }
}
