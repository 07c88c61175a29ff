namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>How a screen over the camp says what is to greet the player on return.</summary>
public static class CampGreetings
{
    extension(UIManager ui)
    {
        /// <summary>The camp's next showing opens that station's panel, with that conversation.</summary>
        public void GreetInCamp(CampType station, string title, string bye = "") =>
            ui.SetUIDatas(UIConst.UIName.CampTeamUI, [station, title, bye]);

        /// <summary>The camp's next showing opens no panel, and leaves those that are open.</summary>
        public void BidFarewellInCamp() => ui.GreetInCamp(CampType.Clerk, CampStation.Of(CampType.Clerk)!.Farewell);
    }
}
