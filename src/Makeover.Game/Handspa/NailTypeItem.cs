/*
 * Places one shape button in its row, gives it the shape's sprite and enters it in
 * Dic_NailTypeItem under the shape's ID. A press only passes the ID to NailTypeManager, which
 * finds the old and new buttons in that dictionary and calls Cancle on one and OnSelect on the
 * other.
 */
using System.Globalization;
using System.Numerics;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Tools;

namespace Makeover.Game.Handspa;

/// <summary>One nail-shape button of the nail box.</summary>
public sealed class NailTypeItem
{
    /// <summary>Anchored y of an unchosen shape's icon.</summary>
    public const float IconY = -57f;

    public readonly Node transform;
    /// <summary>
    /// The same node as transform.
    /// </summary>
    public readonly Node itemRect;
    public readonly NailType _nailType;
    public readonly Button? m_btn;
    public readonly int Index;
    public readonly Image SelectBg;
    public readonly Image Icon;
    public readonly Node iconRect;
    /// <summary>
    /// The constructor reads spacing and itemY once, so later changes don't move the button.
    /// </summary>
    public float spacing = 180f;
    public float itemY = 11f;
    public float selectedIconY = -36f;

    public NailTypeItem(Node transform, NailType row, int index)
    {
        this.transform = transform;
        itemRect = transform;
        _nailType = row;
        Index = index;
        m_btn = transform.GetComponent<Button>();
        SelectBg = transform.Require<Image>("SelectBg");
        Icon = transform.Require<Image>("Icon");
        iconRect = Icon.Node;
        // Index 0 lands at x -180, index 1 at 0 and index 2 at 180.
        transform.AnchoredPosition = new Vector2(spacing * Index - spacing, itemY);
        // Without a sprite the icon keeps its picture and size.
        if (LoaderManager.Instance.loader?.GetSpriteFromAB(HandSpaConstValue.HandSpaCommon_AB, row.ID.ToString(CultureInfo.InvariantCulture)) is { } sprite)
        {
            Icon.Sprite = sprite;
            Icon.SetNativeSize();
        }
        // Every button starts unchosen until OnSelect is called.
        Cancle();
        Util.RegisterBtnOnClick(m_btn, OnClick);
        // A later button with the same ID replaces this entry.
        HandSpaGameMgr.Instance.Dic_NailTypeItem[row.ID] = this;
    }

    public void OnClick() => NailTypeManager.Instance.OnClick(_nailType.ID);

    /// <summary>The unchosen look: the icon down, no background.</summary>
    public void Cancle()
    {
        iconRect.AnchoredPosition = iconRect.AnchoredPosition with { Y = IconY };
        SelectBg.Enabled = false;
    }

    /// <summary>The chosen look: the icon raised on its background.</summary>
    public void OnSelect()
    {
        iconRect.AnchoredPosition = iconRect.AnchoredPosition with { Y = selectedIconY };
        SelectBg.Enabled = true;
    }
}
