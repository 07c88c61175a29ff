namespace Quenbrook.Velmarch.Game.Project.Services;

// Which of free mode's events are ready to open.
public sealed partial class RPGRandomEventService
{
    /// <summary>Those whose trigger holds. One that is on the map only as unlocked can still be triggered.</summary>
    public List<BG_Events> GetActivatedEvent(int day, BG_Stage bgStage, List<BG_Events> events)
    {
        var stories = CommonService.Player.f_PlayerSucceedStory;
        return events.FindAll(candidate =>
            !WasGivenUp(bgStage, candidate)
            && SavedOffers.RowsOf(bgStage, candidate).TrueForAll(row => row.f_IsUnlock)
            && CanBeDrawn(
                candidate,
                day,
                condition => CheckHaveNoStory(stories, condition.f_IncompleteStory) && CheckCityBuild(condition)
            )
        );
    }

    /// <summary>Those not yet on the map whose first unlock condition holds.</summary>
    public List<BG_Events> GetUnLockEvent(int day, BG_Stage bgStage, List<BG_Events> events) =>
        events.FindAll(candidate =>
            candidate.f_UnlockEventCondition?[0] is { } unlock
            && !WasGivenUp(bgStage, candidate)
            && SavedOffers.RowsOf(bgStage, candidate).Count == 0
            && SatisfyDay(day, unlock.f_Days)
            && MayAppearAgain(candidate, bgStage.f_SucceedEvents)
            && Requirement.AllOf(unlock.f_PreEvents, bgStage.f_SucceedEvents)
            && Requirement.AllOf(unlock.f_PreStory, CommonService.Player.f_PlayerSucceedStory)
        );

    /// <summary>Whether the treasury holds each building material in the amount asked for.</summary>
    public bool CheckCityBuild(BG_EventCondition condition) =>
        !CommonService.IsFreedom()
        || (condition.f_CityBuild1 ?? []).TrueForAll(need =>
            CommonService.Player.f_AllProps?.Find(held => held.f_AllProps == need.f_BuildMaterials) is { } stack
            && Requirement.Within(stack.f_Num, need.f_Min, need.f_Max)
        );

    public bool CheckHaveNoStory(List<BG_Story>? preStory, List<BG_Story>? inCompleteStory) =>
        Requirement.NoneOf(inCompleteStory, preStory);

    private static bool WasGivenUp(BG_Stage stage, BG_Events candidate) =>
        stage.f_DeleteEvents?.Contains(candidate) == true;
}
