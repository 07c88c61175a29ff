namespace Quenbrook.Velmarch.Game.Project.UI;

/// <summary>What a run's experience does to the hero's level.</summary>
/// <param name="Needed">The experience that it takes to leave the final level.</param>
public sealed record HeroProgress(int OldLevel, int OldExp, int Level, int Exp, int Needed, bool IsmaxLevel)
{
    /// <summary>One for each level gained.</summary>
    public int Medals => Level - OldLevel;

    public bool IsLevelUp => Medals > 0;

    /// <summary>The experience before the run, as a share of the bar.</summary>
    public float OldExpValue => (float)OldExp / Needed;

    /// <summary>The experience after the run, as a share of the bar; none at the top, where the bar stands full.</summary>
    public float ExpValue => IsmaxLevel ? 0 : (float)Exp / Needed;

    public int ExpToNextLevel => IsmaxLevel ? 0 : Needed - Exp;

    public static HeroProgress Of(BG_MainRoleLevel hero, BG_MainRoleLevelUp? curve, int earned)
    {
        var (level, top) = (hero.f_RoleLevel, curve?.f_MaxLevel ?? hero.f_RoleLevel);
        if (curve?.f_LevelExp?.ContainsKey(level) != true)
            Log.Error($"角色等级配置与现等级（{level}）匹配不上");

        var pool = level < top ? hero.f_RoleExp + earned : 0;
        while (level < top && pool >= Need(level))
            pool -= Need(level++);
        return new(hero.f_RoleLevel, hero.f_RoleExp, level, pool, Need(level), IsmaxLevel: level >= top);

        int Need(int from) => curve?.f_LevelExp?.GetValueOrDefault(from, int.MaxValue) ?? int.MaxValue;
    }
}
