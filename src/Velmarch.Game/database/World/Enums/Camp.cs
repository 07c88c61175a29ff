namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A side in the war.</summary>
public enum Camp
{
    NULL = 0,
    England = 1,
    France = 2,
}
