/*
 * Stages one battle and pictures its control panel in successive states. A bot plays until the
 * round counter changes, then the hand is rebuilt from known cards so that the later steps can ask
 * for them by content key. Those steps share the one hand and each leaves the panel ready for the
 * next, so their order matters; ending the turn comes last.
 */
using Quenbrook.Velmarch.Game.Battlefield.Services;
using Quenbrook.Velmarch.Game.Framework;
using Quenbrook.Velmarch.Game.Project.Services;
using Quenbrook.Velmarch.Workbench.Bot;

namespace Quenbrook.Velmarch.Workbench.Gallery;

/// <summary>A fight in progress: a card lifted and aimed, a card refused for want of energy, the piles, the keep pick and a partner's cut-in.</summary>
public sealed class BattleScreenExhibit : IExhibit
{
    private const string Panel = "BattleUI/PlayerControlPanel";

    public void Show(Driver driver, Action<string> picture)
    {
        driver.StartBattle(
            new BattleSetup("ReiverBand")
            {
                Enemies = ["Reiver", "Crossbowman", "Garrick"],
                Mates = ["Sable", "Odile"],
                Prepare = player =>
                    BG_CardSkill.NewEntity(player.f_BasicData![0]).f_Skill = BG_Skill.Resolve("FirePot"),
            }
        );
        var deck = VelmarchGame.Get<HandCardService>();
        var rounds = driver.Get($"{Panel}/RoundBG/Text").Get<Text>();
        var first = rounds.Value;
        // Compares text only, so whatever the counter first showed, the bot stops once it reads
        // differently.
        new BotRun(driver, new(GameModel.Normal)).PlayUntil(() => rounds.Value != first);

        // Discards all but two cards before the four named ones are added: from a hand of five,
        // three go, and the four then make six.
        deck.DisCardByNum(deck.handCards.Count - 2);
        foreach (var key in (string[])["Lacerate", "Rally", "ShieldWall", "SearingBlade"])
            deck.GetCard(BG_Skill.Resolve(key)!, 1);
        // CardInHand does not wait and throws when the key is missing, so the hand must be ready
        // again before the next lookup.
        driver.PlayCard(deck.handCards[0].OriginSkill.f_name).UntilHandIsReady();
        var card = driver.CardInHand("Lacerate");
        driver.MoveTo(driver.Reach(card.EventBoard.Node)).Wait(0.4f);
        picture("battle-card");
        // AimCard leaves the pointer pressed, so the picture shows the card still held; the
        // Release below lets it go.
        driver.AimCard(card, VelmarchGame.Get<StageService>().GetEnemies()[^1]).Wait(0.4f);
        picture("BattleUI");
        driver.Release().Wait(1).UntilHandIsReady();

        driver.PlayCard("ShieldWall").UntilHandIsReady();
        driver.AimCard(driver.CardInHand("SearingBlade"), VelmarchGame.Get<StageService>().GetEnemies()[0]);
        driver.Release().Wait(0.6f);
        picture("battle-refused");
        // Published straight to the event bus, so this message needs no card to be played.
        Quenbrook.Velmarch.Game.Project.Events.Toasts.Toast(VelmarchGame.Get<EventBus>(), "Battle_TooFewTargets");
        driver.Wait(0.6f);
        picture("battle-refused-long");

        driver.Click($"{Panel}/CardBtnBG/DarwCardsBtn").Wait(0.5f);
        picture("battle-draw-pile");
        // The open pile is closed before the next button is pressed.
        driver.Click($"{Panel}/CardsLayout/ReturnBtn").Click($"{Panel}/ConsumeBtn");
        driver.Click($"{Panel}/CardsLayout/CardList/Viewport/Content/NewCard").Wait(0.5f);
        picture("battle-satchel");
        driver.Click($"{Panel}/CardsLayout/ReturnBtn");

        ShowCutIn(driver, picture);
        // The EndTurn shortcut would confirm the pick at once; pressing the button directly leaves
        // it open, with the first card clicked, for the picture.
        driver.Click(HandShortcuts.EndTurnButton).Click(HandShortcuts.Hand!.Cards[0].CardEventBoard.Node).Wait(0.6f);
        picture("battle-keep");
    }

    private static void ShowCutIn(Driver driver, Action<string> picture)
    {
        var mate = CommonService.Player.f_Mates![0].f_Role!;
        VelmarchGame
            .Get<UIManager>()
            .ShowUIWithUIStack(
                UIConst.UIName.SkillSkeleton,
                UIManager.UIStackType.StackUI,
                datas: [mate.f_UniqueSkill, mate.f_BasicRole]
            );
        driver.Until(UIConst.UIName.SkillSkeleton).Wait(0.45f);
        picture(UIConst.UIName.SkillSkeleton);
        // Waits the cut-in out, so that it is gone before the caller presses the end-turn button.
        driver.UntilGone(UIConst.UIName.SkillSkeleton);
    }
}
