namespace Quenbrook.Velmarch.Sounds.Music;

/// <summary>A scale of seven steps, in semitones above its key note.</summary>
internal sealed class Mode(params int[] semitones)
{
    public const int Steps = 7;

    public static readonly Mode Ionian = new(0, 2, 4, 5, 7, 9, 11);
    public static readonly Mode Dorian = new(0, 2, 3, 5, 7, 9, 10);
    public static readonly Mode Phrygian = new(0, 1, 3, 5, 7, 8, 10);
    public static readonly Mode Lydian = new(0, 2, 4, 6, 7, 9, 11);
    public static readonly Mode Mixolydian = new(0, 2, 4, 5, 7, 9, 10);
    public static readonly Mode Aeolian = new(0, 2, 3, 5, 7, 8, 10);

    public int Semitones(int steps)
    {
        var octave = (int)MathF.Floor((float)steps / Steps);
        return 12 * octave + semitones[steps - octave * Steps];
    }
}

/// <summary>A key note, in semitones above C.</summary>
internal enum Key
{
    C = 0,
    D = 2,
    E = 4,
    F = 5,
    G = 7,
    A = 9,
}
