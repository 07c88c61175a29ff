namespace Quenbrook.Velmarch.Game.Battlefield.Services;

/// <summary>The services of one battle, as relics and their trees need them.</summary>
public sealed record BattleServices(
    StageService Stage,
    HandCardService Deck,
    CalcService Calc,
    RoleService Roles,
    AchievementService Achievements,
    Lifetime Scene
) : IService;
