namespace Quenbrook.Velmarch.Engine.Dialogue;

/// <summary>Marks a node as standing for an actor, in the conversations that are started with it.</summary>
public class DialogueActor : Component
{
    /// <summary>The actor's name in the database; the node's name when empty.</summary>
    public string? Actor { get; set; }

    /// <summary>Where its conversations show, in place of the default display.</summary>
    public DialogueUI? Display { get; set; }

    public string Plays => string.IsNullOrEmpty(Actor) ? Node.Name : Actor;

    /// <summary>The name shown with its lines.</summary>
    public virtual string GetActorName() => DialogueManager.Master.FindActor(Plays)?.DisplayName ?? Plays;
}
