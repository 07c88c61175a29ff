/*
 * Starts one battle with a fixed band, enemies and deck, and takes its pictures in the order in
 * which a turn allows them. The enemies are debuffed before the player's turn is awaited; then two
 * details are held open in turn, and at last a card is aimed and let go. Each press is released
 * before the next begins.
 */
using Quenbrook.Velmarch.Engine.Entities;
using Quenbrook.Velmarch.Game.Battlefield.Components;
using Quenbrook.Velmarch.Game.Battlefield.Services;

namespace Quenbrook.Velmarch.Workbench.Gallery;

/// <summary>A full field: intentions, buffs, a mate's panel, and a blow as it lands.</summary>
public sealed class FieldExhibit : IExhibit
{
    public void Show(Driver driver, Action<string> picture)
    {
        driver.StartBattle(
            new BattleSetup("ReiverBand")
            {
                Mates = ["Bram", "Sable", "Odile"],
                Enemies = ["Cutpurse", "Reiver", "Crossbowman", "Sallow"],
                Deck = ["KeenEdge", "HoldFast", "TwinCut", "Firebrand", "Rally"],
            }
        );
        var stage = VelmarchGame.Get<StageService>();
        VelmarchGame.Get<HandCardService>().SkillUp();
        Afflict(stage.GetEnemies()[1], BG_Buff.FindEntities(buff => buff.IsDebuff).Take(5));
        driver.UntilPlayersTurn().Wait(1);
        picture("field");

        driver.MoveTo(driver.Reach("Role6/Overhead/Intention")).Press().Wait(0.4f);
        picture("field-intention");
        driver.Release().MoveTo(driver.Reach("Role3/Overhead/combocount")).Press().Wait(0.5f);
        picture("field-mate");
        driver.Release();

        driver.UntilHandIsReady().AimCard(driver.CardInHand("KeenEdge"), stage.GetEnemies()[0]).Wait(0.2f);
        picture("field-aim");
        // Letting go plays the aimed card. The blow is brief, so the picture is tied to the
        // appearance of its flying text and three frames more, not to a time.
        driver.Release();
        driver.Until("FlyingText").Frames(3);
        picture("field-blow");
    }

    /// <summary>
    /// Only adds a request to the entity, with an amount of 2 for each buff; the battle has to run
    /// on before the buffs can show.
    /// </summary>
    private static void Afflict(Entity role, IEnumerable<BG_Buff> buffs)
    {
        var request = new AddBuffComponent();
        foreach (var buff in buffs)
            request.Buffs[buff] = 2;
        role.Add(request);
    }
}
