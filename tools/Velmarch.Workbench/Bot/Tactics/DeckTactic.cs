using Quenbrook.Velmarch.Game.Project.Services;
using Quenbrook.Velmarch.Game.Project.UI;

namespace Quenbrook.Velmarch.Workbench.Bot.Tactics;

/// <summary>Cards won wait outside the deck. Whenever some do that beat its worst, this swaps them in.</summary>
public sealed class DeckTactic : ITactic
{
    private const string Editor = UIConst.UIName.CardEditUI;

    private static readonly string[] Maps =
    [
        UIConst.UIName.TaskUI,
        UIConst.UIName.EndlessMapUI,
        UIConst.UIName.FreedomTaskUI,
    ];

    public Urgency Urgency => Urgency.Screen;

    public bool TryAct(BotRun run)
    {
        // The roster left open is closed, but not while it still paints: the band opened it, and waits to reach its
        // team editor. Closing it then has the band open it again, and again, for as long as the paint outlasts a turn.
        if (NodeQuery.First(UIConst.UIName.RoleDisplayUI) is { } roster)
            return !IsPainting(roster) && run.TryClick("StatusUI/ExitButton");
        if (NodeQuery.First(Editor) is { } editor)
            return run.TryClick($"{Editor}/CancelBtn") || Edit(run, editor);
        return Maps.Any(run.Driver.Sees)
            && run.Driver.IsStoryOver()
            && Misplaced(ActiveGroup().CardViews) is not null
            && run.TryClick("StatusUI/SkillBtn");
    }

    private static bool IsPainting(Node screen) =>
        PictureSet.HoldsBack(screen) || screen.FindAll<PictureSet>().Any(set => set.IsHeld);

    private static CardGroupInfo ActiveGroup() =>
        CardGroupInfo.Of(CommonService.BasicData.f_CardGroup?.f_ActiveIndex ?? 0);

    /// <summary>The first card that is out but among the best, or in but not.</summary>
    private static CardView? Misplaced(List<CardView> cards)
    {
        var best = cards
            .OrderByDescending(card => card.CardSkill.f_Skill?.f_Quality)
            .ThenBy(card => card.CardSkill.Index)
            .Take(CommonService.GetPlayerLimitCard())
            .ToHashSet();
        return cards.Count < CommonService.GetPlayerLimitCard()
            ? null
            : cards.Find(card => card.isActive != best.Contains(card));
    }

    private static bool Edit(BotRun run, Node editor)
    {
        if (run.TryClick($"{Editor}/UnConsume"))
            return true;

        var cards = editor.FindAll<SetupSkillData>(includeInactive: false).ToList();
        if (Misplaced([.. cards.Select(card => card.cardView).OfType<CardView>()]) is not { } wrong)
            return run.TryClick(run.Driver.Sees($"{Editor}/Unsaved") ? "GroupSaveBtn" : "StatusUI/ExitButton");

        var card = cards.First(card => card.cardView == wrong).Node;
        var list = editor.Get("CardPanel/GroupCards");
        if (run.TryClick(card))
            return true;
        if (Aim.At(list) is not { } point)
            return false;
        run.Driver.MoveTo(point).Wheel(card.WorldPosition.Y > list.WorldPosition.Y ? 3 : -3);
        return true;
    }
}
