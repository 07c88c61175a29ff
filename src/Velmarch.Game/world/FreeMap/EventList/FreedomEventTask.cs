/*
 * Shows one saved event as a line of the list. SetEventInfo writes the texts and pictures and
 * remembers its arguments, so that Rewrite can run it again after a change of language. The list's
 * view model fills each entry before it listens for clicks, and marks the picked one through
 * SetSelectStatus.
 */
namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>One line of the free mode's event list.</summary>
public sealed class FreedomEventTask : Component
{
    public required Node selecteObj { get; set; }
    public required Button SelectBtn { get; set; }
    public required Image StarImg { get; set; }
    public required Image Picture { get; set; }

    /// <summary>The type of event.</summary>
    public required Text TitleText { get; set; }
    public required Text NameText { get; set; }
    public required Text TownText { get; set; }

    /// <summary>The travel time.</summary>
    public required Text AreaText { get; set; }
    public required Text EnemyText { get; set; }
    public required Text RewardText { get; set; }
    public required Image RewardIcon { get; set; }
    public required Text TimeText { get; set; }

    /// <summary>
    /// Null until the first SetEventInfo, which makes an earlier Rewrite do nothing. The distance
    /// is kept with the event, so a rewrite shows the same travel time even if the player has
    /// moved.
    /// </summary>
    private (BG_SaveEvent Saved, float DaysAway)? _shown;

    public void SetEventInfo(BG_SaveEvent saved, float daysAway)
    {
        _shown = (saved, daysAway);
        // Without an event row the widgets keep what they showed before.
        if (saved.f_Event is not { } listed)
            return;

        Node.Name = listed.f_name;
        TitleText.Value = TypeName(listed.f_EventType);
        StarImg.Sprite = FreeEventArt.StarsOf(listed);
        Picture.Sprite = listed.f_ConversationImg ?? Picture.Sprite;
        NameText.Value = listed.f_EventName.Or(OfferFacts.Unwritten);
        // The parentheses end the null-conditional chain, so that Or also runs when the event has
        // no town; without them the whole expression would be null.
        TownText.Value = (saved.f_RPGMap?.f_Name).Or("");
        // Rounded to whole days with halves going up: 2.5 shows as 3 and 0.4 as 0.
        AreaText.Value = FreeMapFacts.DaysText(FreeMapFacts.WholeDays(daysAway));
        EnemyText.Value = $"{CommonService.GetEventEnemies(listed).Count}";
        RewardText.Value = CommonService.GetEventAward(listed);
        RewardIcon.Sprite = FreeEventArt.GetAwardSprite(listed, out var isCounted);
        // GetAwardSprite hands back a coin even when no award has an icon, so the icon is hidden
        // in that case.
        RewardIcon.Node.Active = isCounted;
        TimeText.Value = saved.DaysLeftText;
    }

    /// <summary>Writes the event shown here again, in the language chosen now.</summary>
    public void Rewrite()
    {
        if (_shown is var (saved, daysAway))
            SetEventInfo(saved, daysAway);
    }

    public void SetSelectStatus(bool isSelected) => selecteObj.Active = isSelected;

    private static string TypeName(EventType type) =>
        type switch
        {
            EventType.TimeEvent => GameText.Get("RPG_EventList_TimeStory"),
            EventType.FriendEvent => GameText.Get("RPG_EventList_MateStory"),
            EventType.OtherEvent => GameText.Get("RPG_EventList_OtherStory"),
            _ => "???",
        };
}
