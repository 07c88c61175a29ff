namespace Quenbrook.Velmarch.Game.Project.UI;

/// <summary>The figures of a free-mode game.</summary>
public sealed class EndFreedomUIView(Node root) : ViewBase(root)
{
    public Button ReturnButton { get; } = root.Get<Button>("Button");
    public Text PlayerName { get; } = root.Get<Text>("Victory/img/bg/name");
    public Text PlayerLevel { get; } = root.Get<Text>("Victory/img/level");
    public Text Rounds { get; } = root.Get<Text>("Victory/left/img1/num");
    public Text Golds { get; } = root.Get<Text>("Victory/left/img2/num");
    public Text Achieve { get; } = root.Get<Text>("Victory/left/img3/num");
    public Text GetMates { get; } = root.Get<Text>("Victory/left/img4/num");
    public Text Relics { get; } = root.Get<Text>("Victory/left/img5/num");
    public Text Cards { get; } = root.Get<Text>("Victory/left/img6/num");
    public Text ExclusiveProps { get; } = root.Get<Text>("Victory/left/img7/num");
    public Text AllFavorability { get; } = root.Get<Text>("Victory/right1/num");
    public Text FirendName { get; } = root.Get<Text>("Victory/right2/name");

    /// <summary>Says that there is no favourite, where its name would be.</summary>
    public Node NoFriend { get; } = root.Get("Victory/right2/NoOne");
    public Text MaxFavorability { get; } = root.Get<Text>("Victory/right2/num");

    /// <summary>Names the figure in the middle when it is the dearest friend's.</summary>
    public Node FigurePlate { get; } = root.Get("Victory/Friend");
    public Text FigureName { get; } = root.Get<Text>("Victory/Friend/name");

    /// <summary>All events completed; the next three count them by kind.</summary>
    public Text MaxStory { get; } = root.Get<Text>("Victory/right3/num");
    public Text ShiDaiStory { get; } = root.Get<Text>("Victory/right4/num");
    public Text MateStory { get; } = root.Get<Text>("Victory/right5/num");
    public Text OtherStory { get; } = root.Get<Text>("Victory/right6/num");
    public SkeletonFigure Skeleton { get; } = root.Get<SkeletonFigure>("Victory/SkeletonNode");
}

public sealed class EndFreedomUIModel : ModelBase
{
    /// <summary>The argument with which the title opens the screen. With any other, returning leaves the run.</summary>
    public const int Review = 1;

    public int ShowUIType { get; set; }
}
