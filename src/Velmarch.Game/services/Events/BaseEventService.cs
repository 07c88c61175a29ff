namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>The trigger conditions of events, as the story's and free mode's maps both test them.</summary>
public abstract class BaseEventService
{
    /// <summary>Whether <paramref name="source"/> holds all of <paramref name="dest"/>, or else any of it.</summary>
    public bool ContainsItem<T>(List<T>? source, List<T>? dest, bool IsAnd) =>
        IsAnd ? Requirement.AllOf(dest, source) : Requirement.AnyOf(dest, source);

    /// <summary>Whether two lists hold the same items, in any order. Two missing lists are equal.</summary>
    public bool EqualList<T>(List<T>? source, List<T>? dest) =>
        source?.Count == dest?.Count && Requirement.AllOf(source, dest);

    /// <summary>Whether a day lies in one of the windows (first day, last day), which stand in ascending order.</summary>
    public bool SatisfyDay(int day, List<Vector2>? days) =>
        days is null || days.TakeWhile(window => window.X <= day).Any(window => day <= window.Y);

    /// <summary>The lenient test, which keeps an event on the map: both bounds are included, and a run with no favourability passes.</summary>
    public bool Favorability(List<BG_Favorabilitys>? needs) =>
        needs is null
        || CommonService.Player.f_MateFavorability is null
        || needs.TrueForAll(need =>
            need is { f_Greater: Requirement.NoBound, f_Lesser: Requirement.NoBound }
            || (FavourWith(need.f_Role) is { } favour && Requirement.Within(favour, need.f_Greater, need.f_Lesser))
        );

    /// <summary>The strict test, which a draw adds: the lower bound must be exceeded, and a run with no favourability fails.</summary>
    public bool CheckFavorite(BG_EventCondition condition) =>
        condition.f_Favorabilitys is not { } needs
        || (
            CommonService.Player.f_MateFavorability is not null
            && needs.TrueForAll(need =>
            {
                var favour = FavourWith(need.f_Role) ?? 0;
                return (need.f_Greater == Requirement.NoBound || favour > need.f_Greater)
                    && (need.f_Lesser == Requirement.NoBound || favour <= need.f_Lesser);
            })
        );

    /// <summary>Whether enough, and not too many, of a pool of stories are completed. Only the first row counts.</summary>
    public bool CheckStoryPoolCount(List<BG_Story>? preStory, List<BG_StoryCondition>? condition) =>
        condition is not [var pool, ..]
        || Requirement.Within(
            pool.f_Storys?.Count((preStory ?? []).Contains) ?? 0,
            pool.f_CountGreater,
            pool.f_CountLesser
        );

    /// <summary>Whether the run holds that many relics. A count of 0 still asks for one.</summary>
    public bool HolyRelicCount(int count) =>
        count == Requirement.NoBound || CommonService.Player.f_ActiveHolyRelic?.Count >= count;

    /// <summary>Whether the deck holds the card, if one is asked for.</summary>
    public bool ExsitCard(BG_Skill? skill) =>
        skill is null || (CommonService.BasicData.f_CardSkill ?? []).Exists(card => card.f_Skill == skill);

    /// <summary>The part of a condition that holds an event on the map as well as putting it there.</summary>
    protected bool StillHolds(BG_Events candidate, BG_EventCondition condition, int day)
    {
        var (player, basic) = (CommonService.Player, CommonService.BasicData);
        var succeeded = CommonService.Stage.f_SucceedEvents;
        var stories = player.f_PlayerSucceedStory;
        List<BG_Role?> band = [basic.f_MainRole, .. (player.f_Mates ?? []).Select(mate => mate.f_Role)];

        return SatisfyDay(day, condition.f_Days)
            && Requirement.Within(basic.f_Money, condition.f_MoneyGreater, condition.f_MoneyLesser)
            && MayAppearAgain(candidate, succeeded)
            && Requirement.AllOf(condition.f_Roles, band)
            && ContainsItem(player.f_HolyRelic, condition.f_HolyRelics, IsAnd: true)
            && ContainsItem(succeeded, condition.f_PreEvents, IsAnd: true)
            && ContainsItem(succeeded, condition.f_PreEvents2, IsAnd: false)
            && ContainsItem(stories, condition.f_PreStory1, IsAnd: true)
            && ContainsItem(stories, condition.f_PreStory2, IsAnd: false)
            && Favorability(condition.f_Favorabilitys)
            && Requirement.NoneOf(condition.f_ExceptRoles, band)
            && Requirement.NoneOf(condition.f_ExceptStory, stories)
            && CheckStoryPoolCount(stories, condition.f_StoryCondition);
    }

    /// <summary>Whether a draw may take an event: it has no conditions, or one of them holds along with the mode's own test.</summary>
    protected bool CanBeDrawn(BG_Events candidate, int day, Predicate<BG_EventCondition> modeAllows) =>
        candidate.f_EventCondition is not { } conditions
        || conditions.Exists(condition =>
            StillHolds(candidate, condition, day)
            && ExsitCard(condition.f_ExisitCard)
            && HolyRelicCount(condition.f_HolyRelicCount)
            && CheckFavorite(condition)
            && modeAllows(condition)
        );

    protected static bool MayAppearAgain(BG_Events candidate, List<BG_Events>? succeeded) =>
        candidate.f_CanReappaer || succeeded?.Contains(candidate) != true;

    private static int? FavourWith(BG_Role? role) =>
        CommonService.Player.f_MateFavorability?.Find(record => record.f_Role == role)?.f_Value;
}
