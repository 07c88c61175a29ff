namespace Quenbrook.Velmarch.Workbench.Lint;

/// <summary>
/// One kind of check on the content pack. The texts and tables are loaded before it runs; a rule that reads other files
/// is a <see cref="FileRule"/>.
/// </summary>
public interface ILintRule
{
    /// <summary>Each finding names the file, the line or row, and the cure.</summary>
    IEnumerable<string> Check();
}
