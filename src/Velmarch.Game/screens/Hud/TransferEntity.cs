/*
 * Drives one choice of TransferUIPanel, built over that choice's node and the index of its
 * ultimate's row. Wire binds the press on the emblem, Reserve and RefSprite deal with pictures,
 * and Show works out the looks afresh from the mark that the panel passes in. The entity keeps no
 * mark of its own, so the panel has to call Show on every entity whenever the mark moves.
 */
namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>One ultimate on the choice panel, with three looks: chosen (H), available (N) and locked (D).</summary>
/// <param name="index">Of the ultimate's row.</param>
public sealed class TransferEntity(Node root, int index)
{
    private readonly Node _light = root.Get("Light");
    private readonly Node _chosen = root.Get("RoleImgH");
    private readonly Node _available = root.Get("RoleImgN");
    private readonly Node _locked = root.Get("RoleImgD");
    private readonly Node _detail = root.Get("RoleImgH/Detail");

    public Button TransferBtn { get; } = root.Get<Button>("TransferBtn");

    private BG_UltimateSkill Ultimate => BG_UltimateSkill.GetEntity(index);

    public void Wire(SinglePopup popups) =>
        _chosen.Get<BtnPointerUltity>("BGIcon/Icon").OnChoosed = () =>
        {
            popups.Toggle(_detail);
            _detail.Get<Text>("Name").Value = Ultimate.f_UltimateName.Or("");
            _detail.Get<Text>("Desc").Value = Ultimate.f_UltimateDesc.Or("");
        };

    public void Show(bool isMarked)
    {
        // In endless mode every ultimate counts as available, and the save is not asked.
        var isAvailable = CommonService.IsEndLess() || SaveLoadService.UnLock(Ultimate);
        _light.Active = isMarked;
        _chosen.Active = isMarked || CommonService.IsEndLess();
        // The button takes presses only while its ultimate is available and not yet marked, so a
        // locked one cannot be marked by pressing it.
        _available.Active = TransferBtn.Enabled = !isMarked && isAvailable;
        _locked.Active = !isAvailable;
        _chosen.Get<Image>("BGIcon/Icon").Sprite = _available.Get<Image>("BGIcon/Icon").Sprite =
            Ultimate.f_UltimateImage;
        root.Get<Text>("Caption").Value = Ultimate.f_UltimateName.Or("");
    }

    public void Reserve(PictureSet set, IReadOnlyList<Sprite> emblems)
    {
        set.ReserveFor(_chosen.Get<Image>("BGIcon/Icon"), emblems);
        set.ReserveFor(_available.Get<Image>("BGIcon/Icon"), emblems);
    }

    /// <summary>Takes its portraits from the chosen portrait set.</summary>
    public void RefSprite()
    {
        _chosen.Get<Image>().Sprite = Portrait("h");
        _available.Get<Image>().Sprite = Portrait("n");

        // The first is never locked, and has no such picture.
        if (index > 0)
            _locked.Get<Image>("Image").Sprite = Portrait("d");
    }

    private Sprite Portrait(string look)
    {
        // With index 0 and look "h" the sprite is Transfer_Role01_h, or Eu_Transfer_Role01_h where
        // CheckEuropeDlc holds.
        var set = CommonService.CheckEuropeDlc() ? "Eu_" : "";
        return AssetStore.Load<Sprite>($"ABR_World_NewTeam.atlas[{set}Transfer_Role0{index + 1}_{look}]");
    }
}
