/*
 * Makes battle sounds from short layers of noise, swept tones and struck materials. A typical
 * method scales its layers against one another, delays some with After so that a swish leads into
 * its impact, and adds them up. AtPeak then sets the finished level, so the factors inside a sum
 * are proportions, not final volumes. Whoosh, Thump and Crackle are the shared pieces, which the
 * other effect classes also draw on, and Band lends its instruments to the more musical cues.
 */
using Quenbrook.Velmarch.Sounds.Music;
using static Quenbrook.Velmarch.Sounds.Synthesis.Sources;

namespace Quenbrook.Velmarch.Sounds.Effects;

/// <summary>Blows and spells.</summary>
internal static class BattleSounds
{
    /// <summary>
    /// Both peaks stay below 1, the level at which Encoder.Write refuses a signal, so a sum of many
    /// layers must still end in one of them.
    /// </summary>
    private const float Loud = 0.7f;
    private const float Soft = 0.45f;

    /// <summary>Silence: what an animation plays when it names no sound.</summary>
    public static Signal SpaceAudio() => Glide(0.05f, 100, 100) * 1e-6f;

    public static Signal Swing() => Whoosh(0.24f, 500, 2200).AtPeak(Soft);

    /// <summary>
    /// The impact starts at 0.05 s, halfway through the 0.1 s swish, so the two overlap and are
    /// heard as one stroke.
    /// </summary>
    public static Signal Slash() =>
        (
            Whoosh(0.1f, 1200, 4200) * 0.6f
            + (Noise(0.2f).Band(4500, 1500).Struck() + Steel(2100, 0.35f) * 0.22f + Thump(150, 0.14f) * 0.7f).After(
                0.05f
            )
        ).AtPeak(Loud);

    public static Signal Thrust() =>
        (
            Whoosh(0.07f, 800, 3000) * 0.5f + (Noise(0.1f).Band(2600, 700, 2).Struck() + Thump(190, 0.15f)).After(0.04f)
        ).AtPeak(Loud);

    /// <summary>
    /// Driven comes before AtPeak, so the finished level holds whatever the drive does to the peak.
    /// </summary>
    public static Signal Blunt() =>
        (Thump(95, 0.32f) + Wood(210, 0.13f) * 0.6f + Noise(0.13f).Band(1300, 300).Struck() * 0.7f)
            .Driven(1.6f)
            .AtPeak(Loud);

    public static Signal Hit() =>
        (Thump(130, 0.18f) + Noise(0.09f).Band(1800, 500).Struck() * 0.8f).Driven(1.3f).AtPeak(Loud);

    /// <summary>
    /// Three scratches start 0.05 s apart, each two semitones below the last: about 2600, 2316 and
    /// 2064 Hz. Each lasts 0.15 s, so they overlap.
    /// </summary>
    public static Signal Claw() =>
        Run(2600, [0, -2, -4], 0.05f, hertz => Noise(0.15f).Band(hertz * 1.4f, hertz / 2, 2).Tremble(90, 0.6f).Struck())
            .AtPeak(Loud);

    public static Signal Arrow() =>
        (Band.Pluck(147, ring: 0.25f, dullness: 1) + Whoosh(0.26f, 3800, 1700).After(0.02f) * 0.6f).AtPeak(Soft);

    public static Signal ArrowHit() =>
        (
            Wood(330, 0.09f)
            + Noise(0.04f).Band(3000, 1500).Struck() * 0.7f
            + Glide(0.3f, 190, 170).Tremble(38, 1).Struck() * 0.4f
        ).AtPeak(Loud);

    public static Signal Block() =>
        (Steel(620, 0.4f) + Wood(240, 0.1f) + Noise(0.04f).Above(2000).Struck() * 0.5f).AtPeak(Loud);

    public static Signal Shield() =>
        (
            Whoosh(0.16f, 500, 1500) * 0.4f
            + (Steel(440, 0.55f) * 0.7f + Glass(880, 0.6f) * 0.4f + Thump(140, 0.15f) * 0.7f).After(0.08f)
        ).AtPeak(Soft);

    /// <summary>
    /// Block() arrives already scaled to Loud, and the shards add to it, so the sum is scaled once
    /// more.
    /// </summary>
    public static Signal ShieldBreak() =>
        (Block() + Scatter(0.25f, 9, size => Steel(1200 + 1800 * size, 0.15f)).After(0.04f) * 0.35f).AtPeak(Loud);

    public static Signal Fire() =>
        (
            Noise(0.75f).Band(300, 900, 0.8f).Tremble(17, 0.35f).Swell(0.15f)
            + Crackle(0.6f, 26) * 0.35f
            + Thump(80, 0.4f).After(0.05f) * 0.5f
        ).AtPeak(Loud);

    public static Signal Frost() =>
        (
            Noise(0.5f).Band(6500, 3200, 3).Swell(0.1f) * 0.5f
            + Scatter(0.35f, 14, size => Glass(1900 + 2400 * size, 0.3f))
        ).AtPeak(Soft);

    public static Signal Poison() =>
        (
            Scatter(0.5f, 14, size => Glide(0.08f, 220 + 300 * size, 520 + 600 * size).Struck())
            + Noise(0.6f).Band(3500, 2200).Swell(0.3f) * 0.15f
        ).AtPeak(Soft);

    public static Signal Lightning() =>
        (
            Noise(0.22f).Band(5000, 1500, 0.7f).Tremble(60, 0.8f).Struck()
            + Noise(0.9f).Band(260, 70).Tremble(11, 0.4f).Struck()
        )
            .Driven(2)
            .AtPeak(Loud);

    /// <summary>
    /// The notes of a major chord start only 0.02 s apart and blend; Heal spaces similar notes
    /// 0.065 s apart, so there they are heard as a climb.
    /// </summary>
    public static Signal Holy() =>
        (Run(587, [0, 7, 12, 16], 0.02f, hertz => Glass(hertz, 1)) + Whoosh(0.5f, 2500, 6000) * 0.15f).AtPeak(Soft);

    /// <summary>
    /// The factor 1 - time / 4 falls from 1 to 0.8 over the 0.8 s, so the three voices sink
    /// together, the lowest from 220 to 176 Hz.
    /// </summary>
    public static Signal Curse() =>
        (
            Mix(new[] { 220f, 233, 311 }.Select(hertz => Wave(0.8f, time => hertz * (1 - time / 4), [1, 0.4f, 0.3f])))
                .Swell(0.3f)
            + Whoosh(0.8f, 1400, 300) * 2
        ).AtPeak(Soft);

    public static Signal Cast() =>
        (Whoosh(0.5f, 600, 3500) * 0.6f + Run(784, [0, 5, 7, 12], 0.07f, hertz => Glass(hertz, 0.35f)) * 0.6f).AtPeak(
            Soft
        );

    public static Signal Heal() => Run(523, [0, 4, 7, 12, 16], 0.065f, hertz => Glass(hertz, 0.65f)).AtPeak(Soft);

    public static Signal Buff() =>
        (
            Run(294, [0, 7, 12], 0.075f, hertz => Band.Pluck(hertz, ring: 0.7f, dullness: 1.2f))
            + Whoosh(0.35f, 700, 3000) * 0.2f
        ).AtPeak(Soft);

    /// <summary>
    /// Falls where Buff rises: about 311, 294 and 220 Hz, with a Whoosh that sweeps downwards too.
    /// </summary>
    public static Signal Debuff() =>
        (
            Run(311, [0, -1, -6], 0.09f, hertz => Band.Pluck(hertz, ring: 0.6f, dullness: 1.2f))
            + Whoosh(0.45f, 1600, 300) * 0.25f
        ).AtPeak(Soft);

    public static Signal Bell() => Band.Toll(294, 2.4f).AtPeak(Loud);

    /// <summary>
    /// The test on pitch tells the two notes apart: 196 Hz is the short pickup, and the fifth above
    /// it, about 294 Hz, is held. Moving the base pitch to 200 or more would make both long.
    /// </summary>
    public static Signal Horn() =>
        Run(196, [0, 7], 0.24f, hertz => Band.Brass(hertz, hertz < 200 ? 0.2f : 0.7f)).AtPeak(Soft);

    /// <summary>
    /// The growl drops from 110 to 75 Hz over its 0.7 s.
    /// </summary>
    public static Signal Roar() =>
        (
            Wave(0.7f, time => 110 - 50 * time, [1, 0.8f, 0.9f, 0.7f, 0.5f, 0.5f, 0.3f, 0.2f]) * 0.3f
            + Noise(0.7f).Band(800, 400)
        )
            .Tremble(31, 0.6f)
            .Swell(0.2f)
            .Driven(2)
            .AtPeak(Loud);

    /// <summary>A body falls, and its gear after it.</summary>
    public static Signal Death() =>
        (
            Whoosh(0.3f, 900, 250) * 0.4f
            + (
                Thump(75, 0.4f)
                + Noise(0.25f).Band(700, 200).Struck() * 0.6f
                + Scatter(0.22f, 5, size => Steel(800 + 700 * size, 0.14f)) * 0.2f
            ).After(0.2f)
        ).AtPeak(Loud);

    /// <summary>
    /// The rising noise lasts 0.42 s and the impact lands at 0.34 s, so the rise runs into the blow
    /// without a gap.
    /// </summary>
    public static Signal UltimateSkill() =>
        (
            Noise(0.42f).Band(300, 3500).Swell(0.85f) * 0.5f
            + (
                Thump(70, 0.7f)
                + Run(147, [0, 7, 12, 19], 0.01f, hertz => Band.Brass(hertz, 0.6f)) * 0.7f
                + Steel(880, 0.9f) * 0.25f
            ).After(0.34f)
        ).AtPeak(Loud);

    public static Signal TurnStart() =>
        (
            Band.Skin(90, 0.3f)
            + Run(294, [0, 7, 12], 0.02f, hertz => Band.Pluck(hertz, ring: 0.8f, dullness: 1.4f)).After(0.1f)
        ).AtPeak(Soft);

    /// <summary>
    /// The second stroke is three semitones lower, about 67 Hz, and starts while the first still
    /// sounds.
    /// </summary>
    public static Signal EnemyTurn() => Run(80, [0, -3], 0.17f, hertz => Band.Skin(hertz, 0.45f)).AtPeak(Loud);

    /// <summary>
    /// Leaves at peak 1, whatever the band lets through, so a caller's factor is the true level of
    /// the layer; callers must scale the result or finish with AtPeak.
    /// </summary>
    internal static Signal Whoosh(float seconds, float from, float to) =>
        Noise(seconds).Band(from, to, 2).Swell(0.45f).AtPeak(1);

    /// <summary>
    /// The pitch falls from one and a half times hertz to half of it: 80 gives 120 down to 40 Hz.
    /// The peak is not set here.
    /// </summary>
    internal static Signal Thump(float hertz, float seconds) => Glide(seconds, hertz * 1.5f, hertz / 2).Struck();

    /// <summary>
    /// One size sets both length and pitch, so bigger sparks are longer and duller: size 0 gives 6
    /// ms starting at 4000 Hz, size 1 gives 26 ms at 1500 Hz.
    /// </summary>
    internal static Signal Crackle(float seconds, int sparks) =>
        Scatter(seconds, sparks, size => Noise(0.006f + 0.02f * size).Band(4000 - 2500 * size, 1500).Struck());
}
