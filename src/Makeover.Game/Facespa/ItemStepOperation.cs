using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;

namespace Makeover.Game.Facespa;

/// <summary>
/// One picture laid over the spa girl's face (dirt, foam, drops, blemishes, creams, the mask, hints):
/// its place and start state by kind, registered by kind in the face spa state. Kinds that a tool paints
/// on or wipes off carry a <see cref="MaskSpa"/>.
/// </summary>
public sealed class ItemStepOperation : ISpaOverlay
{
    static readonly Color Hidden = Color.White.WithAlpha(0);

    /// <summary>Where acne spot k, acne mark k and guide line k sit on the face (k from 1).</summary>
    public static readonly Vector2[] BlemishPlaces = [new(-21, 351), new(-133, -112), new(192, 302), new(209, -145)];

    /// <summary>Where the other pictures sit on the face: each is drawn around its own part of the face.</summary>
    public static readonly IReadOnlyDictionary<StepOperation, Vector2> ArtPlaces = new Dictionary<StepOperation, Vector2>
    {
        [StepOperation.斑] = new(0, -20),
        [StepOperation.乱眉] = new(0, 182),
        [StepOperation.面霜] = new(0, 20),
        [StepOperation.黑眼圈] = new(0, 72),
        [StepOperation.鼻子提示] = new(0, -5),
        [StepOperation.黑头] = new(0, -5),
        [StepOperation.脸脏] = new(0, 60),
        [StepOperation.水滴] = new(0, 60),
        [StepOperation.泡沫] = new(0, 50),
        [StepOperation.面膜] = new(0, 40),
        [StepOperation.虚线] = new(0, 112),
    };

    public Node transform;
    public StepOperation stepOperation;
    public Image mImg;
    public SpaBlink? lineTween;
    public SpaBlink? noseTween;

    /// <summary>The coverage mask of this picture, or null.</summary>
    public MaskSpa? Mask { get; }

    public ItemStepOperation(Node node, StepOperation kind)
    {
        transform = node;
        stepOperation = kind;
        node.Name = "Step" + kind;
        mImg = node.RequireComponent<Image>();
        var host = node.RequireHost();
        var path = SpaConstValue.OverlayArt + kind;
        mImg.Sprite = LoaderManager.Of(host).loader?.LoadSprite(path) ?? host.Sprites.Get(path);
        mImg.SetNativeSize();
        mImg.RaycastTarget = false;

        var state = SpaState.Of(host);
        if (!state.Dic_ItemStepOperation.TryAdd(kind, this))
            host.Log.Error($"The face spa overlay {kind} is built twice; the second one is not registered.");

        if (ArtPlaces.TryGetValue(kind, out var place)) node.AnchoredPosition = place;
        switch (kind)
        {
            case StepOperation.douline1 or StepOperation.douline2 or StepOperation.douline3 or StepOperation.douline4:
                mImg.Color = Hidden;
                node.AnchoredPosition = BlemishPlaces[(int)kind - 1];
                state.Dic_DouLine[kind] = this;
                state.Dic_DouYinLine[kind] = this;
                var blink = Blink(mImg);
                state.Dic_DouLineTw[kind] = blink;
                state.Dic_DouYinLineTw[kind] = blink;
                break;
            case StepOperation.douyin1 or StepOperation.douyin2 or StepOperation.douyin3 or StepOperation.douyin4:
                node.AnchoredPosition = BlemishPlaces[((int)kind - 11) / 2];
                state.list_DouYin.Add(this);
                Mask = AddMask(1);
                break;
            case StepOperation.dou1 or StepOperation.dou2 or StepOperation.dou3 or StepOperation.dou4:
                node.AnchoredPosition = BlemishPlaces[((int)kind - 12) / 2];
                state.list_Dou.Add(this);
                Mask = AddMask(1);
                break;
            case StepOperation.斑 or StepOperation.乱眉 or StepOperation.黑眼圈:
                Mask = AddMask(1);
                break;
            case StepOperation.面霜 or StepOperation.泡沫 or StepOperation.面膜:
                Mask = AddMask(0);
                break;
            case StepOperation.鼻子提示:
                mImg.Color = Hidden;
                noseTween = Blink(mImg);
                break;
            case StepOperation.水滴:
                mImg.Color = Hidden;
                break;
            case StepOperation.虚线:
                mImg.Color = Hidden;
                lineTween = Blink(mImg);
                break;
        }
    }

    MaskSpa AddMask(float startAlpha)
    {
        mImg.Material = Core.Data.GameDataManager.Of(transform.RequireHost()).MaskIcon.Copy();
        var mask = transform.AddComponent(new MaskSpa());
        mask.OnInit(stepOperation, startAlpha);
        return mask;
    }

    static SpaBlink Blink(Image image) =>
        new(image.TweenAlpha(1, SpaBlink.FadeSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetAutoKill(false).Pause());

    /// <summary>Makes the picture listen to the tool being dragged (or stop listening).</summary>
    public void SetOperation(bool on) => mImg.RaycastTarget = on;

    /// <summary>Starts the dashed eye line's blink from transparent, or stops it and hides the line.</summary>
    public void TwLine(bool on) => Switch(lineTween, on);

    /// <summary>Starts the nose hint's blink, or stops it and hides the hint.</summary>
    public void BiziLine(bool on) => Switch(noseTween, on);

    void Switch(SpaBlink? blink, bool on)
    {
        if (blink == null) return;
        if (on) blink.Restart();
        else
        {
            blink.Pause();
            mImg.Color = Hidden;
        }
    }

    public void SetColor(Color color) => mImg.Color = color;
}
