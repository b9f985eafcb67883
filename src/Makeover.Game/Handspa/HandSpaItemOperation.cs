/*
 * Turns a layout node into one hand marker and registers it in the shared HandSpaGameMgr, where
 * the tools and cream spots look it up. The constructor sets the sprite and the defaults, then
 * Place gives each kind its position, starting visibility, components and tweens. HandSpaRole
 * creates the markers in ascending enum order, and the cream lists depend on that order. Markers
 * that appear later start transparent or inactive, and other classes reveal them.
 */
using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;

namespace Makeover.Game.Handspa;

/// <summary>One marker on the hand: a cream spot, a cream blob, the water drops, the dirt, a spot's arrow or a wiping hint.</summary>
public sealed class HandSpaItemOperation
{
    /// <summary>How far a wiping hint swipes, and how long one way takes.</summary>
    public const float HintSwipe = 80f, HintSeconds = 0.5f;

    public readonly Node transform;
    public readonly HandSpaOperation operation;
    public readonly Image mImg;

    /// <summary>The paused swipe of a wiping hint.</summary>
    public Tween? fingerTw;
    public readonly Node rectTransform;

    /// <summary>Builds and places one marker from its layout node and registers it.</summary>
    public HandSpaItemOperation(Node transform, HandSpaOperation operation)
    {
        this.transform = transform;
        this.operation = operation;
        rectTransform = transform;
        mImg = transform.RequireComponent<Image>();
        transform.Name = "Step" + operation;
        // The sprite is looked up by the enum member's name, so renaming a member breaks the
        // lookup; without a sprite the node keeps the image and size it came with.
        if (LoaderManager.Instance.loader?.GetSpriteFromAB(HandSpaConstValue.HandSpaCommon_AB, operation.ToString()) is { } sprite)
        {
            mImg.Sprite = sprite;
            mImg.SetNativeSize();
        }
        // Markers let touches through by default; Place turns this back on for the cream blobs, so
        // it must run afterwards.
        mImg.RaycastTarget = false;
        var data = HandSpaGameMgr.Instance;
        data.Dic_HandSpaOperation[operation] = this;
        Place(data);
    }

    void Place(HandSpaGameMgr data)
    {
        switch (operation)
        {
            case HandSpaOperation.kouzi1 or HandSpaOperation.kouzi2 or HandSpaOperation.kouzi3:
                {
                    // The spot number comes from the distance to the first member: kouzi2 is 46 -
                    // 45 + 1 = 2, which is KouziType.kouzi2. This needs the three values to stay
                    // consecutive.
                    var type = (KouziType)(operation - HandSpaOperation.kouzi1 + 1);
                    transform.AnchoredPosition = SpotPosition(type);
                    transform.AddComponent(new KouZiCon { kouziType = type });
                    // KouZiCon.Fill reads this list at index kouziType - 1, so the spots must be
                    // added in the order 1, 2, 3.
                    data.List_KouZi.Add(this);
                    break;
                }
            case HandSpaOperation.gaoti1 or HandSpaOperation.gaoti2 or HandSpaOperation.gaoti3:
                {
                    var type = (KouziType)(operation - HandSpaOperation.gaoti1 + 1);
                    transform.AnchoredPosition = SpotPosition(type);
                    // The blob lies unseen at its spot's own position until KouZiCon.Fill fades
                    // the spot out and the blob in.
                    mImg.Color = Color.White with { A = 0 };
                    mImg.RaycastTarget = true;
                    transform.AddComponent(new GaotiClickCon()).Oninit(type);
                    data.List_Gaoti.Add(this);
                    break;
                }
            case HandSpaOperation.水滴:
                transform.AnchoredPosition = OverlayPosition;
                // The drops start dry: the wash raises this alpha, and the towel's rubs only count
                // down while it is above zero.
                mImg.Color = Color.White with { A = 0 };
                break;
            case HandSpaOperation.手脏:
                transform.AnchoredPosition = OverlayPosition;
                break;
            case HandSpaOperation.kouzi1Arrow:
                Arrow(KouziType.kouzi1, new Vector2(-254, -358), 45, new Vector2(-228, -384), data);
                break;
            case HandSpaOperation.kouzi2Arrow:
                Arrow(KouziType.kouzi2, new Vector2(293, -261), -45, new Vector2(265, -289), data);
                break;
            case HandSpaOperation.kouzi3Arrow:
                Arrow(KouziType.kouzi3, new Vector2(-84, -80), 0, new Vector2(-84, -120), data);
                break;
            case HandSpaOperation.finger1 or HandSpaOperation.finger2 or HandSpaOperation.finger3:
                {
                    // The finger values are five apart (85, 90, 95), so the subtraction used for
                    // the spots would not work here.
                    var type = operation switch { HandSpaOperation.finger1 => KouziType.kouzi1, HandSpaOperation.finger2 => KouziType.kouzi2, _ => KouziType.kouzi3 };
                    transform.AnchoredPosition = operation switch
                    {
                        HandSpaOperation.finger1 => new Vector2(-170, -498),
                        HandSpaOperation.finger2 => new Vector2(195.2f, -401.8f),
                        _ => new Vector2(-93, -252),
                    };
                    transform.LocalScale = new Vector2(0.4f, 0.4f);
                    mImg.Color = Color.White with { A = 0 };
                    // The hint swings between its start and 80 to the right, finger1 from -170 to
                    // -90. It stays paused and transparent until the last spot is filled, when
                    // KouZiCon.Fill shows and plays one hint at random.
                    fingerTw = transform.TweenAnchoredPositionX(transform.AnchoredPosition.X + HintSwipe, HintSeconds)
                        .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).Pause();
                    data.Dic_Finger[type] = this;
                    break;
                }
        }
    }

    /// <summary>
    /// Sets up an arrow that glides between two points without end, one second each way. It stays
    /// inactive until the cream tube is picked up; filling its spot disables only the image, so
    /// showing the node again does not bring back a used arrow.
    /// </summary>
    void Arrow(KouziType type, Vector2 at, float rotation, Vector2 to, HandSpaGameMgr data)
    {
        transform.AnchoredPosition = at;
        transform.LocalRotation = rotation;
        transform.SetActive(false);
        transform.TweenLocalPosition(to, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        data.Dic_arrow[type] = this;
    }

    /// <summary>Where the dirt and the drops lie: over the back of the hand.</summary>
    public static readonly Vector2 OverlayPosition = new(10, -300);

    /// <summary>The place of each cream spot and its blob on the hand.</summary>
    public static Vector2 SpotPosition(KouziType type) => type switch
    {
        KouziType.kouzi1 => new Vector2(-167, -443),
        KouziType.kouzi2 => new Vector2(194, -347),
        _ => new Vector2(-95, -195),
    };
}
