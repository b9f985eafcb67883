using System.Numerics;
using Makeover.Engine.Scene;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;

namespace Makeover.Game.Handspa;

/// <summary>The bobbing arrow over one finger that points at the nail to work on.</summary>
public sealed class NailTipArrow
{
    public readonly Node transform;
    public readonly Node rectTr;
    public readonly Image? M_Img;
    public readonly NailEnumType M_NailEnumType;

    /// <summary>Sets up the arrow of the finger node <paramref name="finger"/>: hidden, bobbing towards its target.</summary>
    public NailTipArrow(Node finger, NailEnumType type)
    {
        transform = finger.Require("Arrow");
        rectTr = transform;
        M_Img = transform.GetComponent<Image>();
        M_NailEnumType = type;
        HandSpaGameMgr.Instance.Dic_TipArrow[type] = this;
        transform.SetActive(false);
        if (Target(type) is { } to) transform.TweenLocalPosition(to, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Where each finger's arrow bobs to, in its finger's space.</summary>
    public static Vector2? Target(NailEnumType type) => type switch
    {
        NailEnumType.MuZ => new Vector2(-74, 95),
        NailEnumType.ShiZ => new Vector2(-21, 118),
        NailEnumType.ZhongZ => new Vector2(-7, 121),
        NailEnumType.WuMingZ => new Vector2(24, 114),
        NailEnumType.XiaoZ => new Vector2(52, 98),
        _ => null,
    };

    public void SetObjState(bool on) => transform.SetActive(on);

    public void SetImgEnable(bool on)
    {
        if (M_Img != null) M_Img.Enabled = on;
    }
}
