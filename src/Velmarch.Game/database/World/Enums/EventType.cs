namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The kind of a free-mode event: of the main story, about a mate, or other.</summary>
public enum EventType
{
    TimeEvent = 0,
    FriendEvent = 1,
    OtherEvent = 2,
}
