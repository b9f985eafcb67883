/*
 * Sets up one slot of the hand spa's tool bar from its node and a step number. The constructor
 * records the slot in the shared HandSpaGameMgr registry under its HandSpaType, then SetupTool
 * loads the sprites, adjusts the layout for that type and attaches the matching HandSpaItemCon
 * subclass. The drag component receives this slot in OnInit, so the two hold references to each
 * other. The registry entry lasts until HandSpaGameMgr.Clear empties it.
 */
using System.Numerics;
using Makeover.Engine.Graphics;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;

namespace Makeover.Game.Handspa;

/// <summary>One tool slot in the bar: the tool's icon and shadow, and the drag component that makes the icon a tool.</summary>
public sealed class HandSpaItem
{
    /// <summary>Height of the polisher's buffer tip above the bottle's centre.</summary>
    public const float PolishTipY = 76.8f;

    public readonly Node transform;
    public readonly HandSpaType _handSpaType;
    Image? _icon;
    Image? _shadow;

    /// <summary>The polisher's buffer tip, the part that is dragged.</summary>
    public Image? polishTip;

    /// <summary>The tool's drag component.</summary>
    public HandSpaItemCon? Tool { get; private set; }

    /// <summary>
    /// Looked up on first read and then cached, so the node needs a child named "Icon" holding an
    /// Image by the time SetupTool runs.
    /// </summary>
    public Image Icon => _icon ??= transform.Require<Image>("Icon");

    public Image Shadow => _shadow ??= transform.Require<Image>("Shadow");

    public HandSpaItem(Node transform, int type)
    {
        this.transform = transform;
        _handSpaType = (HandSpaType)type;
        // Keyed by type, so a second slot of the same type replaces the first in the registry.
        HandSpaGameMgr.Instance.Dic_HandSapItem[_handSpaType] = this;
        SetupTool();
    }

    /// <summary>
    /// The enum member's name is also the sprite's name, so renaming a member breaks the lookup.
    /// The result is null while no loader is set.
    /// </summary>
    public static Sprite? GetIconSprite(HandSpaType type) =>
        LoaderManager.Instance.loader?.GetSpriteFromAB(HandSpaConstValue.HandSpaItem_AB, type.ToString());

    public static Sprite? GetShadowSprite(HandSpaType type) =>
        LoaderManager.Instance.loader?.GetSpriteFromAB(HandSpaConstValue.HandSapItemShadow_AB, type.ToString());

    public void SetIconPos(float x, float y) => Icon.Node.AnchoredPosition = new Vector2(x, y);

    public void SetShadowPos(float x, float y) => Shadow.Node.AnchoredPosition = new Vector2(x, y);

    public void SetShadowScale(float scale) => Shadow.Node.LocalScale = new Vector2(scale, scale);

    void SetupTool()
    {
        // Without a sprite, the image keeps the look and size its node came with.
        if (GetIconSprite(_handSpaType) is { } icon)
        {
            Icon.Sprite = icon;
            Icon.SetNativeSize();
        }
        if (GetShadowSprite(_handSpaType) is { } shadow)
        {
            Shadow.Sprite = shadow;
            Shadow.SetNativeSize();
        }
        // A type with no case here keeps its sprites but gets no drag component, and Tool stays
        // null.
        switch (_handSpaType)
        {
            case HandSpaType.xishou:
                Icon.Node.LocalScale = new Vector2(0.55f, 0.55f);
                Tool = Attach(new HandSpaItemConXiShou());
                break;
            case HandSpaType.chashou:
                SetShadowPos(0, -82);
                Tool = Attach(new HandSpaItemConChaShou());
                break;
            case HandSpaType.hushoushuang:
                SetIconPos(0, -14);
                Icon.Node.LocalScale = new Vector2(0.55f, 0.55f);
                Tool = Attach(new HandSpaItemConHuShouShuang());
                break;
            case HandSpaType.xiejiashui:
                SetIconPos(0, -20);
                Tool = Attach(new HandSpaItemConXieJiaShui());
                break;
            case HandSpaType.xiuli:
                SetIconPos(0, -20);
                SetShadowScale(0.71f);
                Tool = Attach(new HandSpaItemConXiuLi());
                break;
            case HandSpaType.mosha:
                SetIconPos(0, -20);
                SetShadowScale(0.65f);
                Tool = Attach(new HandSpaItemConMoSha());
                break;
            case HandSpaType.paoguang:
                SetIconPos(0, -20);
                // The tip is a child of the icon, so it follows the icon's shift of -20, and
                // dragging it leaves the bottle in place.
                var tip = transform.RequireHost().Instantiate(HandSpaConstValue.HandIconItem, Icon.Node);
                polishTip = tip.RequireComponent<Image>();
                if (LoaderManager.Instance.loader?.GetSpriteFromAB(HandSpaConstValue.HandSpaItem_AB, "tumo") is { } tumo)
                {
                    polishTip.Sprite = tumo;
                    polishTip.SetNativeSize();
                }
                tip.AnchoredPosition = new Vector2(0, PolishTipY);
                var polisher = tip.AddComponent(new HandSpaItemConPaoGuang());
                polisher.OnInit(polishTip, this, keepShadow: true);
                Tool = polisher;
                break;
        }
    }

    T Attach<T>(T tool) where T : HandSpaItemCon
    {
        Icon.Node.AddComponent(tool);
        // Tool is assigned only after this method returns, so during OnInit the slot's Tool is
        // still null.
        tool.OnInit(Icon, this, keepShadow: false);
        return tool;
    }
}
