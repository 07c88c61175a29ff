namespace Quenbrook.Velmarch.Game.Project.Services;

// The stories due at a trigger point.
public sealed partial class StoryService
{
    /// <summary>In the order in which they are to be told.</summary>
    public Queue<BG_Story> GetStory(StoryTriggerPoint triggerPoint)
    {
        var (hero, done) = (CommonService.GetMainRole(), Player.f_PlayerSucceedStory);
        var candidates = triggerPoint switch
        {
            StoryTriggerPoint.InMap or StoryTriggerPoint.InCamp => GetStoryWithMapCamp(
                CommonService.GetPlayerCurDay(),
                triggerPoint,
                hero,
                done
            ),
            StoryTriggerPoint.BattleFailed => ByIndex(CommonService.GameConfig.f_BattleFailedStory ?? []),
            _ => GetStoryWithOther(Player, triggerPoint, hero, done, CommonService.systemData.f_TeachingEnable),
        };
        return new(candidates.Values);
    }

    /// <summary>Free mode opens with its configured stories, whatever their conditions.</summary>
    public Queue<BG_Story> GetRPGStory(StoryTriggerPoint triggerPoint) =>
        triggerPoint == StoryTriggerPoint.InMap && Player.f_PlayerSucceedStory is null
            ? new(CommonService.GameConfig.f_InitialRpgStory ?? [])
            : GetStory(triggerPoint);

    public SortedDictionary<int, BG_Story> GetStoryWithMapCamp(
        int currentDay,
        StoryTriggerPoint triggerPoint,
        BG_Role? playerRole,
        List<BG_Story>? successStory
    ) =>
        ByIndex(
            BG_Story.FindEntities(story =>
                story.f_TriggerDay == currentDay
                && story.f_TriggerPoint == triggerPoint
                && (CommonService.IsEndLess() || story.f_FreeMode == CommonService.IsFreedom())
                && IsOpen(story, playerRole, successStory)
            )
        );

    /// <summary>The current quest's stories for that moment.</summary>
    public SortedDictionary<int, BG_Story> GetStoryWithOther(
        BG_Player player,
        StoryTriggerPoint triggerPoint,
        BG_Role? playerRole,
        List<BG_Story>? successStory,
        bool isTeaching
    )
    {
        var quest = player.f_Stage?[0].f_CurQuest;
        var stories = triggerPoint switch
        {
            StoryTriggerPoint.InBattle => quest?.f_StartBattleStory,
            StoryTriggerPoint.OutBattle => quest?.f_EndBattleStory,
            StoryTriggerPoint.InQuestChoose => quest?.f_ChooseQuestStory,
            _ => null,
        };
        return ByIndex(
            (stories ?? []).Where(story => story.f_IsTeaching == isTeaching && IsOpen(story, playerRole, successStory))
        );
    }

    public bool CheckFavorite(BG_Story story) =>
        MeetsFavor(story.f_MateFavorite?.Select(gate => (gate.f_Mate, gate.f_Greater, gate.f_Lesser)));

    public bool CheckExistRoles(BG_Story story) => Requirement.AllOf(story.f_ExistRole, Player.BandRoles);

    public bool CheckUnExistRoles(BG_Story story) => Requirement.NoneOf(story.f_UnExistRole, Player.BandRoles);

    public bool CheckHaveNoStory(BG_Story story) =>
        Requirement.NoneOf(story.f_HaveNoStory, Player.f_PlayerSucceedStory);

    private bool IsOpen(BG_Story story, BG_Role? hero, List<BG_Story>? done) =>
        story.f_TriggerMainRole == hero
        && done?.Contains(story) != true
        && (story.f_PreStoryList?.Any(set => done is not null && Requirement.AllOf(set.f_PreStory, done)) ?? true)
        && Requirement.AllOf(story.f_PreStory, done)
        && CheckFavorite(story)
        && CheckExistRoles(story)
        && CheckUnExistRoles(story)
        && CheckHaveNoStory(story);

    /// <summary>A run in which nobody has any favour yet fails every gate.</summary>
    private static bool MeetsFavor(IEnumerable<(BG_Role? Role, int AtLeast, int Below)>? gates) =>
        gates is null
        || Player.f_MateFavorability is not null
            && gates.All(gate =>
            {
                var favor = Player.FavorOf(gate.Role)?.f_Value ?? 0;
                return (gate.AtLeast == Requirement.NoBound || favor >= gate.AtLeast)
                    && (gate.Below == Requirement.NoBound || favor < gate.Below);
            });

    private static SortedDictionary<int, BG_Story> ByIndex(IEnumerable<BG_Story> stories)
    {
        var byIndex = new SortedDictionary<int, BG_Story>();
        foreach (var story in stories.Where(story => !byIndex.TryAdd(story.f_StoryIndex, story)))
            Log.Error($"{story.f_name}剧情的index出现重复");
        return byIndex;
    }
}
