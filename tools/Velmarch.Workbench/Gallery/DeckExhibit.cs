using Quenbrook.Velmarch.Game.Project.Enums;
using Quenbrook.Velmarch.Game.Project.UI;

namespace Quenbrook.Velmarch.Workbench.Gallery;

/// <summary>The deck editor, and the list from which cards are removed.</summary>
public sealed class DeckExhibit : IExhibit
{
    public void Show(Driver driver, Action<string> picture)
    {
        driver.StartOnMap(arrange: () =>
            Belongings.AddCards("Lacerate", "Wildfire", "Brace", "HealingDraught", "FirePot")
        );
        driver.Click("StatusUI/SkillBtn").Until(UIConst.UIName.CardEditUI).Wait(0.5f).Click("GroupCard_02/New");
        var cards = NodeQuery.All("GroupCards/SkillNode").ToList();
        // A card of the second row that has keywords, whose tips must keep clear of Save Deck below.
        var explained = cards.Skip(6).First(card => card.Get<SetupSkillData>().skill?.f_KeyWords is { Count: > 0 });
        driver.Click(cards[1]).Hover("GroupSaveBtn").MoveTo(Aim.MiddleOf(explained)).Wait(0.3f);
        picture("deck-editor");
        driver.Click("GroupPanel/Consume").Hover("DetailBt").Wait(0.3f);
        picture("deck-consumables");
        driver.Click("ReNameBtn").Wait(0.5f);
        picture("deck-rename");

        driver.Click("InputMessage/CancelBtn").OpenScreen(SkillDetailUIViewModel.ScreenName, SkillUIType.Destroy);
        picture("deck-list");
        driver.Click("Skills/NewCard").Wait(1);
        picture("deck-removal");
    }
}
