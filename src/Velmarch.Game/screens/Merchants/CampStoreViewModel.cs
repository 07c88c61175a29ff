using Quenbrook.Velmarch.Game.World.UI;

namespace Quenbrook.Velmarch.Game.Project.UI;

/// <summary>A shop that is entered from the camp. Leaving it saves, and the trader has a parting word.</summary>
public abstract class CampStoreViewModel(string uiName) : StoreUIViewModel(uiName)
{
    private static readonly string[] PartingTalks = ["Businessman_buyfinished", "Businessman_buyfinished1"];

    public required SaveLoadService Saves { protected get; init; }

    protected override void ShowHud() => Events.Command(StatusEvent.ShowTopStatus);

    protected override void SetupEvents()
    {
        base.SetupEvents();
        WhileShown.On<RefreshRoleSprite>(ShowTrader);
        UI.SetAfterHideCallBack(UIName, Part);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Saves.Save(SaveFamily.AutoSlot);
    }

    private void ShowTrader()
    {
        var (key, height) = CommonService.CheckEuropeDlc()
            ? ("ABR_Pub_Eu_Role_Normal.atlas[Eu_Normal_Trader]", 0)
            : ("ABR_Pub_Role_Normal.atlas[Normal_SDLS]", -113);
        View.Portriat.Sprite = AssetStore.Load<Sprite>(key);
        View.Portriat.Node.AnchoredPosition = new(208, height);
    }

    private void Part()
    {
        var talk = CommonService.CheckEuropeDlc()
            ? "Businessman[E]_buyfinished"
            : PartingTalks[Rng.Shared.Range(0, PartingTalks.Length)];
        UI.GreetInCamp(CampType.Trader, talk);
    }
}
