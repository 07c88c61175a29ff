/*
 * Checks when a picture read ahead of its sprite is used, refused or dropped. ReadAhead and
 * IsReadAhead are static and go by file name, so each case takes a name of its own. The two
 * markups differ only in colour, and so one drawn pixel tells which of them was painted.
 */
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Tests.Rendering;

public sealed class ReadAheadTests : ScreenTest
{
    private static readonly string RedSquare = Svg("<rect width='100' height='100' fill='red'/>");
    private static readonly string BlueSquare = Svg("<rect width='100' height='100' fill='blue'/>");

    [Theory]
    [InlineData("same", 0xFFFF0000u)]
    [InlineData("changed since", 0xFF0000FFu)]
    public void A_sprite_draws_the_picture_read_ahead_only_if_its_file_is_still_the_same(string file, uint seen)
    {
        // Red is read ahead in both cases. With "changed since", the sprite is parsed from the
        // blue markup under the same name, so a stale picture would show as red.
        SvgSprite.ReadAhead(RedSquare, $"{file}.svg");
        var sprite = SvgSprite.Parse("square", file == "same" ? RedSquare : BlueSquare, $"{file}.svg");

        using var surface = SKSurface.Create(new SKImageInfo(10, 10));
        sprite.Paint(surface.Canvas);
        using var pixels = SKBitmap.FromImage(surface.Snapshot());
        Assert.Equal(new SKColor(seen), pixels.GetPixel(5, 5));
    }

    [Fact]
    public void A_picture_is_not_read_ahead_for_a_sprite_that_has_read_its_own()
    {
        var sprite = SvgSprite.Parse("square", RedSquare, "read.svg");
        using var surface = SKSurface.Create(new SKImageInfo(10, 10));
        sprite.Paint(surface.Canvas);

        SvgSprite.ReadAhead(RedSquare, "read.svg");

        Assert.False(SvgSprite.IsReadAhead("read.svg"));
        // Keeps the sprite reachable past the assertion, as the collector could otherwise take it
        // right after its last use in Paint.
        GC.KeepAlive(sprite);
    }

    [Fact]
    public void A_picture_read_ahead_that_no_sprite_took_is_let_go_once_the_start_is_over()
    {
        SvgSprite.ReadAhead(RedSquare, "untaken.svg");
        Assert.True(SvgSprite.IsReadAhead("untaken.svg"));

        ContentFolder.LetGoOfUnread();

        Assert.False(SvgSprite.IsReadAhead("untaken.svg"));
        // Letting go must cost the sprite nothing but the head start: it still paints from its own
        // markup.
        var sprite = SvgSprite.Parse("square", RedSquare, "untaken.svg");
        using var surface = SKSurface.Create(new SKImageInfo(10, 10));
        sprite.Paint(surface.Canvas);
        using var pixels = SKBitmap.FromImage(surface.Snapshot());
        Assert.Equal(SKColors.Red, pixels.GetPixel(5, 5));
    }
}
