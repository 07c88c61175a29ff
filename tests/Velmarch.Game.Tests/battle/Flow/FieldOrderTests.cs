/*
 * Checks that ComparerPosition sorts roles by position in a stable way, against LINQ's OrderBy,
 * which keeps equal items in their first order.
 */
using Quenbrook.Velmarch.Game.Battlefield.Components;
using Quenbrook.Velmarch.Game.Battlefield.Systems;

namespace Quenbrook.Velmarch.Game.Tests.Battle;

public sealed class FieldOrderTests : GameTest
{
    [Fact]
    public void Roles_stand_in_field_order_and_those_that_share_a_place_keep_theirs()
    {
        // Gives 0, 2, 4, 1, 3 and round again, so eight roles share each of the five places.
        var places = Enumerable.Range(0, 40).Select(i => i * 7 % 5).ToList();
        // The name records the starting index, the only thing that tells apart roles of one place.
        var roles = places.Select((place, i) => Role(place, $"r{i}")).ToList();

        ComparerPosition.SortInPlace(roles);

        var expected = places.Select((place, i) => (place, i)).OrderBy(role => role.place).Select(role => $"r{role.i}");
        Assert.Equal(expected, roles.Select(role => role.Attr.Role.f_name));
    }

    private Entity Role(int position, string name)
    {
        var role = Get<EntityDatabase>().GetCollection(CollectionConst.CollectionId.Role).CreateEntity();
        role.Add(new AttrComponent { Role = Named(name), Position = position });
        return role;
    }

    private static BG_Role Named(string name)
    {
        var row = BG_Role.NewEntity();
        row.f_name = name;
        return row;
    }
}
