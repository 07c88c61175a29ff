namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>The rules that change with the run's difficulty.</summary>
public sealed partial class DifficultyService : IService
{
    public bool IsEasyDifficulty() => CommonService.GetGameDifficulty() == GameDifficulty.Easy;

    public bool IsNormalDifficulty() => CommonService.GetGameDifficulty() == GameDifficulty.Normal;

    public bool IsHardDifficulty() => CommonService.GetGameDifficulty() == GameDifficulty.Hard;

    /// <summary>A stage's experience with the difficulty's bonus included.</summary>
    public int CalcBonusExp(int exp) =>
        CommonService.GetGameDifficulty() switch
        {
            GameDifficulty.Hard => (int)(exp * 1.5f),
            GameDifficulty.Normal => (int)(exp * 1.25f),
            _ => exp,
        };

    public int StoreRefreshPrice(int price) =>
        CommonService.GetGameDifficulty() switch
        {
            GameDifficulty.Easy => 0,
            GameDifficulty.Normal => price / 2,
            _ => price,
        };

    /// <summary>The layers of a debuff on the player's side, scaled by each correction that the difficulty's buffs carry.</summary>
    public int GetLayerByDifficulty(GameDifficulty difficulty, List<BG_DiffInitBuff>? diffBuffs, int layer)
    {
        if (difficulty is not (GameDifficulty.Easy or GameDifficulty.Hard))
            return layer;

        var buffs = diffBuffs?.Find(row => row.f_Diff == difficulty)?.f_InitBuff ?? [];
        return buffs
            .SelectMany(buff => buff.OnAttack)
            .Where(effect => effect.f_effectType == SkillEffectType.BuffLayerPercentCorrection)
            .Aggregate(layer, (layers, effect) => (int)((effect.Factor + 1) * layers));
    }
}
