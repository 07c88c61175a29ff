namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>Remembers which camp the quest being fought favours, and at which location.</summary>
public sealed class QuestService : IService
{
    private readonly QuestComponent quest = new(Camp.NULL, 0);

    public QuestComponent GetInfo() => quest;

    public void SetInfo(Camp camp, int id)
    {
        quest.FavourCamp = camp;
        quest.MapID = id;
    }
}
