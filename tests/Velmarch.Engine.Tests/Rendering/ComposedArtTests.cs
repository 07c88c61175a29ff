/*
 * Checks the pictures and clips that are composed from small SVG shapes and YAML descriptions:
 * emblems, figures with their stills and motions, and effects. The constructor adds a minimal set
 * of shapes, one rig, one motion and one figure, and a test adds or replaces files before it loads
 * a key through AssetStore. Results are judged by the colour of chosen pixels, by shared
 * instances, or by the file and line that a ContentException starts with. Files must be in place
 * before the first load that needs them.
 */
using Quenbrook.Velmarch.Engine.Animation;
using Quenbrook.Velmarch.Engine.Rendering.Composed;
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Tests.Rendering;

public sealed class ComposedArtTests : EngineTest
{
    public ComposedArtTests()
    {
        // A disc that fills the 100-unit view box from edge to edge and leaves its corners clear.
        AddSvg("emblems/shapes/disc", """<g id="field"><circle class="main" r="50" fill="#000"/></g>""");
        // An upright bar 18 units wide, from the centre to the top edge, so that a turn shows in
        // which pixels it covers.
        AddSvg("charges/bar", """<path class="main" d="M-9-50H9V0H-9Z" fill="#000"/>""");
        // The arm stands 10 wide and 40 high on the origin. Its sleeve class takes a dye, while
        // the cross face has no class and keeps its own lime, so a pixel's colour tells which face
        // is drawn.
        AddSvg(
            "figures/parts/stick",
            """
            <g id="arm"><path class="sleeve" d="M-5-40H5V0H-5Z" fill="#000"/></g>
            <g id="arm--cross" display="none"><path d="M-5-40H5V0H-5Z" fill="#0f0"/></g>
            """
        );
        // The sleeve takes the dye cloth, and the set Eu_ swaps cloth and cloak: Ann's sleeve is
        // red by itself and blue under Eu_.
        ContentFolder.Add(
            "art/figures/rig.yaml",
            """
            bones: { root: [~, 0, 0], arm: [root, 0, 0] }
            layers: { arm: arm }
            dyes: { sleeve: cloth }
            sets: { Eu_: { cloth: cloak, cloak: cloth } }
            stills: { Head: { size: 100, view: [0, 0, 100] } }
            puppet: { still: Head, animations: { swing: Attack } }
            """
        );
        // Key 6 repeats key 4 through a YAML alias, so the arm rests turned by 90 with its cross
        // face until the end.
        ContentFolder.Add(
            "art/figures/motions.yaml",
            "Slash: { hold: 2, stage: [-50, -50, 100, 60], keys: { 0: {}, 4: &out { arm: 90, face: cross }, 6: *out } }"
        );
        ContentFolder.Add("art/a.figures.yaml", "Ann: { wear: [stick], dyes: { cloth: '#ff0000', cloak: '#0000ff' } }");
    }

    [Fact]
    public void AnEmblemDyesAndTurnsItsChargesWithinItsField()
    {
        ContentFolder.Add("art/a.emblems.yaml", "cards/One: [disc 0000ff, bar ff0000 turn=45]");

        var emblem = AssetStore.Load<Sprite>("cards/One");

        // Turned by 45, the bar points to the upper right. Pixel (70, 30) is unit (20, -20) and
        // lies on it; (30, 30) is (-20, -20), on the disc alone; (95, 5) is (45, -45), about 64
        // from the centre and so outside the radius of 50.
        Assert.Equal(SKColors.Red, ColorAt(emblem, 70, 30));
        Assert.Equal(SKColors.Blue, ColorAt(emblem, 30, 30));
        Assert.Equal(0, ColorAt(emblem, 95, 5).Alpha);
    }

    [Fact]
    public void AnEmblemFoundIsPaintedOnAnyCore()
    {
        ContentFolder.Add("art/a.emblems.yaml", "cards/One: [disc 0000ff, bar ff0000 turn=45]");
        var emblem = AssetStore.Load<Sprite>("cards/One");

        var painted = SKColors.Empty;
        // The sprite is loaded on the test's thread and painted on another one. Join comes before
        // the assertion, so the colour written there is complete when it is read.
        var painting = new Thread(() =>
        {
            using var surface = SKSurface.Create(new SKImageInfo(100, 100));
            emblem.Paint(surface.Canvas);
            using var image = surface.Snapshot();
            painted = image.PeekPixels().GetPixelColor(70, 30);
        });

        painting.Start();
        painting.Join();
        Assert.Equal(SKColors.Red, painted);
    }

    [Theory]
    [InlineData("[square]", "square.svg")]
    [InlineData("[disc, baz]", "'baz' is not in")]
    [InlineData("[disc, bar reed]", "not a colour")]
    [InlineData("[disc, bar spin=3]", "not a setting")]
    [InlineData("[disc size=2, bar]", "A shape takes only its colours")]
    [InlineData("[disc flip, bar]", "A shape takes only its colours")]
    [InlineData("[disc, One]", "contains itself")]
    [InlineData("[disc, Ann_Head ff0000]", "keeps its own colours")]
    public void AFaultyEmblemNamesItsLine(string emblem, string problem)
    {
        ContentFolder.Add("art/a.emblems.yaml", $"\nOne: {emblem}");

        var fault = Assert.Throws<ContentException>(() => AssetStore.Load<Sprite>("One"));

        Assert.StartsWith("art/a.emblems.yaml:2", fault.Message);
        Assert.Contains(problem, fault.Message);
    }

    [Theory]
    [InlineData("Ann_Head", "Ann_Head", "#ff0000")]
    [InlineData("Heads.atlas[Eu_Ann_Head]", "Eu_Ann_Head", "#0000ff")]
    public void AStillKeepsItsNameAndTakesTheColoursOfItsSet(string key, string name, string sleeve)
    {
        var still = AssetStore.Load<Sprite>(key);

        // The pixel (50, 30) lies on the sleeve. An atlas key yields the sprite named in its
        // brackets, and the prefix in that name picks the set of colours.
        Assert.Equal((name, SKColor.Parse(sleeve)), (still.Name, ColorAt(still, 50, 30)));
    }

    [Theory]
    [InlineData(
        "art/figures/rig.yaml",
        "bones: { root: [~, 0, 0], arm: [root, 0, 0] }\nlayers: { arm: arm }\nstills:\n  Flat: { size: [100, 0], view: [0, 0, 100] }",
        "Ann_Flat",
        "art/figures/rig.yaml:4: The picture 'Ann_Flat' is 100 × 0"
    )]
    [InlineData(
        "art/figures/motions.yaml",
        "\nSlash: { stage: [-50, -50, 0, 60], keys: { 0: {}, 4: {} } }",
        "Ann_Slash.asset",
        "art/figures/motions.yaml:2: The picture 'Ann_Slash_0' is 0 × 60"
    )]
    [InlineData(
        "art/a.figures.yaml",
        "\nAnn: { wear: [stick], dyes: { cloth: '#ff0000' }, size: 0 }",
        "Ann_Slash.asset",
        "art/a.figures.yaml:2: The picture 'Ann_Slash_0' is 0 × 0"
    )]
    [InlineData(
        "art/a.emblems.yaml",
        "\nOne: [flat]",
        "One",
        "art/emblems/shapes/flat.svg:2: The picture 'One' is 0 × 100"
    )]
    public void APictureOfNoSizeIsAFaultOfItsLine(string file, string content, string key, string fault)
    {
        ContentFolder.Add(
            "art/emblems/shapes/flat.svg",
            """
            <?xml version="1.0"?>
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100" width="0" height="100"/>
            """
        );
        // Replaces the constructor's file wherever the path is the same, so each case has a single
        // faulty description in it.
        ContentFolder.Add(file, content);

        // The suffix decides which type is loaded. The cast to object gives both branches a common
        // type, as the lambda needs one.
        var thrown = Assert.Throws<ContentException>(() =>
            key.EndsWith(".asset") ? AssetStore.Load<SpriteClip>(key) : (object)AssetStore.Load<Sprite>(key)
        );

        Assert.StartsWith(fault, thrown.Message);
    }

    /// <summary>The view box is the &lt;svg&gt; element's, and a fault of the markup keeps its own line.</summary>
    [Theory]
    [InlineData("viewBox=\"0 0 x 100\">", "flat.svg:2: Write viewBox in numbers: 'x' is not one.")]
    [InlineData("viewBox=\"0 0 100\">", "flat.svg:2: Give the <svg> element a viewBox.")]
    [InlineData("\n  width=\"100\" height=\"100\">", "flat.svg:2: Give the <svg> element a viewBox.")]
    [InlineData("viewBox=\"0 0 100 100\">\n<g>\n</svg>", "flat.svg:4: ")]
    public void AShapesViewBoxIsToldAtItsSvgElementsLine(string rest, string fault)
    {
        ContentFolder.Add(
            "art/emblems/shapes/flat.svg",
            $"<?xml version=\"1.0\"?>\n<svg xmlns=\"http://www.w3.org/2000/svg\" {rest}{(rest.EndsWith('>') ? "</svg>" : "")}"
        );
        ContentFolder.Add("art/a.emblems.yaml", "One: [flat]");

        Assert.StartsWith(
            $"art/emblems/shapes/{fault}",
            Assert.Throws<ContentException>(() => AssetStore.Load<Sprite>("One")).Message
        );
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-20)]
    public void AStillsBackingFillsItWhereverItsViewBoxLies(int corner)
    {
        // The backing spans 40 units from the given corner, so it has to be both moved and
        // enlarged 2.5 times to fill the still of 100 pixels.
        ContentFolder.Add(
            "art/figures/backings/plain.svg",
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="{corner} {corner} 40 40"><rect x="{corner}" y="{corner}" width="40" height="40" fill="#00f"/></svg>"""
        );
        ContentFolder.Add(
            "art/figures/rig.yaml",
            """
            bones: { root: [~, 0, 0], arm: [root, 0, 0] }
            layers: { arm: arm }
            dyes: { sleeve: cloth }
            stills: { Team: { size: 100, view: [0, 0, 100], backing: plain } }
            """
        );

        var still = AssetStore.Load<Sprite>("Ann_Team");

        // Points near three corners show the backing reaching the edges; the red one below shows
        // that the figure is drawn over it.
        Assert.All([(2, 2), (97, 97), (97, 2)], at => Assert.Equal(SKColors.Blue, ColorAt(still, at.Item1, at.Item2)));
        Assert.Equal(SKColors.Red, ColorAt(still, 50, 30));
    }

    [Fact]
    public void ALayerIsReadOnceForFiguresWhoseDyesDifferOnlyWhereItHasNone()
    {
        // The class cape occurs only in the cross face, so the dye for cape has no effect on the
        // layer arm.
        AddSvg(
            "figures/parts/cloaked",
            """
            <g id="arm"><path class="sleeve" d="M-5-40H5V0H-5Z" fill="#000"/></g>
            <g id="arm--cross" display="none"><path class="cape" d="M-5-40H5V0H-5Z" fill="#000"/></g>
            """
        );
        ContentFolder.Add(
            "art/b.figures.yaml",
            """
            Cy: { wear: [cloaked], dyes: { cloth: '#ff0000', cape: '#00ff00' } }
            Di: { wear: [cloaked], dyes: { cloth: '#ff0000', cape: '#0000ff' } }
            Ed: { wear: [cloaked], dyes: { cloth: '#0000ff', cape: '#0000ff' } }
            """
        );

        var sleeves = new[] { "Cy_Head", "Di_Head", "Ed_Head" }
            .Select(key => ColorAt(AssetStore.Load<Sprite>(key), 50, 30))
            .ToArray();

        Assert.Equal([SKColors.Red, SKColors.Red, SKColors.Blue], sleeves);
        var part = Artwork.Find("cloaked", "figures/parts")!;
        var (cy, di, ed) = (Arm("Cy"), Arm("Di"), Arm("Ed"));
        // Cy and Di differ only in cape, which arm does not use, and so share one drawing; Ed has
        // another cloth and needs his own.
        Assert.Same(cy, di);
        Assert.NotSame(cy, ed);

        HeldDrawing Arm(string figure) => part.DyeingOf(Cast.Find(figure)!.Dyes, "arm");
    }

    [Fact]
    public void APartWithALayerThatTheRigLacksNamesItsLine()
    {
        // A face of a known layer, such as arm--cross, is accepted, but arn is no layer of the
        // rig.
        AddSvg(
            "figures/parts/stray",
            """<g id="arm--cross"><path d="M-5-40H5V0H-5Z"/></g><g id="arn"><path d="M-5-40H5V0H-5Z"/></g>"""
        );
        ContentFolder.Add("art/b.figures.yaml", "Bo:\n  wear: [stick,\n    stray]\n  dyes: { cloth: '#ff0000' }");

        var fault = Assert.Throws<ContentException>(() => AssetStore.Load<Sprite>("Bo_Head"));

        Assert.StartsWith("art/b.figures.yaml:3", fault.Message);
        Assert.Contains("'arn'", fault.Message);
    }

    [Fact]
    public void AMotionBecomesAClipPivotedOnTheFeet()
    {
        var frames = AssetStore.Load<SpriteClip>("Ann_Attack.asset").Frames;

        // With a hold of 2, the six frames show three pictures for two frames each.
        Assert.Equal((6, 3), (frames.Count, frames.Distinct().Count()));
        // The stage runs from -50 to 50 across and from -50 to 10 down. The origin is thus
        // half-way across and 10 of 60 above the lower edge.
        Assert.Equal(new(0.5f, 10 / 60f), frames[0]!.Pivot);
        // Stage pixel (50, 20) is unit (0, -30), on the resting arm. In frame 4 the arm lies to
        // the right, where (80, 50) is unit (30, 0), and shows its lime face.
        Assert.Equal(SKColors.Red, ColorAt(frames[0]!, 50, 20));
        Assert.Equal(SKColors.Lime, ColorAt(frames[4]!, 80, 50));
        Assert.Null(AssetStore.Find<SpriteClip>("Ann_Dance.asset"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Eu_")]
    public void AFiguresMotionsShareItsCutOutsInEitherSetOfColours(string set)
    {
        var struck = AssetStore.Load<SpriteClip>($"{set}Ann_Attack.asset").Frames[0]!;
        var slashed = AssetStore.Load<SpriteClip>($"{set}Ann_Slash.asset").Frames[0]!;

        // Two clips are loaded by separate keys, yet their first frames must use the very same
        // sprite for the arm, so a cut-out is not made again for each motion.
        Assert.Same(struck.Parts![0].Sprite, slashed.Parts![0].Sprite);
    }

    [Fact]
    public void AJointedPortraitPlaysTheSameMotion()
    {
        var portrait = new Node("Portrait");
        portrait.SetParent(null);
        var figure = portrait.GetOrAdd<SkeletonFigure>();
        figure.Load(AssetStore.Load<Template>("Ann_Skeleton"));

        // The rig's puppet entry maps swing to Attack. Without looping the figure stays in its
        // last pose, which the assertions below read after half a second.
        figure.Play("swing", loop: false);
        RunSeconds(0.5f);

        var shown = Assert.Single(portrait.Children[0].Children, cutout => cutout.Active);
        // The motion's 90 arrives on the node as -90, so the two count turns in opposite
        // directions.
        Assert.Equal(("arm--cross", -90), (shown.Name, MathF.Round(shown.Rotation)));
        // The face that a motion pulls is readied with the portrait, as the one at rest is.
        Assert.True(shown.ShowsLater);
        // The drawn strip is 10 units wide; a cut-out as wide as the whole view box of 100 would
        // fail.
        Assert.InRange(shown.Size.X, 10, 20);
    }

    [Fact]
    public void AnEffectPieceShowsOnlyDuringItsLife()
    {
        ContentFolder.Add("art/a.effects.yaml", "Pop: { frames: 6, pieces: [{ art: bar, life: [2, 4] }] }");

        var frames = AssetStore.Load<SpriteClip>("Pop.asset").Frames;

        // A life of [2, 4] includes its first frame and leaves out its last: the piece shows in
        // frames 2 and 3 only.
        Assert.Equal(
            [false, false, true, true, false, false],
            frames.Select(frame => ColorAt(frame!, 210, 190).Alpha > 0)
        );
    }

    [Theory]
    [InlineData("{ art: bar, dye: ['#ff0000', '#00ff00', '#0000ff'], life: [0, 4] }", "at most two colours")]
    [InlineData("{ art: bar, life: [0, 4], spin: 3 }", "'spin'")]
    [InlineData("{ art: bar, dye: '#ff0000' }", "'life'")]
    public void AFaultyEffectPieceNamesItsLine(string piece, string problem)
    {
        ContentFolder.Add("art/a.effects.yaml", $"Pop:\n  frames: 6\n  pieces:\n    - {piece}");

        var fault = Assert.Throws<ContentException>(() => AssetStore.Load<SpriteClip>("Pop.asset"));

        Assert.StartsWith("art/a.effects.yaml:4", fault.Message);
        Assert.Contains(problem, fault.Message);
    }

    [Fact]
    public void EachPartOfAClipsFramesIsPaintedAtTheLargestThatTheClipDrawsIt()
    {
        // This motion stretches the arm towards its last key, and the effect below grows over its
        // life, so in both clips the last frame draws its part largest.
        ContentFolder.Add(
            "art/figures/motions.yaml",
            "Slash: { hold: 2, keys: { 0: {}, 4: &tall { arm: [0, 0, 0, 1, 2] }, 6: *tall } }"
        );
        ContentFolder.Add(
            "art/a.effects.yaml",
            "Swell: { frames: 4, pieces: [{ art: bar, life: [0, 4], size: [1, 3] }] }"
        );

        foreach (var key in new[] { "Ann_Attack.asset", "Swell.asset" })
        {
            var frames = AssetStore.Load<SpriteClip>(key).Frames.Distinct().Cast<Sprite>().ToArray();
            var largest = frames[^1].Parts![0].Placement.Magnification();

            // A frame's own magnification times its growth must come to that of the largest frame:
            // a part drawn at half that size needs a growth of 2. The small distance allows for
            // rounding.
            Assert.All(
                frames,
                frame => Assert.True(Vector2.Distance(largest, Magnified(frame)) < 1e-4f, $"{key}: {Magnified(frame)}")
            );
            // The largest frame is already drawn at the size its part is painted for, so its
            // growth is 1 both ways.
            Assert.Equal(Vector2.One, frames[^1].GrowthOf(0));
        }

        static Vector2 Magnified(Sprite frame) => frame.Parts![0].Placement.Magnification() * frame.GrowthOf(0);
    }

    [Fact]
    public void EverythingInThePackComposes()
    {
        // The constructor's small art is hidden before the real folder is mounted, so that the
        // keys checked are those of the pack.
        ContentFolder.Hide("art/");
        ContentFolder.Mount(ContentFolder.Locate());

        Assert.All(ComposedArt.SpriteKeys, key => AssetStore.Load<Sprite>(key));
        Assert.All(ComposedArt.ClipKeys, key => AssetStore.Load<SpriteClip>(key));
    }

    /// <summary>
    /// The view box is centred on the origin, so in a picture of 100 pixels a unit (x, y) falls on
    /// pixel (x + 50, y + 50); the coordinates in the tests rest on this.
    /// </summary>
    private static void AddSvg(string key, string body) =>
        ContentFolder.Add(
            $"art/{key}.svg",
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="-50 -50 100 100">{body}</svg>"""
        );

    /// <summary>
    /// Reads the picture at its own size, with x and y counted in pixels from the upper left
    /// corner.
    /// </summary>
    private static SKColor ColorAt(Sprite sprite, int x, int y)
    {
        using var pixels = sprite.ImageAt(Vector2.One).PeekPixels();
        return pixels.GetPixelColor(x, y);
    }
}
