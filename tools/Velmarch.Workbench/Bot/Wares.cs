using Quenbrook.Velmarch.Engine.Tables;
using Quenbrook.Velmarch.Game.Project.Services;

namespace Quenbrook.Velmarch.Workbench.Bot;

/// <summary>The bot's taste in cards and relics.</summary>
public static class Wares
{
    private const int ThickDeck = 26;

    /// <summary>Any relic; any card while the deck is thin, and after that only a rare one.</summary>
    public static bool IsWanted(Row? ware) =>
        ware is not BG_Skill card
        || card.f_Quality >= NpcQuality.Purple
        || CommonService.GetPlayerSkillCards().Count < ThickDeck;
}
