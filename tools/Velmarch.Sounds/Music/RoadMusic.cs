/*
 * Writes the longer scores as chains of verses, usually with a new mix of instruments over a
 * shared tune. Each verse has eight chords, one for each bar, and the tunes have eight bars to
 * match; changing the number in one means changing the other. Accompanying figures are a bar or
 * two long, and Phrase.In repeats them while their degrees follow the chords. The number of signs
 * in a bar sets the rhythm, since they share its time evenly. Line objects are held in locals and
 * given to several verses, which is fine because they do not change.
 */
using static Quenbrook.Velmarch.Sounds.Music.Band;

namespace Quenbrook.Velmarch.Sounds.Music;

/// <summary>Loops for the title, the maps and the camp.</summary>
internal static class RoadMusic
{
    /// <summary>The title: the theme of the March.</summary>
    public static Score MainSceneMusic()
    {
        const string chords = "1 7 3 4 1 7 5 1";
        // Six signs share a bar of 2.2 s, so the opening 1 with its two holds lasts 1.1 s. In a
        // bar of three signs, such as "5 2 7,", each lasts about 0.73 s.
        const string theme = "1 - - 2 3 5 | 4 - - 3 2 - | 3 - - 4 5 7 | 6 - 4 | 5 - - 6 8 5 | 7 - - 5 4 2 | 5 2 7, | 1";
        // Ends on 5 over chord 5, which leads back to chord 1 at the start of the next verse.
        const string answer = "7 - - 8 7 5 | 9 - - 8 7 - | 8 - 6 - 4 6 | 5 | 3 5 7 | 9 - - 10 9 7 | 8 - - 7 6 4 | 5";
        // Degrees count from the chord, so this one figure arpeggiates every bar: 1, 5 and 8 are
        // its root, fifth and octave, and 10 the third above that.
        var harp = Harp.Plays("1 5 8 10 8 5");
        var strings = Strings.Plays("1+5+10");
        return new Score(Key.D, Mode.Dorian, secondsPerBar: 2.2f)
            .Verse(chords, harp, Bass.Plays("1"), Flute.Sings(theme, octaves: 1))
            .Verse("3 7 4 1 3 7 4 5", harp, Bass.Plays("1"), strings, Viol.Sings(answer))
            .Verse(chords, harp, Bass.Plays("1 - 5"), strings, Drum.Plays("x . o"), Horn.Sings(theme, octaves: 1));
    }

    /// <summary>The story map: a walking tune.</summary>
    public static Score BigMap1()
    {
        const string chords = "1 1 7 1 4 1 7 1";
        const string tune =
            "1 - 3 5 - 5 | 6 5 3 5 - - | 4 - 2 7, - 2 | 3 - 2 1 - - | 4 - 6 8 - 6 | 5 - 3 5 - 8 | 7 - 4 2 3 2 | 1 - - - - .";
        const string turn =
            "8 - 8 6 - 8 | 8 7 6 5 - 3 | 7 - 7 9 - 7 | 9 8 7 5 - - | 6 - 8 10 - 8 | 8 - 6 4 - 6 | 7 - 4 2 - 4 | 5 - - 2 - -";
        // The comma in "5," drops the fifth below the root. The low notes fall on the first and
        // fourth of six signs, at 0 and 0.8 s, exactly where the two bass notes sound.
        var lute = Lute.Plays("1 . 5+8+10 5, . 5+8+10");
        var bass = Bass.Plays("1 5,");
        var tabor = Tabor.Plays("o . . o . o");
        return new Score(Key.G, Mode.Mixolydian, secondsPerBar: 1.6f)
            .Verse(chords, lute, bass, Psaltery.Sings(tune))
            .Verse(chords, lute, bass, tabor, Flute.Sings(tune))
            .Verse("4 1 7 5 6 4 7 5", lute, bass, tabor, Strings.Plays("1+5"), Flute.Sings(turn))
            .Verse(chords, Harp.Plays("1 5 8 10 8 5"), bass, Viol.Sings(tune));
    }

    /// <summary>The story map: mist on the hills.</summary>
    public static Score BigMap2()
    {
        const string chords = "1 6 3 7 1 4 5 1";
        // Bars of four and eight signs alternate freely: at 2.4 s a bar, a sign lasts 0.6 s in the
        // first kind and 0.3 s in the second.
        const string tune =
            "5 - 3 5 | 6 - - - 8 - 6 5 | 5 - 3 - | 4 - - 3 2 - - - | 1 - 3 5 | 8 - - 7 6 - 4 - | 5 - - 4 2 - 7, - | 1 - - .";
        const string turn =
            "8 - 10 8 | 9 - - 8 7 - - - | 7 - 5 7 | 8 - - 7 5 - - - | 6 - 8 6 | 6 - - 5 4 - 6 - | 7 - 4 2 | 5 - - .";
        // The 9 is a passing note between the octave and the third above it.
        var harp = Harp.Plays("1 5 8 9 10 8 5 8");
        return new Score(Key.E, Mode.Aeolian, secondsPerBar: 2.4f)
            .Verse(chords, harp, Bass.Plays("1"), Viol.Sings(tune))
            .Verse("6 7 3 1 4 4 7 5", harp, Bass.Plays("1 5,"), Strings.Plays("5+10"), Flute.Sings(turn))
            .Verse(chords, Lute.Plays("1 5 10 5"), Bass.Plays("1"), Strings.Plays("1+5"), Psaltery.Sings(tune));
    }

    /// <summary>The camp: a slow waltz by the fire.</summary>
    public static Score NewCampMusic()
    {
        const string chords = "1 6 4 5 1 4 5 1";
        const string tune =
            "3 - - 4 5 - | 6 - - 5 3 - | 4 6 8 | 7 - - 6 5 - | 8 - - 7 5 3 | 4 - - 5 6 4 | 2 - - 3 2 7, | 1 - .";
        // Like the chords of its verse, this ends on 5, so the return of the first tune on chord 1
        // resolves it.
        const string turn = "8 - 6 | 7 - 5 | 6 - - 5 4 2 | 3 - 5 | 8 - - 9 10 - | 8 - 6 | 6 4 2 | 5 - .";
        // Three signs in 2.1 s give beats of 0.7 s: the root on the first, the chord on the other
        // two. The tunes keep to three or six signs a bar to stay in step.
        var lute = Lute.Plays("1 5+8+10 5+8+10");
        return new Score(Key.F, Mode.Ionian, secondsPerBar: 2.1f)
            .Verse(chords, lute, Bass.Plays("1"), Psaltery.Sings(tune))
            .Verse("4 3 2 1 6 4 2 5", Harp.Plays("1 5 8 10 8 5"), Bass.Plays("1"), Flute.Sings(turn))
            .Verse(chords, lute, Bass.Plays("1"), Strings.Plays("3+5"), Viol.Sings(tune));
    }

    /// <summary>Despite its name, this is heard after a battle, while the spoils are counted.</summary>
    public static Score CampMusic()
    {
        const string chords = "1 4 7 1 6 4 5 1";
        const string tune =
            "5 - 8 - | 8 - - 7 6 - 4 - | 7 - 4 2 | 3 - - . | 3 - 6 8 | 8 - - 9 8 - 6 - | 5 - 2 4 | 1 - - .";
        // Rises to the 12 at the middle of the bar and falls back, in eight steps of 0.275 s.
        var harp = Harp.Plays("1 5 8 10 12 10 8 5");
        return new Score(Key.D, Mode.Mixolydian, secondsPerBar: 2.2f)
            .Verse(chords, harp, Bass.Plays("1"), Strings.Plays("1+5"), Psaltery.Sings(tune))
            .Verse(chords, harp, Bass.Plays("1 5,"), Flute.Sings(tune, octaves: 1));
    }

    /// <summary>Endless mode: a steady climb that never arrives.</summary>
    public static Score EndlessMusic()
    {
        // The last chord is 5, and the tune ends on degree 5 as well, so a verse closes unresolved
        // and pulls on into the next one.
        const string chords = "1 1 6 7 1 3 4 5";
        const string tune = "1 - - 2 | 3 - 5 - | 6 - - 5 | 4 - 2 - | 3 - - 4 | 5 - 7 - | 8 - 6 4 | 5";
        var lute = Lute.Plays("1 5 8 5 9 5 8 5");
        // Soft strokes on the first, fourth and fifth of eight signs, at 0, about 0.79 and 1.05 s.
        var drum = Drum.Plays("o . . o o . . .");
        return new Score(Key.C, Mode.Aeolian, secondsPerBar: 2.1f)
            .Verse(chords, lute, drum, Cello.Plays("1"), Chime.Plays("8 . . . | . . 5 ."))
            .Verse(chords, lute, drum, Cello.Plays("1"), Horn.Sings(tune, octaves: 1))
            .Verse(chords, lute, drum, Bass.Plays("1 1"), Strings.Plays("5+10"), Flute.Sings(tune, octaves: 1));
    }

    /// <summary>Free mode: a market-day dance.</summary>
    public static Score FreeMusic()
    {
        const string chords = "1 4 1 5 1 4 5 1";
        const string tune =
            "5 - 3 4 5 - 8 - | 6 - 4 5 6 - 8 - | 5 6 5 4 3 - 1 - | 2 - 3 4 5 - - - | 5 - 3 4 5 - 8 - | 6 7 8 9 8 - 6 - | 5 - 7 - 9 - 7 - | 8 - - .";
        // Written over the middle verse's own chords, and ends on 5 . to hand back to the first
        // tune.
        const string turn =
            "10 - 8 6 | 7 - 5 3 | 4 - 6 - 8 7 6 - | 5 - 3 . | 6 - 4 2 | 6 - 8 10 | 9 - 8 - 6 - 4 - | 5 - 2 .";
        var lute = Lute.Plays("1 5+8+10 5 5+8+10");
        var bass = Bass.Plays("1 5,");
        // Strikes on the third, sixth and seventh of eight signs, while the tabor takes the first,
        // fourth and fifth, so the two never fall together.
        var jingle = Tambourine.Plays(". . x . . o x .");
        return new Score(Key.D, Mode.Ionian, secondsPerBar: 2)
            .Verse(chords, lute, bass, Psaltery.Sings(tune))
            .Verse("6 3 4 1 2 6 2 5", Harp.Plays("1 5 8 5 10 5 8 5"), bass, Viol.Sings(turn))
            .Verse(chords, lute, bass, jingle, Tabor.Plays("o . . o o . . ."), Flute.Sings(tune, octaves: 1));
    }
}
