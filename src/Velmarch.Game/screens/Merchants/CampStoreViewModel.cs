using Quenbrook.Velmarch.Game.World.UI;

namespace Quenbrook.Velmarch.Game.Project.UI;

/// <summary>A shop that is entered from the camp. Leaving it saves, and the trader has a parting word.</summary>
public abstract class CampStoreViewModel(string uiName) : StoreUIViewModel(uiName)
{
    private static readonly string[] PartingTalks = ["Businessman_buyfinished", "Businessman_buyfinished1"];

    internal static readonly Illustration Trader = new(
        "SDLS",
        Place: new(208, -113),
        EuropePlace: new(208, 0),
        EuropeName: "Trader"
    );

    public required SaveLoadService Saves { protected get; init; }

    protected override void ShowHud() => Events.Command(StatusEvent.ShowTopStatus);

    protected override void SetupEvents()
    {
        base.SetupEvents();
        WhileShown.On<RefreshRoleSprite>(() => Trader.ShowOn(View.Portriat));
        UI.SetAfterHideCallBack(UIName, Part);
    }

    /// <summary>
    /// A relic bought without room waits in its dialog, paid for and not yet held: saved now, a player who quit there
    /// would go on without the relic or the gold. The dialog saves once the relic has its place.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        if (UI.GetTopUIName() != UIConst.UIName.ReplaceRelicUI)
            Saves.Save(SaveFamily.AutoSlot);
    }

    private void Part()
    {
        var talk = CommonService.CheckEuropeDlc()
            ? "Businessman[E]_buyfinished"
            : PartingTalks[Rng.Shared.Range(0, PartingTalks.Length)];
        UI.GreetInCamp(CampType.Trader, talk);
    }
}
