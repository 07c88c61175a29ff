namespace Quenbrook.Velmarch.Game.Battlefield.Events;

/// <summary>Records whose layer changes the buff icons should show.</summary>
public sealed record BuffUIInfo(List<Influence> Influences);

/// <summary>What buffs did at one moment, to be animated.</summary>
public sealed record BuffAnimationInfo(List<BuffAnimationUnit> AllInfos);

/// <summary>One hit, heal or gain of shield by a buff.</summary>
/// <param name="BuffRoles">The role that holds the buff.</param>
/// <param name="EffectRoles">The roles that it affected.</param>
/// <param name="Value">The HP of the first of them afterwards.</param>
/// <param name="DeltaValue">The change of HP.</param>
/// <param name="Shield">The change of shield.</param>
public sealed record BuffAnimationUnit(
    BG_Buff Buff,
    Entity BuffRoles,
    List<Entity> EffectRoles,
    int Value,
    int DeltaValue,
    int Shield
);

/// <summary>Has the roles play these animations, by position, and then call back.</summary>
public sealed record BuffAnimationRequest(
    OrderedDictionary<int, Queue<BuffAnimationUnit>> AnimationInfos,
    Action OnAnimationFinishCallback
);

/// <summary>The view of the role at a position has loaded.</summary>
public sealed record BuffRoleLoadEvents(Node obj, int position);

/// <summary>The animations of one role's buffs have been shown.</summary>
public sealed record BuffAnimationFinish(Entity? Role);
