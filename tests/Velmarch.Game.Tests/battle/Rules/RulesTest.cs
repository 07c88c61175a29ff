using Autofac;
using Quenbrook.Velmarch.Game.Battlefield.Events;
using Quenbrook.Velmarch.Game.Battlefield.Services;
using Quenbrook.Velmarch.Game.Battlefield.Systems;
using Quenbrook.Velmarch.Game.Project.Systems;

namespace Quenbrook.Velmarch.Game.Tests.Battlefield;

/// <summary>A battle without a screen. A test writes its rows, calls <see cref="Begin"/>, and plays.</summary>
public abstract class RulesTest : GameTest
{
    private int _rows;

    protected RulesTest()
    {
        var effects = Enum.GetNames<SkillEffectType>().Select(type => $"'{type}': {{ f_effectType: '{type}' }}");
        Content($"BG_Effect: {{ {string.Join(", ", effects)} }}");
        StartRun();
        CommonService.BasicData.f_Position = 1;
    }

    protected StageService Stage => Get<StageService>();

    protected CalcService Calc => Get<CalcService>();

    protected HandCardService Deck => Get<HandCardService>();

    protected HolyRelicDataService Relics => Get<HolyRelicDataService>();

    /// <summary>The main role, with 100 HP.</summary>
    protected Entity Me => Get<RoleService>().GetPlayer()!;

    protected List<Entity> Mates => Get<RoleService>().GetPartners();

    /// <summary>In the order created, the dead too.</summary>
    protected List<Entity> Foes => Get<RoleService>().GetEnemies();

    protected Entity Foe => Foes[0];

    protected static string Step(SkillEffectType type, SkillTargetType to, int value = 0, string more = "") =>
        $"{{ f_Effect: {type}, f_TargetType: {to}, f_ValueMin: {value}, f_ValueMax: {value}, {more} }}";

    protected static int[] HpOf(IEnumerable<Entity> roles) => [.. roles.Select(role => role.Hp)];

    /// <summary>Adds a row with these fields. Its key is its <c>f_name</c>.</summary>
    protected T Add<T>(string fields)
        where T : Row<T>, IRowClass
    {
        var key = $"Row{++_rows}";
        Content($"{typeof(T).Name}: {{ {key}: {{ {fields} }} }}");
        return Row<T>(key);
    }

    protected BG_Skill Card(string fields, params string[] steps) =>
        Add<BG_Skill>($"f_EffectLevelGroup: [{{ f_SkillEffectGroup: [{string.Join(", ", steps)}] }}], {fields}");

    /// <summary>An effect for a buff to fire; gives its key.</summary>
    protected string Fx(
        SkillEffectType type,
        float value = 0,
        SkillTargetType to = SkillTargetType.Self,
        string more = ""
    ) => Add<BG_Effect>($"f_effectType: {type}, f_target: {to}, f_basic_value: {value}, {more}").f_name;

    protected BG_Buff Buff(string triggers = "", BuffType kind = BuffType.Buff, string more = "") =>
        Add<BG_Buff>($"f_AllEffects: {Add<BG_EffectGroup>(triggers).f_name}, f_BuffType: {kind}, {more}");

    /// <summary>Writes a tree of these tasks; gives its key.</summary>
    protected string Tree(string tasks)
    {
        ContentFolder.Add($"trees/Tree{++_rows}.yaml", $"[{tasks}]");
        return $"Tree{_rows}.asset";
    }

    /// <summary>Gives the player a relic, in a slot.</summary>
    protected BG_ActiveHolyRelic Relic(TimePoints moment, string tasks, string more = "")
    {
        var held = BG_ActiveHolyRelic.NewEntity(CommonService.Player);
        held.f_Relic = Add<BG_HolyRelic>($"f_TreeName: {Tree(tasks)}, f_TreeRunTimepoint: {moment}, {more}");
        held.f_Layer = HolyRelicRunend.StartingCount(held.f_Relic);
        return held;
    }

    protected BG_Role Fighter(int hp = 50, string growth = "", string more = "") =>
        Add<BG_Role>($"f_RoleGrow: [{{ f_Difficulty: Normal, f_HP: {hp}, {growth} }}], {more}");

    /// <summary>Puts cards in the deck. The tutorial's deck is not shuffled, so they are drawn in this order.</summary>
    protected static void Own(params IEnumerable<BG_Skill> cards)
    {
        Account.f_TeachingEnable = true;
        CommonService.BasicData.f_Date = 1;
        foreach (var card in cards)
        {
            var owned = BG_CardSkill.NewEntity(CommonService.BasicData);
            (owned.f_Skill, owned.f_GroupFlag) = (card, 1);
        }
    }

    /// <summary>Starts a fight against enemies of 50 HP, beside partners of 50 HP.</summary>
    protected void Begin(int foes = 1, int partners = 0) =>
        Begin([.. Enumerable.Repeat(Fighter(), foes)], [.. Enumerable.Repeat(Fighter(), partners)]);

    protected void Begin(BG_Role[] foes, BG_Role[]? partners = null)
    {
        Type[] flow =
        [
            typeof(AnimationMessageSystem),
            typeof(BehaviorSystem),
            typeof(RelicBattleSystem),
            typeof(BuffSystem),
            typeof(BuffGrantSystem),
            typeof(SkillSystem),
            typeof(RoundSystem),
            typeof(RoleSystem),
        ];
        var effects = typeof(EffectSystem).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(EffectSystem)));
        var scope = Get<ILifetimeScope>();
        var systems = flow.Concat(effects.Where(type => !type.IsAbstract));
        Get<SystemExecutor>().Start([.. systems.Select(type => (ISystem)scope.Resolve(type))]);

        var roles = Get<RoleService>();
        var group = BG_EnemyGroup.NewEntity();
        group.f_Enemy = [.. foes];
        Stage.CreateStage([roles.CreatePlayer()!, .. (partners ?? []).Select(roles.CreatePartner)], group.Id);
    }

    protected void Give(Entity role, BG_Buff buff, int layers = 1) => Calc.AddBuff(role, buff, layers);

    /// <summary>Has a role release a card of these steps; gives what the screen would be asked to show.</summary>
    protected RoleAnimationEvents Cast(Entity caster, Entity? target, params string[] steps) =>
        Cast(caster, target, Card("", steps));

    protected RoleAnimationEvents Cast(Entity caster, Entity? target, BG_Skill card)
    {
        var shown = Heard<RoleAnimationEvents>();
        caster.Add(new SkillReleasedComponent { SkillId = card.Id, DefenceRole = target });
        return shown.First(release => release.BG_Skill == card);
    }

    protected RoleAnimationEvents Strike(int damage, string more = "") =>
        Cast(Me, Foe, Step(SkillEffectType.Damage, SkillTargetType.EnemySingle, damage, more));

    protected void Reach(Entity role, TimePoints moment) => Bus.Publish(new RoleActionEventsRequest(role, moment));
}
