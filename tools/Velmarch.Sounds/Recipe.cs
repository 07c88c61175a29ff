/*
 * Lists the sounds that can be made, by reflecting over the recipe classes and pairing each method
 * with a folder, an extension and a finishing step. Listing composes nothing: the work starts when
 * Render is called, and each call composes afresh. Scores finish as two signals, effects and
 * ambience as one.
 */
using System.Reflection;
using Quenbrook.Velmarch.Sounds.Effects;
using Quenbrook.Velmarch.Sounds.Music;

namespace Quenbrook.Velmarch.Sounds;

/// <summary>One file of content/audio. Every public method of a recipe class is a recipe, and names its file.</summary>
internal sealed record Recipe(string Name, string Folder, string Extension, Func<Signal[]> Render)
{
    private const float AmbienceLoudness = 0.03f;

    public string File => $"{Folder}/{Name}{Extension}";

    public static IEnumerable<Recipe> All() =>
        [
            .. From<Score>(
                "music",
                ".mp3",
                score => score.RenderLoop(),
                typeof(RoadMusic),
                typeof(WarMusic),
                typeof(StoryMusic)
            ),
            .. From<Score>("jingles", ".mp3", score => score.RenderOnce(), typeof(Jingles)),
            .. From<Signal>(
                "effects",
                ".wav",
                sound => [sound.Trimmed()],
                typeof(BattleSounds),
                typeof(InterfaceSounds)
            ),
            .. From<Signal>(
                "ambience",
                ".mp3",
                sound => [sound.Looped().AtLoudness(AmbienceLoudness)],
                typeof(Ambience)
            ),
        ];

    /// <summary>
    /// A public static method in a book must take no parameters and return a T, or CreateDelegate
    /// throws while the recipes are being listed; helpers there have to be non-public.
    /// </summary>
    private static IEnumerable<Recipe> From<T>(
        string folder,
        string extension,
        Func<T, Signal[]> finish,
        params Type[] books
    ) =>
        from book in books
        from method in book.GetMethods(BindingFlags.Public | BindingFlags.Static)
        let compose = method.CreateDelegate<Func<T>>()
        select new Recipe(method.Name, folder, extension, () => finish(compose()));
}
