namespace Quenbrook.Velmarch.Engine.Dialogue;

/// <summary>Connects a scene to the <see cref="DialogueManager"/>.</summary>
public sealed class DialogueSetup : Component
{
    public DialogueUI? DefaultUI { get; set; }

    /// <summary>Makes a database the initial one, and for now the only one in use.</summary>
    public static void InitializeDatabase(DialogueDatabase initial)
    {
        DialogueManager.Master.Initial = initial;
        DialogueManager.Master.Reset();
    }

    protected override void OnCreated() => DialogueManager.DefaultUI = DefaultUI;
}
