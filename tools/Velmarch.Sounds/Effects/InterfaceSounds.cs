/*
 * Makes the sounds of clicks, cards, coins and other small events from the same sources as the
 * battle effects, with Thump taken from BattleSounds and plucked strings from Band. Paper, Clink
 * and Strum are the local building blocks. The public methods layer them, delay the parts that
 * should follow, and finish with AtPeak at one of three levels.
 */
using Quenbrook.Velmarch.Sounds.Music;
using static Quenbrook.Velmarch.Sounds.Effects.BattleSounds;
using static Quenbrook.Velmarch.Sounds.Synthesis.Sources;

namespace Quenbrook.Velmarch.Sounds.Effects;

/// <summary>Buttons, cards and coins. They are heard all the time, so they are short and quiet.</summary>
internal static class InterfaceSounds
{
    /// <summary>
    /// The three levels rank sounds by how much notice they deserve; Faint is kept for a click on
    /// nothing and a finger passing over a card.
    /// </summary>
    private const float Clear = 0.45f;
    private const float Quiet = 0.3f;
    private const float Faint = 0.14f;

    public static Signal ButtonOnclick() => (Wood(620, 0.08f) + Wood(930, 0.05f).After(0.018f) * 0.4f).AtPeak(Quiet);

    /// <summary>A click on nothing.</summary>
    public static Signal BlankOnclick() => Wood(380, 0.06f).AtPeak(Faint);

    /// <summary>
    /// Two knocks, the second two semitones lower: 220, then about 196 Hz.
    /// </summary>
    public static Signal Refuse() => Run(220, [0, -2], 0.1f, hertz => Wood(hertz, 0.14f)).AtPeak(Quiet);

    public static Signal GameStart() =>
        (Strum(147, [0, 7, 12, 15, 19], 1.3f) + Band.Skin(70, 0.5f) * 0.6f).AtPeak(Clear);

    public static Signal GameStart02() => Strum(294, [0, 7, 12], 0.7f).AtPeak(Quiet);

    public static Signal GameStart03() =>
        (Strum(196, [0, 7, 12, 16], 1) + Glass(1175, 0.8f).After(0.14f) * 0.2f).AtPeak(Clear);

    /// <summary>A finger passes over a card.</summary>
    public static Signal SweepCard() => Paper(0.08f, 2200, 3800).AtPeak(Faint);

    public static Signal HandCardDrawDrop() =>
        (Paper(0.13f, 1500, 4000) + Wood(480, 0.04f).After(0.1f) * 0.4f).AtPeak(Quiet);

    public static Signal CardDraw() => Paper(0.17f, 1400, 4500).AtPeak(Quiet);

    public static Signal CardPlay() =>
        (Paper(0.11f, 3500, 1200) * 0.7f + (Wood(260, 0.09f) + Thump(140, 0.08f) * 0.6f).After(0.07f)).AtPeak(Clear);

    /// <summary>
    /// Twelve ticks start 0.034 s apart, so the last starts at 0.374 s and is over by about 0.41 s.
    /// The knock at 0.47 s therefore stands clear of them, and must move if ticks are added.
    /// </summary>
    public static Signal CardShuffle() =>
        (
            Run(
                2200,
                [0, 2, 1, 3, 2, 5, 4, 6, 5, 8, 7, 9],
                0.034f,
                hertz => Noise(0.04f).Band(hertz, hertz * 0.7f).Struck()
            )
            + Wood(300, 0.07f).After(0.47f) * 0.6f
        ).AtPeak(Quiet);

    public static Signal PageTurn() =>
        (Paper(0.3f, 900, 3000) + Paper(0.1f, 2600, 1200).After(0.22f) * 0.6f).AtPeak(Quiet);

    public static Signal Coin() => Run(2350, [0, 5], 0.06f, Clink).AtPeak(Quiet);

    public static Signal GetGold() =>
        (Clink(2350) * 0.7f + Scatter(0.36f, 11, size => Clink(2100 + 1400 * size))).AtPeak(Clear);

    public static Signal Relic() => Run(784, [0, 7, 14, 19], 0.08f, hertz => Glass(hertz, 0.8f)).AtPeak(Quiet);

    public static Signal Anvil() => (Steel(1050, 0.7f) + Thump(160, 0.08f) * 0.6f).AtPeak(Clear);

    /// <summary>
    /// One pitch drives both layers of a step: 500 gives a scrape from 750 to 500 Hz over a 100 Hz
    /// thump.
    /// </summary>
    public static Signal Footsteps() =>
        Run(
                500,
                [0, -2, 1, -2],
                0.22f,
                hertz => Noise(0.09f).Band(hertz * 1.5f, hertz).Struck() + Thump(hertz / 5, 0.07f)
            )
            .AtPeak(Quiet);

    /// <summary>
    /// Ends at peak 1, so the factors in CardPlay and PageTurn compare like with like.
    /// </summary>
    private static Signal Paper(float seconds, float from, float to) =>
        Noise(seconds).Band(from, to, 1).Tremble(70, 0.25f).Swell(0.4f).AtPeak(1);

    /// <summary>
    /// Each triple is a multiple of the pitch, a strength and a ring time in seconds. Coin hands
    /// this method straight to Run, so it must keep its single float parameter.
    /// </summary>
    private static Signal Clink(float hertz) =>
        Ring(hertz, (1, 1, 0.3f), (1.72f, 0.5f, 0.18f), (2.33f, 0.3f, 0.1f)).AtPeak(1);

    private static Signal Strum(float hertz, int[] semitones, float ring) =>
        Run(hertz, semitones, 0.035f, pitch => Band.Pluck(pitch, ring, dullness: 1.5f));
}
