namespace Quenbrook.Velmarch.Game.Project;

/// <summary>An actor shown under the name that its "Description" field points at.</summary>
public sealed class LocalizedActor : DialogueActor
{
    public override string GetActorName() =>
        DialogueManager.Master.FindActor(Plays)?.Field(ActorFields.Description) is { Length: > 0 } key
            ? Localizer.Get(DialogueCast.NameTable, key)
            : base.GetActorName();
}
