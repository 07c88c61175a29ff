/*
 * Looks up every asset that table rows name, then the clips and sounds of battle and buff
 * animations. Each lookup goes through the UnreadableFiles record that the lint's rules share, so
 * a missing asset is told for each row that names it, but a broken file only once. The rule keeps
 * the default Rows tier and so runs before those that meet the same files through layouts or by
 * kind.
 */
using Quenbrook.Velmarch.Engine.Animation;
using Quenbrook.Velmarch.Engine.Audio;
using Quenbrook.Velmarch.Engine.Tables;

namespace Quenbrook.Velmarch.Workbench.Lint;

/// <summary>The pictures that rows name exist, and so do the clips and sounds of the battle's animations.</summary>
public sealed class RowAssetRule : FileRule
{
    internal override IEnumerable<string> Check(UnreadableFiles files) =>
        [
            .. Repo.Instance.Tables.SelectMany(table => table.Rows).Faults(row => MissingAssets(row, files), files),
            .. BG_Animation
                .FindEntities()
                .Faults(
                    row => MissingShow(files, row.f_ActAnimation, row.f_ActAudio).Concat(HitFaults(row, files)),
                    files
                ),
            .. BG_BuffAnimation
                .FindEntities()
                .Faults(row => MissingShow(files, row.f_ActionAnimation, row.f_AniAudio), files),
        ];

    /// <summary>
    /// Each field has its own When, so an unreadable file does not stop the row's other fields. The
    /// text is built before the test runs, so AddressOf is called for fields that pass as well.
    /// </summary>
    private static IEnumerable<string> MissingAssets(Row row, UnreadableFiles files) =>
        from field in row.Table.Fields.OfType<AssetField>()
        from fault in files.When(
            () => field.IsMissing(row),
            $"{field.Name} names '{field.AddressOf(row)}', which the pack lacks. Add it, or mend the key."
        )
        select fault;

    /// <summary>
    /// A hit without f_Hits, or with an f_PasAnimation but no f_DelayTimes, gets only this text;
    /// its clips and sounds are looked up once the row is complete.
    /// </summary>
    private static IEnumerable<string> HitFaults(BG_Animation animation, UnreadableFiles files) =>
        (animation.f_HitInfo ?? []).SelectMany(hit =>
            hit.f_Hits is null || hit is { f_PasAnimation: not null, f_DelayTimes: null }
                ? ["a hit row needs f_Hits, and f_DelayTimes for an f_PasAnimation."]
                : MissingShow(files, hit.f_HitsAnimation, hit.f_HitAudio)
                    .Concat(MissingShow(files, hit.f_PasAnimation, hit.f_PasAudio))
        );

    /// <summary>
    /// A null name asks for nothing and passes. Clip and sound are tried apart, so a fault in one
    /// does not hide the other.
    /// </summary>
    private static IEnumerable<string> MissingShow(UnreadableFiles files, string? clip, string? sound) =>
        [
            .. files.When(
                () => clip is not null && AssetStore.Find<SpriteClip>(clip) is null,
                $"there is no clip '{clip}'. docs/ART.md lists them."
            ),
            .. files.When(
                () => sound is not null && AssetStore.Find<AudioClip>(sound) is null,
                $"there is no sound '{sound}' in content/audio."
            ),
        ];
}
