/*
 * Fills the relic list and keeps the chosen relic. Showing the screen or flipping a box runs
 * ShowRelicBagUI, which filters the relics, takes a pooled item for each, and then chooses the
 * first. Choose stores the relic in the save service and brings the card, the highlights and the
 * hit points into line with it.
 */
namespace Quenbrook.Velmarch.Game.Main.UI;

// The choice of the starting relic, which is paid for in hit points.
public sealed partial class CreatePlayerViewModel
{
    private const int BaseHp = 100;

    private static Rgba ColorOf(NpcQuality quality) =>
        quality switch
        {
            NpcQuality.Red => Rgba.FromBytes(161, 66, 64),
            NpcQuality.Gold => Rgba.FromBytes(200, 166, 62),
            NpcQuality.Purple => Rgba.FromBytes(89, 17, 104),
            NpcQuality.Blue => Rgba.FromBytes(17, 91, 104),
            NpcQuality.Green => Rgba.FromBytes(17, 104, 42),
            _ => Rgba.Parse("ink"),
        };

    private Task Flip(HolyRelicDate box)
    {
        box.BoxCheck.Active = !box.BoxCheck.Active;
        return ShowRelicBagUI();
    }

    /// <summary>The relics of the ticked qualities, or all if that leaves none; the finest first.</summary>
    private List<BG_HolyRelic> GetRelicInfo()
    {
        var ticked = View.BoxList.Where(box => box.BoxCheck.Active).Select(box => box.Quality).ToHashSet();
        var all = (CommonService.GameConfig.f_HolyRelicStarting ?? []).OrderByDescending(r => r.f_Quality).ToList();
        // With no box ticked, or with only Red ticked and no red relic configured, the filtered
        // list is empty and the full one is returned instead.
        return all.FindAll(relic => ticked.Contains(relic.f_Quality)) is [_, ..] narrowed ? narrowed : all;
    }

    private async Task ShowRelicBagUI()
    {
        var fill = Model.RelicFill.Begin(this);
        Model.RelicGroupPool.Clear();
        var relics = GetRelicInfo();
        foreach (var (index, relic) in relics.Index())
        {
            var item = await Pool.TakeFor<SEntityRelicData>(
                fill,
                UIConst.StatusPrefabConst.EntityRelicBag,
                View.RelicBagGroup
            );
            Model.RelicGroupPool.Add(item);
            item.index = index;
            item.SetIcon(relic);
            item.PointerUltity.OnEnter = () => item.HighImg.Active = true;
            item.PointerUltity.OnExit = () => item.HighImg.Active = false;
            fill.OnClick(item.RelicButton, () => Choose(index, relic));
        }

        // Waits for the loop to end, because Choose highlights only items already in
        // RelicGroupPool. Each refill thus puts the choice back on the first relic.
        if (relics is [var first, ..])
            Choose(0, first);
    }

    private void Choose(int index, BG_HolyRelic relic)
    {
        saves.relic = relic;
        View.DisplayCard.SetData(NewCardType.HolyRelicCard, relic);
        Model.RelicGroupPool.ForEach(item => item.SetChose(item.index == index));

        // Every row of the relic's quality counts: rows of -20 and -10 would show 70, and a
        // quality without rows shows the base of 100.
        var amendments = (CommonService.GameConfig.f_HpAmend ?? []).Where(row => row.f_Quality == relic.f_Quality);
        View.Hp.Value = $"{BaseHp + amendments.Sum(row => row.f_HpAmendments)}";
        View.Hp.Color = ColorOf(relic.f_Quality);
    }
}
