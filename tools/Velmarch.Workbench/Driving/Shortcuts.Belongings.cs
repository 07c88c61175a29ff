using Quenbrook.Velmarch.Game.Project.Services;

namespace Quenbrook.Velmarch.Workbench.Driving;

/// <summary>Gives the current run things, by their content keys.</summary>
public static class Belongings
{
    public static void AddMates(params string[] roles)
    {
        foreach (var key in roles)
            VelmarchGame.Get<ItemService>().GetMateItem(BG_Role.Resolve(key) ?? throw Unknown(key));
    }

    public static void AddCards(params string[] cards)
    {
        foreach (var key in cards)
            VelmarchGame.Get<ItemService>().GetSkillItem(BG_Skill.Resolve(key) ?? throw Unknown(key));
    }

    /// <summary>Adds them to the starting relic, all active, and lowers the limit so that there is room for no more.</summary>
    public static void FillRelics(params string[] relics)
    {
        foreach (var key in relics)
        {
            var held = BG_ActiveHolyRelic.NewEntity(CommonService.Player);
            (held.f_Relic, held.f_Layer) = (BG_HolyRelic.Resolve(key) ?? throw Unknown(key), -1);
        }

        CommonService.BasicData.f_RelicLimit = CommonService.Player.ActiveRelics.Count;
    }

    private static ArgumentException Unknown(string key) => new($"The content has no row '{key}' of that kind.");
}
