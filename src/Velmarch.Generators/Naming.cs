/*
 * Derives member names from table and field names by swapping their prefixes, so that generated
 * code and whatever refers to it agree.
 */
namespace Quenbrook.Velmarch.Generators;

/// <summary>The names that follow from a row class's declaration.</summary>
internal static class Naming
{
    public const string EngineNamespace = "Quenbrook.Velmarch.Engine.Tables";
    public const string NameField = FieldPrefix + "name";

    private const string TablePrefix = "BG_";
    private const string FieldPrefix = "f_";

    public static string OwnerLink(string owner) => FieldPrefix + Without(TablePrefix, owner);

    /// <summary>
    /// Table BG_Quest with field f_Enemy gives RelatedQuestListUsingEnemyRelation.
    /// </summary>
    public static string ReverseRelation(TableSchema source, FieldSchema field) =>
        $"Related{Without(TablePrefix, source.Name)}ListUsing{Without(FieldPrefix, field.Name)}Relation";

    /// <summary>
    /// A name that lacks the prefix passes through unchanged; case counts.
    /// </summary>
    private static string Without(string prefix, string name) =>
        name.StartsWith(prefix, StringComparison.Ordinal) ? name.Substring(prefix.Length) : name;
}
