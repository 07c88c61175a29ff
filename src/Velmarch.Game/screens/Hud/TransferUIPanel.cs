namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>The choice of the ultimate that the main role takes into battle. Only confirming stores it.</summary>
public sealed class TransferUIPanel(Node root)
{
    public const int Choices = 3;

    private readonly TransferEntity[] _entities =
    [
        .. Enumerable
            .Range(0, Choices)
            .Select(index => new TransferEntity(root.Get($"TransferEntity{index + 1}"), index)),
    ];

    /// <summary>The index of the marked ultimate's row.</summary>
    private int _transferType;

    public void Wire(ILifetimeOwner owner, SinglePopup popups, EventBus events)
    {
        foreach (var (index, entity) in _entities.Index())
        {
            entity.Wire(popups);
            owner.OnClick(entity.TransferBtn, () => SetTransFerTog(index));
        }
        owner.OnClick(root.Get<Button>("BtnReturn"), Close);
        owner.OnClick(root.Get<Button>("BtnConfirm"), () => Confirm(events));
    }

    public void Open(int transferType)
    {
        root.Active = true;
        SetTransFerTog(transferType);
    }

    /// <summary>Reserves the emblems that the choices show as the panel opens, which are put in only then.</summary>
    public void Reserve(PictureSet set)
    {
        var emblems = BG_UltimateSkill
            .FindEntities(ultimate => ultimate.f_UltimateImage is not null)
            .Select(ultimate => ultimate.f_UltimateImage!)
            .Distinct()
            .ToList();
        foreach (var entity in _entities)
            entity.Reserve(set, emblems);
    }

    public void RefSprite() => Array.ForEach(_entities, entity => entity.RefSprite());

    private void SetTransFerTog(int marked)
    {
        _transferType = marked;
        foreach (var (index, entity) in _entities.Index())
            entity.Show(isMarked: index == marked);
    }

    private void Confirm(EventBus events)
    {
        Host.Preferences.SetInt(SaveLoadService.TransferTypeKey, _transferType);
        events.Publish(new RefreshTreanfer { typeID = _transferType });
        Close();
    }

    private void Close() => root.Active = false;
}
