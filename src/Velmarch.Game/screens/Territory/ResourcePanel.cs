/*
 * Fills five lines with what the run holds and what a month adds, and slides the panel between its
 * home and a place 300 further along X, with one of the two buttons showing at a time.
 */
namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>What the run holds and what the territory adds each month, on a panel that can slide out of the way.</summary>
public sealed class ResourcePanel(Node panel, Button inBtn)
{
    private const float SlideDistance = 300;
    private const float SlideSeconds = 0.5f;

    private readonly float _home = panel.LocalPosition.X;
    /// <summary>
    /// The order img1 to img5 must match the order of the amounts in Show, since the two are paired
    /// by position.
    /// </summary>
    private readonly Text[] _lines = [.. Enumerable.Range(1, 5).Select(line => panel.Get<Text>($"img{line}/Text"))];

    public Button InBtn => inBtn;
    public Button OutBtn { get; } = panel.Get<Button>("OutBtn");

    public void Show(CityResProduce produce)
    {
        var run = CommonService.BasicData;
        (int Held, int Made)[] amounts =
        [
            (run.f_Wood, produce.WoodProduce),
            (run.f_Iron, produce.IronProduce),
            (run.f_Gems, produce.GemProduce),
            (run.f_CardSkill?.Count ?? 0, produce.CardProduce),
            (run.f_Money, produce.IconProduce),
        ];
        foreach (var (line, (held, made)) in _lines.Zip(amounts))
            line.Value = $"{held} + {made} / {GameText.Get("Month")}";
    }

    public void Slide(bool isOut)
    {
        (InBtn.Node.Active, OutBtn.Node.Active) = (isOut, !isOut);
        // Both ends are reckoned from the home read at construction, so repeated slides do not
        // drift: a home of 40 gives 340 out and 40 in.
        panel.TweenLocalX(isOut ? _home + SlideDistance : _home, SlideSeconds);
    }
}
