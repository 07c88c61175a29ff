using System.Numerics;
using System.Runtime.InteropServices;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// What tells one markup from another without keeping it: its length and a hash of its characters, which markups
/// that differ only by chance would have to share both.
/// </summary>
internal readonly record struct Fingerprint(int Length, ulong Hash)
{
    public static Fingerprint Of(string text)
    {
        var words = MemoryMarshal.Cast<char, ulong>(text.AsSpan());
        var hash = 0x243F6A8885A308D3UL;
        foreach (var word in words)
            hash = Mix(hash, word);
        for (var i = words.Length * 4; i < text.Length; i++)
            hash = Mix(hash, text[i]);
        return new(text.Length, hash);
    }

    private static ulong Mix(ulong hash, ulong word) =>
        BitOperations.RotateLeft((hash ^ word) * 0x9E3779B97F4A7C15UL, 29) * 0xBF58476D1CE4E5B9UL;
}
