/*
 * Turns the rows of the run and the account into what the screens show. GetData hands the two
 * pool-based cases to ListRoles and the line-up to ListTeam, while GetRoleDisplayInfos builds its
 * pages directly. The pages and the team list both take their mates from FightingMates, but only
 * the team list sorts them by position.
 */
namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>Prepares the role lists of the selection screens and the pages of the role display.</summary>
public sealed class RoleDisplayService : IService
{
    public DataPackage GetData(RoleListType type)
    {
        var account = CommonService.systemData;
        return type switch
        {
            RoleListType.InitMainRole => ListRoles(NpcTypes.MainRole, account.f_MainRolePool, account.f_MainRole),
            RoleListType.InitMate => ListRoles(NpcTypes.GoodFriend, account.f_MatesPool, account.f_Mate),
            RoleListType.InitTeam => ListTeam(),
            _ => new DataPackage(),
        };
    }

    /// <summary>A page for the main role, then one for each mate who fights.</summary>
    public List<RoleDisplayInfo> GetRoleDisplayInfos()
    {
        var basic = CommonService.BasicData;
        return
        [
            new RoleDisplayInfo
            {
                Role = basic.f_MainRole,
                CurHp = basic.f_CurHp,
                MaxHp = basic.f_MaxHp,
            },
            .. FightingMates()
                .Select(mate => new RoleDisplayInfo
                {
                    Role = mate.f_Role,
                    Mate = mate,
                    CurHp = mate.f_CurHP,
                    MaxHp = mate.f_MaxHp,
                }),
        ];
    }

    /// <summary>
    /// The pool comes first as unlocked, then the kind's other roles as locked: with A and B in the
    /// pool and A, B and C of that kind, the list is A, B, C with true, true, false. With no chosen
    /// role the first entry is shown, so the list must not be empty then.
    /// </summary>
    private static DataPackage ListRoles(NpcTypes kind, List<BG_Role>? pool, BG_Role? chosen)
    {
        var package = new DataPackage();
        package.Add(pool ?? [], unlocked: true);
        package.Add(BG_Role.FindEntities(role => role.f_NpcType == kind).Except(pool ?? []), unlocked: false);
        package.ShowRole = chosen?.Id ?? package.AllRole[0];
        return package;
    }

    private static DataPackage ListTeam()
    {
        // Mates at positions 2, 0, 1 come out as 0, 1, 2. The main role is prepended after this
        // sort, so it leads whatever their positions are.
        var mates = FightingMates().Order(new ComparerMate()).Select(mate => mate.f_Role);
        var package = new DataPackage();
        package.Add(mates.Prepend(CommonService.BasicData.f_MainRole).OfType<BG_Role>(), unlocked: true);
        package.ShowRole = package.AllRole[0];
        return package;
    }

    private static IEnumerable<BG_Mates> FightingMates() =>
        (CommonService.Player.f_Mates ?? []).Where(mate => mate.f_MatesStatus == MatesStatus.GoToBattle);
}
