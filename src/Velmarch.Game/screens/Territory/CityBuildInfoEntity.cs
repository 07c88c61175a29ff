namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>One kind of building in the build list, with how many stand and how many may.</summary>
public sealed class CityBuildInfoEntity : Component
{
    public required Button BuildButton { get; set; }
    public required Text BuildName { get; set; }
    public required Image BuildIcon { get; set; }
    public required Text CountText { get; set; }
    public required Node LockImg { get; set; }

    /// <summary>Says that the kind must be researched first.</summary>
    public required Node UnLockText { get; set; }

    /// <summary>Says that no more may stand.</summary>
    public required Node LimitObject { get; set; }

    private BG_BuildIcon? _kind;

    public CityBuildType BuildType { get; private set; }
    public int CurCount { get; private set; }
    public int MaxCount { get; private set; }

    public bool HasRoom => CurCount < MaxCount;

    /// <summary>The label is the row's name, translated if the general table has such an entry.</summary>
    public void Show(BG_BuildIcon kind)
    {
        (BuildType, Node.Name, BuildIcon.Sprite) = (kind.f_BuildType, $"{kind.f_BuildType}", kind.f_BuildIcon);
        _kind = kind;
        WriteName();
    }

    /// <summary>Writes the kind's name in the language chosen now.</summary>
    public void WriteName()
    {
        if (_kind is { } kind)
            BuildName.Value = Localizer.Find(GameText.GeneralTable, kind.f_name) ?? kind.f_name;
    }

    public void Refresh(CityBuildService city)
    {
        var isResearched = city.GetBuildTechInfo(BuildType) is not null;
        (CurCount, MaxCount) = (city.GetCityBuildCount(BuildType), city.GetBuildCountLimit(BuildType));
        CountText.Value = $"{CurCount}/{MaxCount}";
        LockImg.Active = !HasRoom;
        LimitObject.Active = isResearched && !HasRoom;
        UnLockText.Active = !isResearched;
    }
}
