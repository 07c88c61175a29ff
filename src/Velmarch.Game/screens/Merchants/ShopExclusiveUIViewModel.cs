/*
 * Builds its stock from the awards of the story achievements in the achievement data, leaving out
 * what the player already holds. OpenStock keeps the model's stock while there is one, and the
 * base class's refresh button calls Restock for a new draw. Bought slots are recorded in a list of
 * their own, apart from the one the other merchants use.
 */
namespace Quenbrook.Velmarch.Game.Project.UI;

/// <summary>Sells what the account's story achievements have unlocked. It restocks for nothing, and keeps no stock with the run.</summary>
public sealed class ShopExclusiveUIViewModel(AchievementService achievements)
    : CampStoreViewModel(UIConst.UIName.ShopExclusiveUI)
{
    protected override List<int> Sold => Store.SoldCards1;

    /// <summary>
    /// At zero the base class writes 0 beside the refresh button and enables it even for a player
    /// without gold.
    /// </summary>
    protected override int RefreshPrice => 0;

    protected override CardInfoComponent OpenStock() => Model.CardInfo ?? Restock();

    protected override CardInfoComponent Restock()
    {
        Store.ClearStoreData1();
        return GetExclusiveProducts();
    }

    protected override void SetupModel()
    {
        base.SetupModel();
        foreach (var unit in View.AllUnit)
        {
            var pointer = unit.NewCard.Node.Get<BtnPointerUltity>();
            pointer.OnExit = unit.NewCard.HideDetail;
            // The layout is asked for on each entry, because TipsFor depends on whether the second
            // shelf is showing at that time.
            pointer.OnEnter = () => unit.NewCard.ShowCardDetail(View.TipsFor(unit));
        }
    }

    private static bool FindSkill(string name) =>
        CommonService.GetPlayerSkillCards().Exists(card => card.f_Skill?.f_name == name);

    private static bool FindHoly(string name) =>
        CommonService.Player.ActiveRelics.Exists(relic => relic.f_name == name);

    private static IEnumerable<RowId> NotYetHeld(BG_Award? award)
    {
        // Only the first entry of each list counts, and a null or empty list yields nothing.
        // Possession is judged by name, while the stock takes the id.
        if (award?.f_SkillLocked is [var card, ..] && !FindSkill(card.f_name))
            yield return card.Id;
        if (award?.f_HolyRelicLocked is [var relic, ..] && !FindHoly(relic.f_name))
            yield return relic.Id;
    }

    private CardInfoComponent GetExclusiveProducts()
    {
        var candidates = (achievements.GetAchievementData().f_LockedAchievement ?? [])
            .Where(reached => reached.f_AchievementType == AchievementType.Story)
            .SelectMany(reached => NotYetHeld(reached.f_Award?[0]))
            .ToList();

        var stock = new CardInfoComponent();
        // Each draw removes its candidate, so no entry is drawn twice. Three candidates for ten
        // places give three wares, and none gives an empty stock, for which the base class shows
        // SoldOut.
        while (candidates.Count > 0 && stock.CardInfos.Count < View.AllUnit.Length)
        {
            var drawn = Rng.Shared.Range(0, candidates.Count);
            stock.CardInfos.Add(candidates[drawn]);
            candidates.RemoveAt(drawn);
        }

        return stock;
    }
}
