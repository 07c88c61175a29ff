using Quenbrook.Velmarch.Workbench.Bot.Tactics;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests;

public sealed class MenuSaveTests : WorldTest
{
    private const string Save = "SettingUI/Group/BtnSave";

    /// <summary>
    /// A story waits on the map for what its award opens, a relic to replace or the band to arrange, with the HUD above
    /// it. A slot saved from the menu then would hold the award but not the story told, and a load would tell it, and
    /// give the award, again: the menu saves only once the story is over.
    /// </summary>
    [Theory]
    [InlineData("f_HolyRelic: CorpseCandle", "ReplaceRelicUI", "ReplaceRelicUI/ReplaceBtn", "Confirm/ConfirmBtn")]
    [InlineData("f_Mate: Bram", "FormationUI", "FormationUI/Button")]
    public void The_menu_saves_once_the_story_whose_award_waits_on_the_map_is_over(
        string award,
        string waiting,
        params string[] finish
    )
    {
        OnMap(arrange: () => Belongings.FillRelics("OakCharm"));
        Driver.AddStories(
            "== Tale\nNarrator: a\n  @do AddStoryAward('Tale/Gift')",
            $"BG_Story:\n  Tale: {{ f_Conversation: Tale, f_StoryAward: {{ Gift: {{ {award} }} }} }}"
        );
        Driver.Tell("Tale").NextLine().Click(AwardTactic.AcceptButton).Until(waiting).Wait(1);

        Driver.Click("StatusUI/SettingBtn").Until(Save).Wait(0.5f);
        Assert.False(Driver.CanClick(Save), "saving while the story waits");
        Driver.Click("SettingUI/Group/BtnCon").UntilGone("SettingUI");

        foreach (var click in finish)
            Driver.Click(click);
        Driver.Until(() => Driver.IsStoryOver(), "the story is over").Wait(1);
        Driver.Click("StatusUI/SettingBtn").Click(Save).Until("SaveUI");
    }
}
