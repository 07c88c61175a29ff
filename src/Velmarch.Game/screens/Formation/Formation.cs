namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>Who stands where: the rules by which the band is rearranged.</summary>
public static class Formation
{
    public const int Positions = 4;

    /// <summary>The position of a mate who does not fight.</summary>
    public const int Camp = 0;

    public static List<BG_Mates> Band => CommonService.Player.f_Mates ?? [];

    /// <summary>In the order in which they joined. The main role always takes one of the positions.</summary>
    public static List<BG_Mates> Fighters => [.. CommonService.Player.FightingMates.Take(Positions - 1)];

    public static int MainPosition
    {
        get => CommonService.BasicData.f_Position;
        private set => CommonService.BasicData.f_Position = value;
    }

    public static bool IsFighting(BG_Mates mate) => mate.f_MatesStatus == MatesStatus.GoToBattle;

    public static bool IsFree(int position) =>
        position != MainPosition && !Fighters.Exists(mate => mate.f_Position == position);

    /// <summary>True when the drop would take the main role off the field.</summary>
    public static bool WouldBenchMainRole(DragUnit drag) =>
        drag.mate is { } mate ? drag.ChoicePlayer is not null && !IsFighting(mate) : drag.IsGetInBox;

    /// <summary>Applies a drop. False when it lands on nothing that takes it.</summary>
    /// <param name="forcedPosition">Where a mate goes instead of the empty position it was dropped on, if that is free.</param>
    public static bool Drop(DragUnit drag, int? forcedPosition = null)
    {
        switch (drag)
        {
            case { mate: { } mate, IsGetInBox: true } when IsFighting(mate):
                Place(mate, Camp);
                return true;
            case { mate: { } mate, ChoiceMate: { } other }:
                Swap(mate, other);
                return true;
            case { mate: { } mate, ChoicePlayer: not null } when IsFighting(mate):
                SwapWithMainRole(mate);
                return true;
            case { mate: null, ChoiceMate: { } other }:
                SwapWithMainRole(other);
                return true;
            case { mate: { } mate, ChoicePlayer: null, ChoicePos: not Camp }:
                Place(mate, forcedPosition is { } forced && IsFree(forced) ? forced : drag.ChoicePos);
                return true;
            case { mate: null, ChoicePos: not Camp }:
                MainPosition = drag.ChoicePos;
                return true;
            default:
                return false;
        }
    }

    /// <summary>Sends whoever shares the main role's position to the camp.</summary>
    public static void ResolveClash()
    {
        foreach (var mate in Band.Where(mate => mate.f_Position == MainPosition))
            Place(mate, Camp);
    }

    private static int PositionOf(BG_Mates mate) => IsFighting(mate) ? mate.f_Position : Camp;

    private static void Place(BG_Mates mate, int position) =>
        (mate.f_Position, mate.f_MatesStatus) = (
            position,
            position == Camp ? MatesStatus.InCamp : MatesStatus.GoToBattle
        );

    private static void Swap(BG_Mates one, BG_Mates other)
    {
        var vacated = PositionOf(one);
        Place(one, PositionOf(other));
        Place(other, vacated);
    }

    private static void SwapWithMainRole(BG_Mates mate) =>
        (mate.f_Position, MainPosition) = (MainPosition, mate.f_Position);
}
