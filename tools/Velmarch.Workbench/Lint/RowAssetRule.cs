using Quenbrook.Velmarch.Engine.Animation;
using Quenbrook.Velmarch.Engine.Audio;
using Quenbrook.Velmarch.Engine.Tables;

namespace Quenbrook.Velmarch.Workbench.Lint;

/// <summary>The pictures that rows name exist, and so do the clips and sounds of the battle's animations.</summary>
public sealed class RowAssetRule : ILintRule
{
    public IEnumerable<string> Check() =>
        [
            .. Repo.Instance.Tables.SelectMany(table => table.Rows).Faults(MissingAssets),
            .. BG_Animation
                .FindEntities()
                .Faults(row => MissingShow(row.f_ActAnimation, row.f_ActAudio).Concat(HitFaults(row))),
            .. BG_BuffAnimation.FindEntities().Faults(row => MissingShow(row.f_ActionAnimation, row.f_AniAudio)),
        ];

    private static IEnumerable<string> MissingAssets(Row row) =>
        from field in row.Table.Fields.OfType<AssetField>()
        where field.IsMissing(row)
        select $"{field.Name} names '{field.AddressOf(row)}', which the pack lacks. Add it, or mend the key.";

    private static IEnumerable<string> HitFaults(BG_Animation animation) =>
        (animation.f_HitInfo ?? []).SelectMany(hit =>
            hit.f_Hits is null || hit is { f_PasAnimation: not null, f_DelayTimes: null }
                ? ["a hit row needs f_Hits, and f_DelayTimes for an f_PasAnimation."]
                : MissingShow(hit.f_HitsAnimation, hit.f_HitAudio)
                    .Concat(MissingShow(hit.f_PasAnimation, hit.f_PasAudio))
        );

    private static IEnumerable<string> MissingShow(string? clip, string? sound)
    {
        if (clip is not null && AssetStore.Find<SpriteClip>(clip) is null)
            yield return $"there is no clip '{clip}'. docs/ART.md lists them.";
        if (sound is not null && AssetStore.Find<AudioClip>(sound) is null)
            yield return $"there is no sound '{sound}' in content/audio.";
    }
}
