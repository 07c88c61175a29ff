namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>One plot of the territory's grid.</summary>
public sealed class CityBuildEntity : Component
{
    private static readonly Vector2 GridOrigin = new(-1122, 600);
    private static readonly Vector2 Cell = new(102, -100);

    public int Row { get; set; }
    public int Column { get; set; }
    public required Image BuildIcon { get; set; }
    public required Button BuildButton { get; set; }
    public required Text BuildName { get; set; }

    /// <summary>The plate under the name, shown only under a building.</summary>
    public required Node NamePlate { get; set; }

    /// <summary>Marks a building that can be entered.</summary>
    public required Node TitleObject { get; set; }

    /// <summary>The picture of an empty plot.</summary>
    public required Sprite DefSprite { get; set; }

    /// <summary>The widest that a name is set, alone on its row: its plate stays within the frame round the chosen building.</summary>
    public float NameWidth { get; set; }

    /// <summary>The widest that a name is set beside a neighbour's, so that the two stand apart.</summary>
    public float NameWidthBeside { get; set; }

    private float _nameWidth;

    public CityBuildType BuildType { get; private set; } = CityBuildType.Null;
    public int BuildLevel { get; private set; }

    public CityCell BuildPos => new(Row, Column);

    /// <summary>A building stands on the plot to its left or right, whose name stands close beside this one's.</summary>
    public bool IsBesideNeighbour { get; private set; }

    public bool IsEmpty => BuildType == CityBuildType.Null;

    /// <summary>Such a building also cannot be torn down.</summary>
    public bool CanBeEntered => BuildType is CityBuildType.Tavern or CityBuildType.Alchemy;

    public void TakePlace() => Node.LocalPosition = GridOrigin + Cell * new Vector2(Column, Row);

    /// <summary>Without a building it is empty, and hidden.</summary>
    public void Show(BG_CityBuildInfo? building, CityBuildService city, bool besideNeighbour)
    {
        (BuildType, BuildLevel) = (building?.f_BuildType ?? CityBuildType.Null, building?.f_BuildLevel ?? 0);
        var level = city.GetBuildInfoConfig(BuildType, BuildLevel);
        BuildIcon.Sprite = level?.f_BuildIcon ?? DefSprite;
        IsBesideNeighbour = besideNeighbour;
        _nameWidth = besideNeighbour ? NameWidthBeside : NameWidth;
        WriteName(city);
        (TitleObject.Active, NamePlate.Active, Node.Active) = (CanBeEntered, !IsEmpty, !IsEmpty);
    }

    /// <summary>Writes the building's name in the language chosen now.</summary>
    public void WriteName(CityBuildService city)
    {
        BuildName.Value = (city.GetBuildInfoConfig(BuildType, BuildLevel)?.f_Name).Or("");
        FitName(_nameWidth);
    }

    /// <summary>A name stays on one line while its letters may shrink to that width, and takes two where they may not.</summary>
    private void FitName(float width)
    {
        BuildName.Node.Get<SizeFitter>().Max = new(width, 0);
        BuildName.Wrap = BuildName.PreferredWidth * BuildName.MinFontSize / BuildName.FontSize > width;
    }
}
