namespace Quenbrook.Velmarch.Game.Project.UI;

/// <summary>The widgets of one <see cref="ProfitLine"/>: an emblem with a count, and the points under it.</summary>
public sealed class Profit(Node root)
{
    /// <summary>How long a line takes to appear.</summary>
    public const float Seconds = 2.3f;

    private const float CountAt = 0.6f;
    private const float PointsAt = 1.6f;

    private readonly Image _plate = root.Get<Image>("Image");
    private readonly Image _emblem = root.Get<Image>("Image/Image (1)");
    private readonly Text _count = root.Get<Text>("Image/Text (1)");
    private readonly Node _footer = root.Get("GameObject");
    private readonly Text _points = root.Get<Text>("GameObject/Text (1)");

    public Node Node => root;

    /// <summary>Hides the line until the sequence that it gives shows it.</summary>
    public Sequence Reveal(ProfitLine line)
    {
        root.Scale = new(1.3f);
        (_count.Value, _points.Value) = ("0", $"+{line.Points}");
        foreach (var part in root.FindAll<Graphic>())
            part.Alpha = 0;

        var reveal = Tweens
            .Sequence(root)
            .InsertCallback(0, () => root.Active = true)
            .Insert(0, _plate.TweenAlpha(1, 0.5f))
            .Insert(0, root.TweenScale(1, 0.4f))
            .Insert(0, _count.TweenAlpha(1, 0.6f))
            .Insert(0, _emblem.TweenAlpha(1, 0.6f))
            .InsertCallback(CountAt, () => _footer.AnchoredPosition = new(0, -75))
            .Insert(CountAt, Tweens.Count(root, 0, line.Count, 1, count => _count.Value = $"{count}"))
            .Insert(PointsAt, _footer.TweenAnchoredPosition(new(0, -100), 0.5f));
        foreach (var part in _footer.FindAll<Graphic>())
            reveal.Insert(PointsAt, part.TweenAlpha(1, 0.7f));
        return reveal;
    }
}
