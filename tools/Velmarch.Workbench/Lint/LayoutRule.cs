using Quenbrook.Velmarch.Engine.Layouts;

namespace Quenbrook.Velmarch.Workbench.Lint;

/// <summary>Every layout builds, and every text that it names exists.</summary>
public sealed class LayoutRule : FileRule
{
    internal override ReadingTier Tier => ReadingTier.Users;

    internal override IEnumerable<string> Check(UnreadableFiles files) =>
        Template.Files.SelectMany(file => Check(file, files));

    private static IEnumerable<string> Check(ContentFile file, UnreadableFiles files)
    {
        var layout = file.Path[(file.Path.IndexOf('/') + 1)..];
        Node? root = null;
        var faults = files.Attempt(() => root = AssetStore.Load<Template>(layout).Build());
        var missingTexts =
            from text in root?.FindAll<LocalizedText>() ?? []
            where text.Key is { } key && Localizer.Find(key.Table, key.Key) is null
            select $"{Where(file, layout, root!, text)}: '{text.Node.Path}' names the text '{text.Key}', which does not exist. Add it under content/text.";
        return faults.Concat(missingTexts);
    }

    /// <summary>
    /// The file and line where the layout, or one that it uses, gives the node its text; the file alone where code gives
    /// it as the node is built.
    /// </summary>
    private static string Where(ContentFile file, string layout, Node root, LocalizedText text) =>
        LayoutCompiler
            .Plan(layout)
            ?.At(text.Node.Path[root.Path.Length..])
            ?.ValueOf(typeof(LocalizedText), nameof(LocalizedText.Key))
            is { IsScalar: true } written
        && TextKey.Parse(written.Text) == text.Key
            ? $"{written.File}:{written.Line}"
            : $"{file}";
}
