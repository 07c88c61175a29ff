/*
 * Builds the battle loops as Scores, each from a few accompaniment patterns kept in locals and
 * combined differently from verse to verse. Variety comes from which lines join or drop out, while
 * the patterns themselves stay the same, so an edit to a local is heard in every verse that uses
 * it. Each verse has eight chords, and each tune eight bars to match. As with the story loops,
 * Recipe calls the public methods by reflection and takes the file names from them.
 */
using static Quenbrook.Velmarch.Sounds.Music.Band;

namespace Quenbrook.Velmarch.Sounds.Music;

/// <summary>Loops for battles.</summary>
internal static class WarMusic
{
    /// <summary>The usual battle: the theme of the March, at a gallop.</summary>
    public static Score BattleMusic()
    {
        // The theme is sung only over this row, and the answer only over 3 7 4 1 3 7 4 5. A change
        // to a row has to be checked against the tune that belongs to it.
        const string chords = "1 7 3 4 1 7 5 1";
        const string theme =
            "1 - - 1 3 5 | 4 - 3 2 - - | 3 - - 3 5 7 | 6 - 5 4 - - | 5 - - 8 7 5 | 7 - 5 4 - 2 | 5 4 2 7, - 2 | 1 - - - - .";
        const string answer =
            "7 - 7 7 8 9 | 9 - 8 7 - 4 | 8 - 6 4 - 6 | 5 - - 5 6 7 | 10 - 9 7 - 5 | 9 - 8 7 - 9 | 8 - 7 6 5 4 | 5 - - - - .";
        var lute = Lute.Plays("1+5+8 . 5 1+5+8 5 8");
        var bass = Bass.Plays("1 - 1 1 - 5");
        var drum = Drum.Plays("x . . o . o");
        // Written two bars long, against one bar for the drum; the eight bars of a verse hold it a
        // whole number of times.
        var tabor = Tabor.Plays(". . o x . . | . . o x o o");
        var strings = Strings.Plays("5+10");
        var jingle = Tambourine.Plays("x . o x o o");
        // Six verses of eight bars at 1.3 seconds make 62.4 seconds. The fifth drops lute, tabor
        // and tune, which leaves a lull before the viol's answer, and the last chord, 5, leads
        // back to the opening 1.
        return new Score(Key.D, Mode.Dorian, secondsPerBar: 1.3f)
            .Verse("1 1 7 7 1 1 7 5", lute, bass, drum, tabor, Cello.Plays("8"))
            .Verse(chords, lute, bass, drum, tabor, Viol.Sings(theme))
            .Verse("3 7 4 1 3 7 4 5", lute, bass, drum, jingle, strings, Flute.Sings(answer), Psaltery.Sings(answer))
            .Verse(chords, lute, bass, drum, tabor, jingle, strings, Horn.Sings(theme, octaves: 1))
            .Verse("4 4 1 1 3 7 4 5", Harp.Plays("1 5 8 10 12 10"), bass, drum, strings)
            .Verse("3 7 4 1 3 7 4 5", lute, bass, drum, tabor, jingle, Viol.Sings(answer));
    }

    /// <summary>A skirmish: quick and limping, in seven.</summary>
    public static Score BattleMusic2()
    {
        const string chords = "1 1 6 7 1 1 4 5";
        // Seven places in each bar, as in the lute, bass, drum, tabor and tambourine patterns. One
        // place more or less in a bar would set it against the others.
        const string tune =
            "5 - 5 4 3 4 5 | 8 - 7 - 5 - - | 6 - 6 5 3 5 6 | 7 - 4 - 2 - - | 1 2 3 4 5 - 5 | 8 - 9 - 10 9 8 | 8 - 6 - 4 5 6 | 5 - - - - - .";
        var lute = Lute.Plays("1 5 8 5 10 8 5");
        var bass = Bass.Plays("1 - 1 - 5, - -");
        var drum = Drum.Plays("x . o . x . .");
        var tabor = Tabor.Plays(". o . o . x o");
        // Four verses of eight bars at 1.45 seconds make 46.4 seconds. The third rests the tune
        // and gives the horn a single note to each bar, over chords of its own.
        return new Score(Key.E, Mode.Aeolian, secondsPerBar: 1.45f)
            .Verse(chords, lute, bass, drum, Psaltery.Sings(tune))
            .Verse(chords, lute, bass, drum, tabor, Viol.Sings(tune))
            .Verse(
                "6 7 3 1 6 4 7 5",
                lute,
                bass,
                drum,
                Strings.Plays("1+5"),
                Horn.Sings("8 | 9 | 10 | 8 | 6 | 8 | 7 | 5")
            )
            .Verse(chords, lute, bass, drum, tabor, Tambourine.Plays("x . x . x o o"), Flute.Sings(tune));
    }

    /// <summary>A pitched battle: a heavy march.</summary>
    public static Score BattleMusic3()
    {
        const string chords = "1 1 3 7 6 4 5 1";
        const string tune =
            "1 - - 1 5 - - - | 5 - 4 3 5 - - - | 7 - - 7 5 - 3 - | 4 - - 3 2 - - - | 3 - - 3 6 - 8 - | 8 - - 7 6 - 4 - | 5 - 7 - 5 - 2 - | 1 - - .";
        // Sung over 4 6 7 3 4 6 7 5 in the middle verse, whose last chord, 5, leads to the return
        // of the tune on 1.
        const string answer =
            "8 - 6 8 | 10 - - 9 8 - - - | 9 - 7 9 | 10 - 7 - | 8 - 6 4 | 6 - 8 10 | 9 - 7 4 | 5 - - .";
        var cello = Cello.Plays("1 . 1 1 8 . 1 5");
        var drum = Drum.Plays("x . o . | x . o o");
        var tabor = Tabor.Plays(". . x o . . x . | . o x o . o x o");
        // Three verses of eight bars at 2 seconds make 48 seconds. Tabor and horn fall silent in
        // the second, so their return makes the third sound fuller.
        return new Score(Key.G, Mode.Aeolian, secondsPerBar: 2)
            .Verse(chords, cello, drum, tabor, Horn.Sings(tune))
            .Verse("4 6 7 3 4 6 7 5", cello, drum, Lute.Plays("1 5 8 5 10 5 8 5"), Viol.Sings(answer))
            .Verse(chords, cello, drum, tabor, Strings.Plays("5+8+10"), Horn.Sings(tune), Flute.Sings(tune));
    }

    /// <summary>A boss: the bell, and a half step that will not rest.</summary>
    public static Score BossMusic()
    {
        const string chords = "1 1 2 1 1 6 7 1";
        const string tune =
            "1 - - 2 3 - 1 - | 5 - - 4 5 - - - | 6 - - 5 4 - 2 - | 3 - 2 - 1 - - - | 8 - - 7 8 - 5 - | 6 - - 8 10 - 8 - | 9 - 7 - 4 - 2 - | 1 - - .";
        const string answer = "8 - 6 - | 9 - 6 - | 10 - 8 6 | 8 - 5 - | 4 6 8 - | 6 8 10 - | 11 - 9 7 | 9";
        var cello = Cello.Plays("1 1 8 1 1 8 1 5");
        var drum = Drum.Plays("x . . x . . x . | x . . x . o x o");
        var tabor = Tabor.Plays(". o o . o o . x");
        // One stroke and three silent bars, so a verse of eight bars has room for two strokes.
        // Only the first and last verses use it.
        var bell = Bell.Sings("1 | . | . | .");
        var strings = Strings.Plays("1+5+10");
        // Four verses of eight bars at 1.7 seconds make 54.4 seconds. The verses without the main
        // tune end on 7 and on 2, the neighbours of 1, and so step into the chord that opens the
        // next verse.
        return new Score(Key.E, Mode.Phrygian, secondsPerBar: 1.7f)
            .Verse("1 1 2 1 1 1 2 7", cello, drum, bell, Strings.Plays("5+8"))
            .Verse(chords, cello, drum, tabor, Horn.Sings(tune))
            .Verse("4 2 6 1 4 6 7 2", cello, drum, strings, Lute.Plays("8 5 1 8 5 1 10 8"), Viol.Sings(answer))
            .Verse(chords, cello, drum, tabor, bell, strings, Horn.Sings(tune), Viol.Sings(tune));
    }
}
