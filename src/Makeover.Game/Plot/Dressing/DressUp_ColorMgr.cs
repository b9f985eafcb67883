using System.Globalization;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Game.Core.Singletons;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Screens;

namespace Makeover.Game.Plot.Dressing;

/// <summary>Turns hair colour IDs into colours and tints the hair colour thumbnails.</summary>
public sealed class DressUp_ColorMgr : HostSingleTon<DressUp_ColorMgr>, IHostBound<DressUp_ColorMgr>
{
    /// <summary>The tint of a hair colour the table gives wrongly: white, which leaves the hair its own colours.</summary>
    public static readonly Color DefaultHairColor = Color.White;

    static DressUp_GameDataMgr Data => DressUp_GameDataMgr.Instance;

    readonly GameHost _host;

    /// <summary>How the singleton shape builds the instance of <paramref name="host"/>'s game.</summary>
    public static DressUp_ColorMgr Create(GameHost host) => new(host);

    /// <summary>The hair colours of <paramref name="host"/>.</summary>
    public DressUp_ColorMgr(GameHost host) => _host = host ?? throw new ArgumentNullException(nameof(host));

    /// <summary>Tints the picture of every hair colour thumbnail of the open dress-up panel with its colour.</summary>
    public void InitData() => TintColorThumbnails();

    void TintColorThumbnails()
    {
        foreach (var id in Data.Dic_PlotTotalColor.Keys)
        {
            if (Data.Dic_PlotAllDressUpItem.TryGetValue(id, out var thumb))
            {
                if (thumb.Icon is { } icon) icon.Color = SetIdColor(id);
            }
            else
            {
                _host.Log.Warn($"Hair colour {id} has no thumbnail in the dress-up panel; the dress table needs a hair colour item {id}.");
            }
        }
    }

    /// <summary>The colour of hair colour <paramref name="id"/> (despite its name, it sets nothing).</summary>
    /// <exception cref="KeyNotFoundException">The colour table has no such ID.</exception>
    public Color SetIdColor(int id) =>
        Data.Dic_PlotHairColor.TryGetValue(id, out var color)
            ? color
            : throw new KeyNotFoundException($"The hair colour table '{DressUp_GameDataMgr.Path_TotalColor}' has no colour {id}.");

    /// <summary>
    /// Parses the HTML hex notation: "#" and then RGB, RGBA, RRGGBB or RRGGBBAA (upper or lower case).
    /// The short forms repeat each digit ("#F80" is "#FF8800"); without alpha the colour is opaque.
    /// </summary>
    /// <returns>False, with <paramref name="color"/> = <see cref="DefaultHairColor"/>, when the text is not in that notation.</returns>
    public static bool TryParseHtmlColor(string? text, out Color color)
    {
        color = DefaultHairColor;
        if (text is null || text.Length < 2 || text[0] != '#') return false;
        var digits = text.AsSpan(1);
        if (digits.Length is not (3 or 4 or 6 or 8)) return false;
        foreach (var c in digits)
            if (!char.IsAsciiHexDigit(c)) return false;

        Span<byte> rgba = [255, 255, 255, 255];
        var shortForm = digits.Length <= 4;
        var channels = shortForm ? digits.Length : digits.Length / 2;
        for (var i = 0; i < channels; i++)
        {
            rgba[i] = shortForm
                ? (byte)(HexValue(digits[i]) * 17)
                : byte.Parse(digits.Slice(i * 2, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
        }
        color = Color.FromBytes(rgba[0], rgba[1], rgba[2], rgba[3]);
        return true;
    }

    static int HexValue(char c) => c <= '9' ? c - '0' : (c | 0x20) - 'a' + 10;
}
