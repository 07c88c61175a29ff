namespace Quenbrook.Velmarch.Engine.Tables;

/// <summary>
/// Makes a partial class the row class of a table, with a field for each partial property. The generator adds the
/// name field and, in a nested table, the link to the owner: <c>f_Player</c> for an owner <c>BG_Player</c>.
/// </summary>
/// <param name="id">Two 64-bit halves in hexadecimal. An id that isn't given is derived from the name.</param>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TableAttribute(string? id = null) : Attribute
{
    public string? Id => id;

    /// <summary>The id of the name field.</summary>
    public string? NameId { get; init; }

    /// <summary>The row class whose rows own these, and list them in a property without a setter.</summary>
    public Type? Owner { get; init; }

    public string? OwnerLinkId { get; init; }

    public Saving Saving { get; init; }
}
