/*
 * Gives battle tests short ways to start a fight, act on its roles and read what the field shows.
 * Fight sets the battle up through the driver. Release, Slay and Give then act by adding
 * components to role entities, which the game's own systems answer, and Settle or PassTurn runs
 * the game on to the player's turn. At finds the role that holds a position, UnitAt the unit that
 * draws it.
 */
using Quenbrook.Velmarch.Game.Battlefield.UI;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests;

/// <summary>A battle in the whole game, in which cards are released past the hand so that any can be played.</summary>
public abstract class FieldTest : PlayedTest
{
    /// <summary>
    /// Asked for on each read rather than kept in static fields, so that a test does not hold on to
    /// the services of an earlier game.
    /// </summary>
    protected static EventBus Bus => Get<EventBus>();
    protected static StageService Stage => Get<StageService>();
    protected static Entity Player => Get<RoleService>().GetPlayer()!;
    protected static RoleUIViewModel Field => Get<RoleUIViewModel>();

    protected static Entity At(int position) => Stage.GetEntitiesByPos(position)!;

    protected static RoleUIUnit UnitAt(int position) => Field.UnitAt(position)!;

    protected static BG_Buff Buff(string key) => BG_Buff.Resolve(key)!;

    /// <summary>
    /// The component goes on the caster, the player unless another is given, and carries the
    /// target, which may be null. An unknown card key fails here, where its Id is read.
    /// </summary>
    protected static void Release(string card, Entity? target = null, Entity? by = null) =>
        (by ?? Player).Add(new SkillReleasedComponent { SkillId = BG_Skill.Resolve(card)!.Id, DefenceRole = target });

    /// <summary>
    /// One HP and no shield are set first, so that a single KeenEdge is enough, and the role still
    /// dies by a card and not by a bare change of HP.
    /// </summary>
    protected static void Slay(Entity role, Entity? by = null)
    {
        (role.Hp, role.Shield) = (1, 0);
        Release("KeenEdge", role, by);
    }

    protected static void Give(Entity role, string buff, int layers) =>
        role.Add(new AddBuffComponent { Buffs = { [Buff(buff)] = layers } });

    /// <summary>
    /// The list is live: it starts empty and fills as events come, so call this before the act that
    /// publishes them.
    /// </summary>
    protected static List<T> Heard<T>()
        where T : class
    {
        List<T> heard = [];
        Bus.Subscribe<T>(heard.Add);
        return heard;
    }

    /// <summary>The counts on the buff icons of a position, from the first slot to the last.</summary>
    protected static List<string> IconsAt(int position) =>
        [
            .. UnitAt(position)
                .Node.FindAll<BuffCell>(includeInactive: false)
                .OrderByDescending(icon => MathF.Round(icon.Node.LocalPosition.Y))
                .ThenBy(icon => icon.Node.LocalPosition.X)
                .Select(icon => icon.Count.Node.Active ? icon.Count.Value : "more"),
        ];

    protected void Fight(string[] enemies, string[]? mates = null, string[]? allies = null) =>
        Driver.StartBattle(
            new BattleSetup("Footpads")
            {
                Enemies = enemies,
                Mates = mates ?? [],
                Allies = allies,
            }
        );

    protected void Settle() => Driver.UntilPlayersTurn();

    protected void PassTurn()
    {
        Bus.Publish(new BattleUIEvents(BattleUIEvent.RoundEnd));
        Settle();
    }
}
