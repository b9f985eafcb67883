/*
 * Checks how sprites are found, measured and cached, and how UI materials are shared or copied.
 * The file-based tests write small pictures into a TempContent folder, start a headless host on
 * it, and load them by a path without extension. Sizes are expected from the file's own text or
 * header, and a failed load still yields a usable sprite. TempContent is declared before the host,
 * so the host is disposed first and the folder is deleted last.
 */
using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.UI;

namespace Makeover.Engine.Tests.UI;

public class SpriteTests
{
    [Theory]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' width='120' height='80'/>", 120f, 80f)]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' width='64px' height='32px' viewBox='0 0 10 10'/>", 64f, 32f)]
    [InlineData("<?xml version='1.0'?><!-- art --><svg viewBox='0 0 300 150'><rect/></svg>", 300f, 150f)]
    [InlineData("<svg width='200' viewBox='0 0 100 50'/>", 200f, 100f)]
    [InlineData("<svg width='100%' height='100%' viewBox='0,0,40,30'/>", 40f, 30f)]
    public void Svg_size_comes_from_the_root_element(string svg, float w, float h)
    {
        using var dir = new TempContent();
        dir.Write("UI/icon.svg", svg);
        using var host = new HeadlessHost(dir.Root);
        var sprite = Sprite.FromPath(host.Host, "UI/icon");
        // Plain or px lengths win over the viewBox. If only the width is given, the height follows
        // the viewBox's proportions: 200 * 50 / 100 = 100. Percentages give no pixel size, so the
        // viewBox's 40 x 30 is used instead.
        Assert.Equal(new Vector2(w, h), sprite.NativeSize);
        Assert.Equal("UI/icon.svg", sprite.File);
        Assert.True(sprite.IsVector);
        Assert.Same(sprite, Sprite.FromPath(host.Host, "UI/icon")); // one shared instance per path
    }

    [Fact]
    public void Png_size_comes_from_its_header_and_svg_borders_from_an_attribute()
    {
        using var dir = new TempContent();
        // The array ends with the header and holds no pixel data, so the size must be found
        // without decoding the picture.
        byte[] png = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 1, 0x2C, 0, 0, 0, 0x64, 8, 6, 0, 0, 0];
        dir.WriteBytes("Photos/bg.png", png);
        dir.Write("UI/frame.svg", "<svg width='90' height='60' data-border='10 12 10 14'/>");
        using var host = new HeadlessHost(dir.Root);

        var bg = Sprite.FromPath(host.Host, "Photos/bg");
        Assert.Equal(new Vector2(300, 100), bg.NativeSize);
        Assert.False(bg.IsVector);
        var frame = Sprite.FromPath(host.Host, "UI/frame");
        // The four numbers of data-border keep their written order in the vector.
        Assert.Equal(new Vector4(10, 12, 10, 14), frame.Border);

        var img = host.Host.CreateRoot("R").AddComponent(new Image { Sprite = bg });
        img.SetNativeSize();
        // SetNativeSize passes the sprite's size on to the node that holds the image.
        Assert.Equal(new Vector2(300, 100), img.Node.Rect.Size);
    }

    [Theory]
    [InlineData("UI/none")]
    [InlineData("../outside")]
    [InlineData("UI/bad")]
    public void A_missing_or_unreadable_sprite_is_logged_once_and_is_100_square(string path)
    {
        // The three paths stand for a file that does not exist, a path that climbs out of the
        // content folder, and an SVG cut off inside its first tag. They share one outcome.
        using var dir = new TempContent();
        dir.Write("UI/bad.svg", "<svg width=");
        using var host = new HeadlessHost(dir.Root);
        var a = Sprite.FromPath(host.Host, path);
        var b = Sprite.FromPath(host.Host, path);
        Assert.Equal(new Vector2(100, 100), a.NativeSize);
        // The fallback sprite is cached like a good one, so the second request neither tries again
        // nor adds a second warning.
        Assert.Same(a, b);
        Assert.Equal(1, host.Log.Count(LogLevel.Warning));
    }

    [Fact]
    public void Materials_are_shared_read_only_or_private()
    {
        var mask = Sprite.FromTexture(new PixelBuffer(4, 4));
        var a = UiMaterial.Mask(mask);
        var b = UiMaterial.Mask(mask);
        Assert.NotSame(a, b);
        Assert.Same(mask, a.MaskTexture);
        // Grey is one shared instance, so writing a texture to it would affect every user. It
        // throws instead, and Copy is the way to a writable material of the same kind.
        Assert.Throws<InvalidOperationException>(() => UiMaterial.Grey.SetTexture(UiMaterial.MaskSlot, mask));
        var copy = UiMaterial.Grey.Copy();
        copy.SetTexture("_Extra", mask);
        Assert.Equal(UiMaterialKind.Grey, copy.Kind);
        // Guards against a copy that still shares its texture table with Grey.
        Assert.False(UiMaterial.Grey.HasTexture("_Extra"));
    }

    internal sealed class TempContent : IDisposable
    {
        public string Root { get; } = HeadlessHost.NewScratchFolder("sprite-content");

        public TempContent() => Directory.CreateDirectory(Root);

        public void Write(string path, string text)
        {
            // The path is relative to Root, and its subfolders are created here, so a test can
            // write to "UI/..." without preparation.
            var full = Path.Combine(Root, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text);
        }

        public void WriteBytes(string path, byte[] bytes)
        {
            var full = Path.Combine(Root, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllBytes(full, bytes);
        }

        public void Dispose()
        {
            HeadlessHost.DeleteFolder(Root);
        }
    }
}
