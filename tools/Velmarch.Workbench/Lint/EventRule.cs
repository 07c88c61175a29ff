using Quenbrook.Velmarch.Game.Project.Services;

namespace Quenbrook.Velmarch.Workbench.Lint;

/// <summary>Every event of the story map can come about and play, and the endless run finds its events and its band.</summary>
public sealed class EventRule : ILintRule
{
    /// <summary>The endless band takes the places after the main role's.</summary>
    private const int EndlessStartingMates = 3;

    public IEnumerable<string> Check() =>
        [.. BG_Events.FindEntities(happening => !happening.f_FreeMode).Faults(FaultsOf, new()), .. ConfigFaults()];

    private static IEnumerable<string> FaultsOf(BG_Events happening)
    {
        if (happening.f_Story is null)
            yield return "nothing would play when it is chosen. Give it an f_Story.";
        if (happening.f_IsSide && happening.f_EventCondition?[0].f_Roles is not [_, ..])
            yield return "a side story shows who it is about. List a role in the f_Roles of its first f_EventCondition row.";
        if (happening.f_EventCondition?.Exists(condition => condition.f_HolyRelics is [_, ..]) == true)
            yield return "no run keeps the list of relics that f_HolyRelics tests, so it would never come. Ask for something else.";
    }

    private static IEnumerable<string> ConfigFaults()
    {
        var config = CommonService.GameConfig;
        if (config.f_EndlessEvents is not [_, ..])
            yield return "BG_GameConfig: an endless event node would find no event. List some in f_EndlessEvents.";
        if (config.f_EndInitRole?.Count > EndlessStartingMates)
            yield return $"BG_GameConfig: an endless run starts with at most {EndlessStartingMates} mates. Shorten f_EndInitRole.";
    }
}
