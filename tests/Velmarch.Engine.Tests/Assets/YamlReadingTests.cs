/*
 * Holds PlainYamlReader to the results of YamlReader, over the content files and over short
 * written texts. TryRead returns null for a text that it leaves alone, so one theory wants a tree
 * equal to the general one and another wants null. AssertSame does the comparing, walking both
 * trees together. The last theory goes through YamlValue.Parse instead and looks at the message of
 * a syntax error.
 */
namespace Quenbrook.Velmarch.Engine.Tests.Assets;

/// <summary>
/// The quick reader of content files must give what the general parser gives, line numbers included, or leave the file
/// to it.
/// </summary>
public sealed class YamlReadingTests
{
    [Fact]
    public void Every_file_of_the_pack_reads_as_the_general_parser_reads_it()
    {
        var root = ContentFolder.Locate();
        // A file that the quick reader gives up on is only noted here, so the closing assertion
        // can name them together. A difference between the two trees, by contrast, fails at once.
        var left = new List<string>();
        foreach (var path in Directory.EnumerateFiles(root, "*.yaml", SearchOption.AllDirectories))
        {
            var name = Path.GetRelativePath(root, path);
            // A leading byte order mark is cut off before either reader sees the text, so both
            // start at the same first character.
            var text = File.ReadAllText(path).TrimStart('\uFEFF');
            var quick = PlainYamlReader.TryRead(text, name);
            if (quick is null)
                left.Add(name);
            else
                AssertSame(new YamlReader(text, name).ReadDocument(), quick, name);
        }

        Assert.Empty(left);
    }

    /// <summary>The shapes the content is written in, each beside the general parser.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("# only a comment\n\n")]
    [InlineData("a: 1\nb:\nc: ~\nd: null\ne: 'null'\nf: \"\"\n")]
    [InlineData("# head\nrows:\n  - x\n  -\n  - - y\n    - z\n  - k: 1\n    l: [2, 3]\n")]
    [InlineData("rows:\n- a\n- b\nnext: c\n")]
    [InlineData("a:  spaced  value   # comment\nb: http://host/path#part\nc: -5\nd: a:b\n")]
    [InlineData(
        "base: &base\n  x: 1\n  y: 2\nmore:\n  <<: *base\n  y: 3\n  z: 4\nboth: { <<: [*base, { w: 0 }], x: 9 }\n"
    )]
    [InlineData("list: &l [a, b]\nagain: *l\nseq: &s\n  - 1\nmap: &m\n  k: v\nnone: &n\nuse: [*s, *m, *n]\n")]
    [InlineData("flow: { a: 1, b: [x, 'y, z', \"w\\\"\\u00e9\\n\"], c: {} , d: [] }\n")]
    [InlineData("long: [one,\n  two, # a comment\n  three]\nafter: x\n")]
    [InlineData("'quoted key': 'it''s'\n\"other\": \"tab\\tand \\\\ slash\"\n")]
    [InlineData("text: |-\n  first\n\n    indented\n  last\nnext: 1\n")]
    [InlineData("text: |\n  kept\n\n\nnext: |+\n  all\n\n\nend: 1\n")]
    [InlineData("a:\r\n  b: 1\r\n  c: [x, y]\r\n")]
    [InlineData("- a: 1\n  b: 2\n- c\n-   d: 3\n    e: 4\n")]
    [InlineData("[Music, Sound]\n")]
    [InlineData("# head\n{ use: stage, at: [1, 2] }\n")]
    [InlineData("a: { b: , c:, d: 1 }\ne: [x, k: { s: 1 }, \"q\": v, y]\n")]
    [InlineData("a:\n  { b: 1,\n    c: 2 }\nd: &d\n  [x,\n   y]\ne: *d\n")]
    public void A_shape_reads_as_the_general_parser_reads_it(string text)
    {
        var quick = PlainYamlReader.TryRead(text, "shape.yaml");

        // Null would mean that the shape was left to the general parser, which counts as a failure
        // here: these are the shapes the quick reader has to manage itself.
        Assert.NotNull(quick);
        AssertSame(new YamlReader(text, "shape.yaml").ReadDocument(), quick, text);
    }

    /// <summary>What the quick reader does not read, or what is at fault, the general parser reads or reports.</summary>
    [Theory]
    [InlineData("a: 1\na: 2\n")]
    [InlineData("a: *nowhere\n")]
    [InlineData("a: first\n  second\n")]
    [InlineData("a: >\n  folded\n")]
    [InlineData("a: !tag x\n")]
    [InlineData("---\na: 1\n")]
    [InlineData("a:\tb\n")]
    [InlineData("a: [x, y\nb: 1\n")]
    [InlineData("a: 'open\n")]
    [InlineData("a: b: c\n")]
    [InlineData("a: 1\n b: 2\n")]
    [InlineData("? a\n: b\n")]
    [InlineData("a: { <<: 1 }\n")]
    [InlineData("text: |\n  runs to the end")]
    public void What_it_leaves_the_general_parser_reads_or_reports(string text)
    {
        // Null is the same answer for valid YAML that is not covered, such as a folded text, and
        // for faulty YAML, such as a doubled key. The caller learns only that it has to ask the
        // general parser.
        Assert.Null(PlainYamlReader.TryRead(text, "shape.yaml"));
    }

    [Theory]
    [InlineData("a: 1\nb: { c: 1, d: 2\ne: 3\n", 2)]
    [InlineData("a: [x, y\nb: 1\n", 1)]
    [InlineData("a: 'open\n", 1)]
    [InlineData("a: b: c\n", 1)]
    [InlineData("a: 1\n b: 2\n", 2)]
    public void A_syntax_error_names_the_file_and_its_line(string text, int line)
    {
        var fault = Assert.Throws<ContentException>(() => YamlValue.Parse(text, "broken.yaml"));
        Assert.StartsWith($"broken.yaml:{line}: This is not valid YAML", fault.Message);
    }

    /// <summary>
    /// Compares two values and calls itself for list items and map values, so a difference deep in
    /// a file is reported with the line of the innermost value. The text in where only labels the
    /// failure.
    /// </summary>
    private static void AssertSame(YamlValue expected, YamlValue actual, string where)
    {
        var at = $"{where}:{expected.Line}";
        Assert.True(expected.Line == actual.Line, $"{at}: read at line {actual.Line}");
        Assert.True(expected.File == actual.File, at);
        // The kinds are compared before any content, because the branches below go by the expected
        // kind and then read the same property of the actual value.
        Assert.True(
            (expected.IsNull, expected.IsScalar, expected.IsList, expected.IsMap)
                == (actual.IsNull, actual.IsScalar, actual.IsList, actual.IsMap),
            $"{at}: a different kind of value"
        );
        if (expected.IsScalar)
            Assert.True(expected.Text == actual.Text, $"{at}: '{actual.Text}' for '{expected.Text}'");
        if (expected.IsList)
        {
            // Zip stops at the shorter list, so without this count a missing or surplus item at
            // the end would go unnoticed.
            Assert.True(expected.Items.Count == actual.Items.Count, $"{at}: {actual.Items.Count} items");
            foreach (var (want, got) in expected.Items.Zip(actual.Items))
                AssertSame(want, got, where);
        }

        if (expected.IsMap)
        {
            // The keys must match in order as well as in name. Equal sequences are equally long
            // too, so the Zip below pairs each value with the one under the same key.
            Assert.True(
                expected.Entries.Select(entry => entry.Key).SequenceEqual(actual.Entries.Select(entry => entry.Key)),
                $"{at}: keys {string.Join(", ", actual.Entries.Select(entry => entry.Key))}"
            );
            foreach (var (want, got) in expected.Entries.Zip(actual.Entries))
                AssertSame(want.Value, got.Value, where);
        }
    }
}
