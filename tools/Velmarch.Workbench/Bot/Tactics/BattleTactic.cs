/*
 * Plays a battle one action a turn. TryAct first settles what is open, a card list or a selection,
 * and only with the hand ready goes down its list of actions, where the first that succeeds ends
 * the turn. Ending the player's turn comes last, when nothing else can be done. Cards are weighed
 * by a new CardJudge for each decision, so the worth follows the battle as it stands.
 */
using Quenbrook.Velmarch.Game.Battlefield.Services;
using Quenbrook.Velmarch.Game.Battlefield.UI;
using Quenbrook.Velmarch.Game.Project.Services;

namespace Quenbrook.Velmarch.Workbench.Bot.Tactics;

/// <summary>Fights: at the fast speed, with the ultimate whenever it is ready, and always the best card first.</summary>
public sealed class BattleTactic : ITactic
{
    private const string Panel = "BattleUI/PlayerControlPanel";
    public const string SpeedButton = "BattleStatusUI/RightSideBG/SkipBtn";

    public Urgency Urgency => Urgency.Battle;

    /// <summary>False leaves the speed as it is.</summary>
    public bool Hurries { get; set; } = true;

    public bool TryAct(BotRun run)
    {
        if (HandShortcuts.Hand is not { } hand)
            return false;
        // TakeFromSatchel opens this list and confirms in one go, so a list still open here is
        // only closed.
        if (run.Driver.Sees($"{Panel}/CardsLayout"))
            return run.TryClick($"{Panel}/CardsLayout/ReturnBtn");
        if (hand.isSelecting)
            return hand.IsAtRest && Pick(run, hand);
        if (!HandShortcuts.IsReady)
            return false;
        return (Hurries && CommonService.Player.f_TimeScale <= 1 && run.TryClick(SpeedButton))
            || run.TryClick(HandShortcuts.UltimateButton)
            || PlayBestCard(run, hand)
            || TakeFromSatchel(run)
            || run.TryClick(HandShortcuts.EndTurnButton);
    }

    private static bool PlayBestCard(BotRun run, SkillList hand)
    {
        var (judge, plays) = (new CardJudge(), VelmarchGame.Get<CardPlayService>());
        // Worth is counted per point of energy: 12 for a price of 2 makes 6 and loses to 7 for a
        // price of 1. Cards that the pointer cannot reach are dropped before weighing, and those
        // that would do harm or nothing after it.
        var best = hand
            .Cards.Where(card => plays.CanPlay(card.RuntimeCard) && Aim.At(card.EventBoard.Node) is not null)
            .Select(card => (Card: card, Play: judge.BestPlay(card.RuntimeCard)))
            .Where(option => option.Play.Worth > 0)
            .OrderByDescending(option => option.Play.Worth)
            .FirstOrDefault();
        if (best.Card is null)
            return false;
        run.Driver.PlayCard(best.Card, best.Play.Target);
        return true;
    }

    /// <summary>Keeps the best cards, or copies the best one.</summary>
    private static bool Pick(BotRun run, SkillList hand)
    {
        // A copy needs one selected card, while keeping goes on up to KeepLimit. If no suitable
        // card is left before that, the choice is confirmed as it is.
        var wantsMore = hand.IsCopying ? !hand.CurSelectCard.Node.Active : hand.KeptCount < SkillList.KeepLimit;
        var judge = new CardJudge();
        var best = hand
            .Cards.Where(card => !card.RuntimeCard.IsConsumable)
            .Where(card => hand.IsCopying || card.RuntimeCard.SkillType != SkillType.Curse)
            .MaxBy(card => judge.BestPlay(card.RuntimeCard).Worth);
        return wantsMore && best is not null
            ? run.TryClick(best.CardEventBoard.Node)
            : run.TryClick(HandShortcuts.ConfirmPickButton);
    }

    /// <summary>One-time cards are for when the main role is in danger.</summary>
    private static bool TakeFromSatchel(BotRun run)
    {
        var deck = VelmarchGame.Get<HandCardService>();
        // This index is used again below on the children of the list shown, so both must keep the
        // same order.
        var affordable = deck.CanAllConsumeCards().FindIndex(VelmarchGame.Get<CardPlayService>().CanPlay);
        // The button is clicked last, so the list opens only when a card will be taken. Desperate
        // means, for example, 30 of 80 hit points with 12 unblocked damage announced: 18 is under
        // a quarter, 20.
        if (
            affordable < 0
            || !deck.CheckHandCardCount()
            || !new CardJudge().IsDesperate
            || !run.TryClick($"{Panel}/ConsumeBtn")
        )
            return false;
        var viewer = run.Driver.Get($"{Panel}/CardsLayout").Get<ShowCards>();
        run.Driver.Click(viewer.CardList.Children[affordable]).Click(viewer.ConfirmBtn.Node);
        return true;
    }
}
