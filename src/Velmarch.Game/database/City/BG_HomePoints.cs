/*
 * Stores a position apart from the layouts, so moving it affects every BG_HomeData row that links
 * here.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A point in the home.</summary>
[Table("44632114c20f0e8f ea5f82912e13e7bf", NameId = "47012939d85b5815 46df1bba53ac10a5")]
public sealed partial class BG_HomePoints
{
    [Field("4ef7b8dbe71b133a d324b4d3ef4132a7")]
    public partial Vector2 f_Position { get; set; }
}
