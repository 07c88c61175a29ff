namespace Quenbrook.Velmarch.Game.World;

/// <summary>What the free mode's map and its screens tell of places, events and days.</summary>
public static class FreeMapFacts
{
    extension(BG_RPGMap point)
    {
        /// <summary>Only towns stand on the map, so only they can hold events.</summary>
        public bool IsTown => point.f_BuildingType is BuildingType.GiantCity or BuildingType.MircoCity;
    }

    extension(BG_SaveEvent saved)
    {
        public int DaysLeft => saved.f_EndDay - CommonService.GetPlayerCurDay();

        /// <summary>An event outstays its last day until the next refresh.</summary>
        public string DaysLeftText =>
            saved.DaysLeft < 1 ? GameText.Get("RPG_EventList_TIme") : DaysText(saved.DaysLeft);
    }

    public static int WholeDays(float days) => (int)MathF.Round(days, MidpointRounding.AwayFromZero);

    public static string DaysText(int days) => GameText.Get("RPG_EventList_Days", days);
}
