/*
 * Writes short scores of one verse each. The first string gives one chord for each bar; lines made
 * with Sings count their degrees from the key note, and those made with Plays count from the bar's
 * chord and are half as loud.
 */
using static Quenbrook.Velmarch.Sounds.Music.Band;

namespace Quenbrook.Velmarch.Sounds.Music;

/// <summary>A few bars, played once.</summary>
internal static class Jingles
{
    public static Score Victory() =>
        new Score(Key.D, Mode.Mixolydian, secondsPerBar: 0.8f).Verse(
            "1 7 1",
            Horn.Sings("5 5 5 8 - - | 7 - 7 7 8 9 | 10"),
            Horn.Plays("1+5"),
            Drum.Plays("x . o | x o o | x"),
            Harp.Plays(". | . | 1 5 8 10 12 15")
        );

    /// <summary>
    /// The bell uses Sings, which gives it the full level and keeps it on the key note.
    /// </summary>
    public static Score Defeat() =>
        new Score(Key.D, Mode.Aeolian, secondsPerBar: 1.2f).Verse(
            "1 4 1",
            Viol.Sings("5 - 3 | 4 3 2 | 1"),
            Strings.Plays("1+3+5"),
            Bell.Sings("1 | . | 1")
        );

    /// <summary>A banner is earned.</summary>
    public static Score AchieveFlags() =>
        new Score(Key.G, Mode.Ionian, secondsPerBar: 0.6f).Verse(
            "5 1",
            Horn.Sings("5 - 5 5 | 8"),
            Tabor.Plays("x . o o | x"),
            Lute.Plays("1+5+8+10")
        );

    /// <summary>
    /// Both lines sing, so the chords move neither of them.
    /// </summary>
    public static Score AchievementComplete() =>
        new Score(Key.G, Mode.Ionian, secondsPerBar: 0.5f).Verse(
            "1 1",
            Harp.Sings("1 3 5 8 10 12 | 8+12+15"),
            Chime.Sings(". | 5 8 . .")
        );

    /// <summary>
    /// The tune spells out the notes of chords 4, 5 and 1 in turn, so the two strings must change
    /// together.
    /// </summary>
    public static Score LevelUp() =>
        new Score(Key.D, Mode.Ionian, secondsPerBar: 0.45f).Verse(
            "4 5 1",
            Psaltery.Sings("4 6 8 | 5 7 9 | 8+10+12"),
            Harp.Plays("1+5")
        );
}
