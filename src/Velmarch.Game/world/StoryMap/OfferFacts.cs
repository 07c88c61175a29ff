namespace Quenbrook.Velmarch.Game.World;

/// <summary>What the maps tell of a quest or an event.</summary>
public static class OfferFacts
{
    /// <summary>Shown for a text that the content lacks.</summary>
    public const string Unwritten = "策划未配置";

    /// <summary>Ends the tag that a side story's name may begin with.</summary>
    private const char TagEnd = '】';

    extension(QuestInfo offer)
    {
        public Difficulty Rank => CommonService.IsEndLess() ? offer.Difficulty : offer.Quest.f_QuestDifficulty;
    }

    extension(BG_Events offered)
    {
        /// <summary>Its name; a side story's without the tag.</summary>
        public string Title =>
            offered.f_EventName?.LocalizedValue switch
            {
                null => Unwritten,
                var name when offered.IsAboutAFriend && name.Contains(TagEnd) => name.Split(TagEnd)[1],
                var name => name,
            };

        private bool IsAboutAFriend =>
            offered.f_FreeMode ? offered.f_EventType == EventType.FriendEvent : offered.f_IsSide;

        /// <summary>The one whom a side story is about.</summary>
        public BG_BasicRole? Subject => offered.f_EventCondition?[0].f_Roles?[0].f_BasicRole;
    }
}
