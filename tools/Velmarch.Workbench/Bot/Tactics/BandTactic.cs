/*
 * Keeps the band fit through the formation editor. Relief names the next mate to bring in, and
 * TryAct opens the editor only while there is one. Inside, each turn makes one drag, so Relief is
 * asked again with the new line-up; when it has nobody left, gifts follow and the editor is
 * closed.
 */
using Quenbrook.Velmarch.Game.Project.Services;
using Quenbrook.Velmarch.Game.World.UI;

namespace Quenbrook.Velmarch.Workbench.Bot.Tactics;

/// <summary>Fills the field, relieves fighters who are nearly spent and, in the free mode, hands out gifts.</summary>
public sealed class BandTactic : ITactic
{
    /// <summary>
    /// The gap to Rested stops two mates from swapping back and forth: a reserve at 60 of 100
    /// replaces a fighter at 24, who is then far too weak to return.
    /// </summary>
    private const float NearlySpent = 0.25f;
    private const float Rested = 0.6f;

    private bool _hasGiven;

    public Urgency Urgency => Urgency.Screen;

    public bool TryAct(BotRun run)
    {
        if (NodeQuery.First("roledisplaylist")?.Parent is { } editor)
            return Arrange(run, editor) || GiveGifts(run) || run.TryClick(editor.Get("Button"));

        // Any turn outside the editor ends the visit and allows gifts at the next one.
        _hasGiven = false;
        if (!run.Driver.Sees(UIConst.UIName.StatusUI) || Relief() is null)
            return false;
        if (run.Driver.Sees(UIConst.UIName.RoleDisplayUI))
            return run.TryClick("TeamEditorBtn");
        return !run.Driver.Sees("StatusUI/ExitButton") && run.TryClick("StatusUI/M1");
    }

    private static float Health(BG_Mates mate) => (float)mate.f_CurHP / mate.f_MaxHp;

    /// <summary>Who should leave the camp, and for which position.</summary>
    private static (BG_Mates Mate, int Position)? Relief()
    {
        // The healthiest mate off the field; none, or one without hit points, means no relief.
        if (Formation.Band.Where(mate => !Formation.IsFighting(mate)).MaxBy(Health) is not { f_CurHP: > 0 } reserve)
            return null;
        // Positions count from 1, so the default 0 means that none is free. A free place takes the
        // reserve however wounded.
        if (Enumerable.Range(1, Formation.Positions).FirstOrDefault(Formation.IsFree) is > 0 and var free)
            return (reserve, free);
        return Health(reserve) >= Rested && Formation.Fighters.Find(mate => Health(mate) < NearlySpent) is { } spent
            ? (reserve, spent.f_Position)
            : null;
    }

    private static bool Arrange(BotRun run, Node editor)
    {
        if (Relief() is not var (mate, position))
            return false;

        // Turns pages until the mate's head appears or no further page can be clicked; the frame
        // lets the new page show before the next look.
        for (var page = 1; HeadOf(mate) is null && run.TryClick($"Page/box{page}"); page++)
            run.Driver.Frames(1);
        if (HeadOf(mate) is not { } head || Aim.At(head.Node) is not { } from)
            return false;

        var place = editor.Get($"roledisplaylist/pos{position}");
        // A drag leaves no click among the steps that a failure tells, where the editor would seem closed untouched.
        run.Driver.Note($"drag {head.Node.Path} to {place.Path}");
        run.Driver.Drag(from, Aim.MiddleOf(place));
        return true;

        FormationSelect? HeadOf(BG_Mates wanted) =>
            editor.Get("mates").FindAll<FormationSelect>().FirstOrDefault(head => head.Mate == wanted);
    }

    /// <summary>Once a visit, to the first mate on the field.</summary>
    private bool GiveGifts(BotRun run)
    {
        if (run.Driver.Sees("feelBag"))
        {
            // Set as soon as the bag is open, so that a bag with nothing to give is not opened
            // again on this visit.
            _hasGiven = true;
            return (run.TryClick("feelBag/NationBag") && run.TryClick("feelBag/Give"))
                || run.TryClick("feelBag/Return");
        }

        return !_hasGiven
            && CommonService.IsFreedom()
            && Gifts.Held(null).Count > 0
            && Formation.Fighters is [var mate, ..]
            && (run.TryClick("feelBtn") || run.TryClick($"pos{mate.f_Position}"));
    }
}
