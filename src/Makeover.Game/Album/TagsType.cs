/*
 * Decides what a tapped cell does; its numbers also key TagsPathDic.
 */
namespace Makeover.Game.Album;

/// <summary>Photo-sticker categories.</summary>
public enum TagsType
{
    tag = 1,
    frame = 2,
}
