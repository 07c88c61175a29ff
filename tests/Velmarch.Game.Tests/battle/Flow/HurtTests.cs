/*
 * Checks whom SkillSystem.HurtRoles names when a record holds more results than roles, or no
 * roles.
 */
using Quenbrook.Velmarch.Game.Battlefield.Systems;

namespace Quenbrook.Velmarch.Game.Tests.Battlefield;

public sealed class HurtTests : RulesTest
{
    [Fact]
    public void A_hit_beyond_the_listed_roles_hurts_the_last_of_them_and_a_record_without_roles_hurts_nobody()
    {
        Begin(foes: 2);
        var record = new Influence { Roles = { Foes[0], Foes[1] } };
        record.Results.AddRange([new(-4, 0), new(0, -2), new(-3, 0)]);

        // Foes[1] answers for the second and third results but is listed once.
        Assert.Equal([Foes[0], Foes[1]], SkillSystem.HurtRoles(record));

        // The three results stay, so only the lack of roles empties the answer.
        record.Roles.Clear();
        Assert.Empty(SkillSystem.HurtRoles(record));
    }
}
