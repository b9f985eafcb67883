using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Singletons;
using Makeover.Game.Core.Tools;

namespace Makeover.Game.Album;

/// <summary>What a sticker cell does on the open photo studio: frames change the frame, stickers go onto the photo.</summary>
public sealed class TagsItemManager : SingleTon<TagsItemManager>
{
    public const string Layout_TagsItem = "MakeUp/Prefabs/Items/TagsItem";

    /// <summary>Stickers one photo takes; more would hide the photo and slow the studio down.</summary>
    public const int MaxStickers = 40;

    /// <summary>The width of a frame sprite's edges, which keep their size when the frame stretches.</summary>
    public const float FrameBorder = 60;

    /// <summary>Toast when the photo has all the stickers it takes.</summary>
    public const int StickersFullText = 27001;

    /// <summary>Applies a frame or places a sticker; false when nothing changed.</summary>
    public bool OnClickRoomItem(TagsGirlItem cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        if (ScreenShootPanel.Instance is not { IsAlive: true } studio) return false;
        var host = studio.Node.RequireHost();
        var id = cell.m_table.ID.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var sprite = LoaderManager.Instance.loader?.GetABSprite(id);
        switch (cell.m_table.categoryId)
        {
            case TagsType.frame:
                if (studio.headImgBg == null) return false;
                // Frames are drawn nine-sliced, so their corners keep their shape at any window size.
                studio.headImgBg.Sprite = sprite?.WithBorder(new System.Numerics.Vector4(FrameBorder));
                studio.headImgBg.Type = ImageType.Sliced;
                return true;
            case TagsType.tag:
                if (studio.HeadImgTr is not { } photo) return false;
                if (studio.StickerCount >= MaxStickers)
                {
                    Tools.TopToHide(host, StickersFullText);
                    return false;
                }
                var node = host.Instantiate(Layout_TagsItem, photo);
                var sticker = node.GetOrAddComponent<TagsItem>();
                sticker.tagType = TagsType.tag;
                sticker.SaveDataID = cell.m_table.ID;
                sticker.SetSprite(sprite);
                sticker.SetOffset();
                node.SetAsLastSibling();
                return true;
            default:
                return false;
        }
    }
}
