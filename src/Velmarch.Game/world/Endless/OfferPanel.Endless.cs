/*
 * Fills the offer panel for one node of the endless map, in one of three forms: an event, a camp
 * or a fight. Each form first writes the picture and texts, then the stakes, which are the
 * enemies, the coin and the kinds of award. Texts are looked up at the time of the call, so a
 * change of language needs another Preview of the same node.
 */
namespace Quenbrook.Velmarch.Game.World.UI;

// The panel's preview of a node of the endless map.
public sealed partial class OfferPanel
{
    /// <param name="backdrop">For a fight, the quest whose battlefield it borrows.</param>
    public void Preview(BG_EndlessBattle node, BG_Quest? backdrop)
    {
        switch (node)
        {
            // Matches only when the event row is there too; an Event node without one falls
            // through to the default and is described as a fight.
            case { f_LevelType: LevelType.Event, f_Events: { } met }:
                Describe(
                    OfferLook.Of(met),
                    met.f_ConversationImg,
                    GameText.Get("Language_66"),
                    met.f_EventDesc.Or(OfferFacts.Unwritten)
                );
                ShowStakes(met);
                _startText.Set(ButtonTexts, "TaskUI/StartEvents");
                break;
            case { f_LevelType: LevelType.Npc }:
                DescribePlain(
                    "Camp",
                    node.f_Map?.f_ConversationImg,
                    node.f_Map?.f_CityName.Or("") ?? "",
                    "Endless_CampHint"
                );
                ShowStakes([], coin: "", awardKinds: []);
                _startText.Set(ButtonTexts, "TaskUI/EnterCamp");
                break;
            default:
                // Covers ordinary fights as well as the boss, which differ here only in ribbon,
                // name and hint.
                var isBoss = node.f_LevelType == LevelType.Boss;
                DescribePlain(
                    isBoss ? "Boss" : "Fight",
                    backdrop?.f_TinyImage,
                    GameText.Get(isBoss ? "Quest-Boss" : "BattleQuest"),
                    isBoss ? "Endless_BossHint" : "Endless_FightHint"
                );
                // A node without a role list shows zero enemies.
                ShowStakes(node.f_BattleRole ?? [], $"{CommonService.GetEndlessMoney(node)}", ["shengyiwu", "kapai"]);
                break;
        }
    }

    /// <summary>Without the rank's ribbon and light, under a ribbon of the node's kind: a child of "KindRibbon".</summary>
    private void DescribePlain(string kind, Sprite? picture, string name, string hintKey)
    {
        ShowOnly(_kindRibbons, kind);
        ShowOnly(_titles, "");
        ShowOnly(_lights, "");
        // Without a picture, the one already in the panel stays.
        _picture.Sprite = picture ?? _picture.Sprite;
        (_kind.Value, _name.Value, _description.Value) = ("", name, GameText.Get(hintKey));
    }

    private void ShowStakes(List<BG_Role> enemies, string coin, string[] awardKinds)
    {
        ShowEnemies(enemies, enemies.Count);
        (_awardCoin.Node.Active, _awardCoin.Value) = (true, coin);
        ShowAwardKinds(awardKinds);
    }
}
