/*
 * Names the fields that LinePresenter and ConversationPictures look up on dialogue entries and
 * actors, and reads the flags among them as booleans. The strings are lookup keys, so they must
 * match the conversation data to the letter, odd spellings included.
 */
namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>The directions that a line can carry.</summary>
public static class LineFields
{
    public const string Music = "BGM";
    public const string StillBackdrop = "ConversationBG";
    public const string LivingBackdrop = "DynamicBG";
    public const string SpeakerPosition = "PanelPosition";
    public const string ListenerPosition = "ConversationPostion";
    public const string Animation = "Animation";
    public const string AnimationLoops = "AnimationIsLoop";
    public const string ForwardAlert = "PlayAlertFoward";
    public const string OptionCondition = "RandomEventCondition";

    /// <summary>
    /// Only "true", in any casing, counts as set; an empty field, "1" or "yes" does not parse and
    /// reads as false.
    /// </summary>
    public static bool IsSet(this DialogueEntry entry, string flag) =>
        bool.TryParse(entry.Field(flag), out var on) && on;
}

/// <summary>What the cast can say about an actor.</summary>
public static class ActorFields
{
    public const string IsEnemy = "IsEnemy";
    public const string Skeleton = "SkeletonRes";
    public const string NeedsReversal = "NeedReversal";
    public const string Description = "Description";

    public static bool IsSet(this Actor actor, string flag) => bool.TryParse(actor.Field(flag), out var on) && on;
}
