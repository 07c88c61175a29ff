/*
 * Lists the player's props as tiles, filtered by tab, and describes the one that is pressed.
 * Opening the screen shows the first tab; ShowTab then fills the group tile by tile, and a press
 * on a tile goes through Select to Describe. The tiles and their clicks are tied to the fill begun
 * for that tab, not directly to the screen's lifetime.
 */
namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>Shows the free mode's materials and gifts. It changes nothing.</summary>
public sealed class NationalTreasuryViewModel() : ViewModelBase<NationalTreasuryView>(UIConst.UIName.NationalTreasuryUI)
{
    private const float TileScale = 1.3f;

    private readonly LatestFill _tiles = new();

    protected override void SetupModel()
    {
        WhileAlive.OnClick(View.CloseBtn, UI.HideUI);
        foreach (var tab in View.BoxList)
            WhileAlive.OnClick(tab.BoxBtn, () => ShowTab(tab));
    }

    protected override void OnEnable() => ShowTab(View.BoxList[0]).Forget();

    private async Task ShowTab(ChoseData tab)
    {
        foreach (var each in View.BoxList)
            each.BoxCheck.Active = each == tab;
        // The details stay hidden until a tile is pressed, since no prop of the new tab is
        // selected yet.
        View.ChoseBg.Active = false;

        var fill = _tiles.Begin(WhileAlive);
        List<NationBagData> tiles = [];
        foreach (var stack in CommonService.Player.f_AllProps ?? [])
        {
            // Skipping comes before a tile is taken, so Index has no gaps: if the second of three
            // stacks is left out, the third gets Index 1.
            if (stack.f_AllProps is not { } prop || !tab.Holds(prop))
                continue;

            var tile = await Pool.TakeFor<NationBagData>(fill, UIConst.NationPrefabConst.NationBag, View.RelicBagGroup);
            (tile.Index, tile.Num, tile.Node.Scale) = (tiles.Count, stack.f_Num, new(TileScale));
            tile.SetIcon(prop);
            tile.SetNum(tile.Num);
            tiles.Add(tile);
            fill.OnClick(tile.RelicButton, () => Select(tile, prop));
        }

        void Select(NationBagData chosen, BG_RPGProp prop)
        {
            tiles.ForEach(tile => tile.SetChose(tile == chosen));
            Describe(prop, chosen.Num);
        }
    }

    private void Describe(BG_RPGProp prop, int count)
    {
        View.ChoseIcon.Sprite = prop.f_Icon;
        View.ChoseName.Value = $"{prop.f_PropName.Or("")} x{count}";
        View.ChoseDec.Value = prop.f_PropDesc.Or("");
        View.ChoseType.Value = ChoseData.IsGift(prop) ? GameText.Get($"RPG_Items_{prop.f_Type}") : "";
        // Only gifts have a type label; for materials the label's background is hidden with it.
        View.ChoseType.Node.Parent?.Active = ChoseData.IsGift(prop);
        View.ChoseBg.Active = true;
    }
}
