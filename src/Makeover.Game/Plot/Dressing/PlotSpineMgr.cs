using System.Globalization;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Skeletons;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Screens;

namespace Makeover.Game.Plot.Dressing;

/// <summary>
/// Dresses one large figure of a dialogue line (or of the challenge goal preview) once, from a
/// character's record: clears the outfit slots, puts the character's items and hair colour on and starts
/// the breathing loop. It works on the figure it is given only: nothing of the plot dress-up's worn
/// state is read or changed, and nothing is reported to a running challenge.
/// </summary>
public sealed class PlotSpineMgr
{
    /// <summary>The animation the figure breathes with.</summary>
    public const string BreathingAnimation = "huxi5";

    readonly GameHost _host;

    /// <summary>The figure's skeleton; null when its display has none.</summary>
    public readonly Skeleton? _Skeleton;

    /// <summary>The figure's display, whose animation state runs the breathing.</summary>
    public readonly SkeletonView skeletonGraphic;

    /// <summary>The character shown.</summary>
    public readonly DressUp_Character dressUpCharacter;

    /// <summary>The default skin of the item last put on.</summary>
    public Skin? itemSkin;

    /// <summary>The hair slots a head of the skeleton's skins brings along.</summary>
    public static readonly IReadOnlyList<string> HeadHairSlots = ["TF_F", "TF_B", "TF_LIGHT"];

    /// <summary>True when the figure keeps the hair of its head and wears no hair item or hair colour.</summary>
    public readonly bool keepOwnHair;

    /// <summary>Dresses the figure of <paramref name="display"/> as <paramref name="character"/> at once.</summary>
    /// <param name="keepOwnHair">
    /// True for the heroine: her hair is part of the head the player chose, so the record's hair and hair
    /// colour are left off and the head's own hair shows, back hair included.
    /// </param>
    public PlotSpineMgr(SkeletonView display, DressUp_Character character, bool keepOwnHair = false)
    {
        ArgumentNullException.ThrowIfNull(display);
        ArgumentNullException.ThrowIfNull(character);
        _host = display.Node.RequireHost();
        skeletonGraphic = display;
        dressUpCharacter = character;
        this.keepOwnHair = keepOwnHair;
        if (!display.HasSkeleton)
        {
            _host.Log.Error($"The figure for character {character.ID} has no skeleton to dress.");
            return;
        }
        _Skeleton = display.Skeleton;
        SetDefaultSlot();
        if (keepOwnHair) ShowOwnHair();
        PlayAni(BreathingAnimation, true);
        _host.Log.Info("套装ID:" + character.ID.ToString(CultureInfo.InvariantCulture));
        PutOnCharacterOutfit();
    }

    /// <summary>Hides every outfit slot except the front hair and its highlight.</summary>
    public void SetDefaultSlot()
    {
        if (_Skeleton != null) PlotSpineDressing.SetDefaultSlot(_host, _Skeleton);
    }

    /// <summary>Plays the animation of that name on track 0 with the loop flag; nothing when the figure has none.</summary>
    public void PlayAni(string name, bool loop)
    {
        if (skeletonGraphic.HasSkeleton && skeletonGraphic.SkeletonData?.FindAnimation(name) is { } animation)
            skeletonGraphic.State.SetAnimation(0, animation, loop);
    }

    /// <summary>Puts on the dress item <paramref name="id"/>: every slot it lists, in order. An ID the dress table lacks is logged.</summary>
    public void PutOnItem(int id)
    {
        if (_Skeleton == null) return;
        if (!DressUp_GameDataMgr.Instance.Dic_DressObjectAllItem.TryGetValue(id, out var item))
        {
            _host.Log.Error($"Character {dressUpCharacter.ID} wears item {id}, which the dress table '{DressUp_GameDataMgr.Path_DressUp}' does not have.");
            return;
        }
        foreach (var slot in item.Match?.slotsId ?? [])
            itemSkin = PlotSpineDressing.PutOnSlot(_host, _Skeleton, id, slot) ?? itemSkin;
    }

    /// <summary>Tints the shown front and back hair with hair colour <paramref name="id"/>; the highlight shows untinted.</summary>
    public void HairColor(int id)
    {
        if (_Skeleton != null) PlotSpineDressing.TintHair(_host, _Skeleton, id);
    }

    // The hair goes on after every garment, and is tinted last.
    void PutOnCharacterOutfit()
    {
        var c = dressUpCharacter;
        foreach (var id in new[] { c.itemCoat, c.itemPaint, c.itemDress, c.itemSocks, c.itemShoes, c.itemAcc, c.itemBag })
            if (id != 0) PutOnItem(id);
        if (keepOwnHair) return;
        if (c.itemHair != 0) PutOnItem(c.itemHair);
        if (c.itemColor != 0) HairColor(c.itemColor);
    }

    // The default slots hide the back hair, which a hair item would bring; the head's own shows instead.
    void ShowOwnHair()
    {
        foreach (var name in HeadHairSlots)
            if (_Skeleton!.FindSlot(name) is { Attachment: not null } slot) slot.Color = PlotSpineDressing.Shown;
    }
}
