namespace Quenbrook.Velmarch.Game.Project.UI;

/// <summary>A plus sign and a number of up to four digits, each of which rolls into place on a wheel of two labels.</summary>
public sealed class Odometer(Node window)
{
    private const int Wheels = 4;
    private const float Stagger = 0.35f;
    private const float RollSeconds = 1.4f;
    private const float QuickRollSeconds = 0.2f;
    private const float FadeSeconds = 0.3f;

    /// <summary>How far apart two digits stand on a wheel.</summary>
    private const int Pitch = 25;
    private const int TopY = 40;

    private readonly Text _plus = window.Get<Text>("add");
    private readonly Wheel[] _wheels =
    [
        .. Enumerable
            .Range(1, Wheels)
            .Select(place => new Wheel(window.Get<Text>($"addExp{place} (1)"), window.Get<Text>($"addExp{place}"))),
    ];

    public void Hide()
    {
        foreach (var label in window.FindAll<Text>())
            label.Alpha = 0;
    }

    public Sequence Roll(int number) => Roll(number, RollSeconds, Stagger);

    public Sequence RollQuickly(int number) => Roll(number, QuickRollSeconds, stagger: 0);

    private Sequence Roll(int number, float seconds, float stagger)
    {
        var digits = $"{number}";
        var roll = Tweens.Sequence(window).Insert(0, _plus.TweenAlpha(1, FadeSeconds));
        foreach (var (place, wheel) in _wheels.Index())
        {
            wheel.Upper.Node.Active = wheel.Lower.Node.Active = place < digits.Length;
            if (place >= digits.Length)
                continue;

            var distance = (10 - (digits[place] - '0')) * Pitch;
            wheel.TurnTo(0);
            roll.Insert(place * stagger, wheel.Upper.TweenAlpha(1, FadeSeconds))
                .Insert(place * stagger, wheel.Lower.TweenAlpha(1, FadeSeconds))
                .Insert(
                    place * stagger,
                    Tweens.Count(window, 0, distance, seconds, wheel.TurnTo).WithEase(Ease.OutBack)
                );
        }

        return roll;
    }

    /// <summary>Counts down from 0 through 9. Its look follows from the distance alone, so no skipped frame can spoil it.</summary>
    private sealed record Wheel(Text Upper, Text Lower)
    {
        public void TurnTo(int distance)
        {
            Place(Upper, distance, firstStep: 1);
            Place(Lower, distance + Pitch, firstStep: 0);
        }

        private static void Place(Text label, int distance, int firstStep)
        {
            var (laps, drop) = Math.DivRem(distance, 2 * Pitch);
            label.Value = $"{(10 - (firstStep + 2 * laps) % 10) % 10}";
            label.Node.AnchoredPosition = label.Node.AnchoredPosition with { Y = TopY - drop };
        }
    }
}
