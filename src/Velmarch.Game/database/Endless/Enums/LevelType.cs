namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The kind of an endless node.</summary>
public enum LevelType
{
    Normal = 0,

    /// <summary>A visit to the camp.</summary>
    Npc = 1,
    Event = 2,
    Boss = 3,
}
