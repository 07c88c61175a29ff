namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>The moments in the camp that move the tutorial on.</summary>
public enum CampLatch
{
    /// <summary>The camp is left on day 2.</summary>
    chouchou1,

    /// <summary>The doctor is pressed.</summary>
    chouchou2,

    /// <summary>The mercenary is pressed.</summary>
    chouchou3,

    /// <summary>The trader is pressed.</summary>
    chouchou4,

    /// <summary>The tutor is pressed.</summary>
    chouchou5,

    /// <summary>A shop is opened.</summary>
    chouchou8,

    /// <summary>The recruitment screen is opened.</summary>
    chouchou9,

    /// <summary>A list of the clerk's is opened, or the trader or the clerk is left.</summary>
    chouchou10,

    /// <summary>The mercenary is left.</summary>
    chouchou11,

    /// <summary>The doctor is left, or the camp on day 3.</summary>
    chouchou12,

    /// <summary>The clerk is pressed on day 3.</summary>
    chouchou13,

    /// <summary>The camp is left on day 3.</summary>
    chouchou15,
}

/// <summary>Moves the tutorial on as the player explores the camp, once for each latch.</summary>
public sealed class CampTutorial(TeachingService teaching)
{
    private const int FirstCampDay = 2;
    private const int ClerksDay = 3;

    private readonly HashSet<CampLatch> _spent = [];

    private static int Today => CommonService.BasicData.f_Date;

    public void StationPressed(CampType station) =>
        AdvanceIfRunning(
            station switch
            {
                CampType.Doctor => CampLatch.chouchou2,
                CampType.Mercenary => CampLatch.chouchou3,
                CampType.Trader => CampLatch.chouchou4,
                CampType.Tutor => CampLatch.chouchou5,
                CampType.Clerk when Today == ClerksDay => CampLatch.chouchou13,
                _ => null,
            }
        );

    public void PanelLeft(CampType station)
    {
        if (teaching.IsHasTeaching)
            teaching.ReStart();
        AdvanceIfRunning(
            station switch
            {
                CampType.Doctor => CampLatch.chouchou12,
                CampType.Mercenary => CampLatch.chouchou11,
                CampType.Trader or CampType.Clerk => CampLatch.chouchou10,
                _ => null,
            }
        );
    }

    public void CampLeft()
    {
        if (Today == FirstCampDay)
            Advance(CampLatch.chouchou1);
        if (Today != ClerksDay)
            return;

        Advance(CampLatch.chouchou12);
        Advance(CampLatch.chouchou15);
    }

    public void HideShownStep()
    {
        if (teaching.IsInTeaching)
            teaching.HideNowTeaching();
    }

    public void AdvanceIfRunning(CampLatch? latch)
    {
        if (latch is { } step && teaching.IsHasTeaching)
            Advance(step);
    }

    private void Advance(CampLatch latch)
    {
        if (_spent.Add(latch))
            teaching.Next();
    }
}
