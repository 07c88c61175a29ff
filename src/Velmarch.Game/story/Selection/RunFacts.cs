namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>What stories ask about a run.</summary>
public static class RunFacts
{
    extension(BG_Player player)
    {
        /// <summary>The roles of all mates, on the field and in the camp.</summary>
        public List<BG_Role> BandRoles => [.. (player.f_Mates ?? []).Select(mate => mate.f_Role).OfType<BG_Role>()];

        /// <summary>The mates who go into battle, rather than stay in the camp.</summary>
        public List<BG_Mates> FightingMates =>
            (player.f_Mates ?? []).FindAll(mate => mate.f_MatesStatus == MatesStatus.GoToBattle);

        public List<BG_HolyRelic> ActiveRelics =>
            [.. (player.f_ActiveHolyRelic ?? []).Select(slot => slot.f_Relic).OfType<BG_HolyRelic>()];

        public BG_Mates? MateOf(BG_Role? role) => player.f_Mates?.Find(mate => mate.f_Role == role);

        public BG_MateFavorability? FavorOf(BG_Role? role) =>
            player.f_MateFavorability?.Find(favor => favor.f_Role == role);

        /// <summary>The id of the story through which a mate joined; empty when there was none.</summary>
        public string JoiningStoryOf(BG_Role role) => player.f_RoleLeave?.GetValueOrDefault(role.Id.ToString()) ?? "";
    }
}
