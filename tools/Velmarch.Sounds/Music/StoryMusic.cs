/*
 * Builds each story loop as a Score: a method writes its accompaniment as text, then adds verses
 * that pair a row of chords with the lines played over it. Nothing is rendered here, since Verse
 * only stores bars; Recipe finds the public methods by reflection, names the files after them and
 * renders later. Adding or renaming a public method therefore changes the set of files. Each sung
 * tune has as many bars, parted by bar lines, as its verse has chords, and the two must be changed
 * together.
 */
using static Quenbrook.Velmarch.Sounds.Music.Band;

namespace Quenbrook.Velmarch.Sounds.Music;

/// <summary>Sparse loops to read by, one a mood.</summary>
internal static class StoryMusic
{
    /// <summary>
    /// Four bars without the tune, then eight with it: 12 bars of 3 seconds, so the loop comes
    /// round after 36 seconds.
    /// </summary>
    public static Score StoryCalm()
    {
        var harp = Harp.Plays("1 5 8 9 10 - 8 5");
        return new Score(Key.G, Mode.Ionian, secondsPerBar: 3)
            .Verse("1 4 6 5", harp, Bass.Plays("1"))
            .Verse(
                "1 4 6 5 4 1 5 1",
                harp,
                Bass.Plays("1"),
                Flute.Sings("3 - 5 - | 6 - - 4 | 3 - 1 3 | 2 - - . | 4 - 6 8 | 5 - 3 - | 2 - 3 2 | 1 - - .")
            );
    }

    public static Score StorySad()
    {
        var harp = Harp.Plays("1 5 10");
        // The closing verse ends on chord 5 instead of 1, which leads back into the 1 that opens
        // the loop.
        return new Score(Key.D, Mode.Aeolian, secondsPerBar: 3)
            .Verse(
                "1 4 7 3 6 4 5 1",
                harp,
                Strings.Plays("1+5"),
                Viol.Sings("5 - 8 | 8 - 7 - 6 - | 4 - 7 | 7 - 6 - 5 - | 3 - 6 | 6 - 5 - 4 - | 2 - - - 3 2 | 1 - .")
            )
            .Verse("6 3 4 5", harp, Bass.Plays("1"), Psaltery.Sings("8 - 6 | 5 | 6 - 4 | 2"));
    }

    public static Score StoryTense()
    {
        var pulse = Drum.Plays("o o . . . . . .");
        // Drum and lute are both written with eight places to the bar; a different count in one
        // would move its strokes against the other.
        var lute = Lute.Plays("1 . 5 . 1 5 . 8");
        return new Score(Key.E, Mode.Phrygian, secondsPerBar: 2.4f)
            .Verse("1 1 2 1", pulse, lute, Cello.Plays("1"))
            .Verse(
                "1 2 1 7 4 2 7 1",
                pulse,
                lute,
                Cello.Plays("1"),
                Strings.Plays("5+8"),
                Viol.Sings("5 | 6 - - 4 | 5 - 3 - | 2 | 4 - 6 - | 6 - - 4 | 2 | 1 - . .")
            );
    }

    public static Score StoryMystery()
    {
        var harp = Harp.Plays("1 5 9 10 12 9");
        var strings = Strings.Plays("1+5");
        // Both verses end on chord 2, so the music does not settle on 1 before the loop restarts.
        return new Score(Key.F, Mode.Lydian, secondsPerBar: 3)
            .Verse("1 2 1 2", harp, strings)
            .Verse(
                "1 2 7 3 6 2 3 2",
                harp,
                strings,
                Chime.Sings("5 . 3 | 4 . . | 2 . 4 | 3 . 7, | 1 3 6 | 4 . 2 | 3 . 5 | 2")
            );
    }

    public static Score StoryHeroic()
    {
        const string chords = "1 7 4 1 6 4 7 1";
        // Horn and viol each sing this in a verse of their own over the same chords, so an edit
        // here changes both verses.
        const string tune =
            "1 - - 1 5 - - - | 4 - - 5 7 - - - | 8 - 6 4 | 5 - - . | 6 - - 7 8 - 10 - | 8 - 6 8 | 9 - - 8 7 - 9 - | 8 - - .";
        var strings = Strings.Plays("1+5+10");
        return new Score(Key.F, Mode.Mixolydian, secondsPerBar: 2.3f)
            .Verse(chords, strings, Bass.Plays("1 1"), Drum.Plays("x . . o"), Horn.Sings(tune))
            .Verse(chords, strings, Bass.Plays("1 5,"), Harp.Plays("1 5 8 10 12 10 8 5"), Viol.Sings(tune));
    }

    public static Score StoryMerry()
    {
        const string chords = "1 5 1 4 1 2 5 1";
        const string tune =
            "1 3 5 8 - 5 | 7 6 5 2 - - | 3 4 5 5 6 5 | 4 - 6 8 - - | 8 7 8 5 - 3 | 4 5 6 4 - 2 | 5 4 2 7, - 2 | 1 - - . . .";
        var lute = Lute.Plays("1 . 5+10 5, . 5+10");
        var bass = Bass.Plays("1 5,");
        // Three verses of eight bars at 1.3 seconds make 31.2 seconds. The middle one has its own
        // chords and ends on 5, so that the tune returns on 1.
        return new Score(Key.A, Mode.Ionian, secondsPerBar: 1.3f)
            .Verse(chords, lute, bass, Psaltery.Sings(tune))
            .Verse(
                "4 1 2 6 4 1 2 5",
                lute,
                bass,
                Tabor.Plays("o . o o . ."),
                Flute.Sings("6 8 | 5 3 | 4 6 | 3 - | 4 6 | 8 5 | 6 4 | 2 -")
            )
            .Verse(chords, lute, bass, Tambourine.Plays("x . o x . o"), Viol.Sings(tune));
    }
}
