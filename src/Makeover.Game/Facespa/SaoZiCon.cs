/*
 * Runs a draggable stirring tool for the face mask bowl. Start records the resting place and
 * parent and shows a hint finger moving to the bowl, if there is one. A drag then starts the
 * looping mix sound, follows the pointer and, within reach of the bowl's animation node, turns
 * accumulated drag time into progress on the shared game data. Letting go stops the sound, pauses
 * the bowl animation and flies the tool home. Start must have run first, because the drag handlers
 * do nothing until spatulaRect is set.
 */
using System.Numerics;
using Makeover.Engine.Graphics;
using Makeover.Engine.Input;
using Makeover.Engine.Scene;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;
using Makeover.Game.Core.Care;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Sound;

namespace Makeover.Game.Facespa;

/// <summary>
/// The spatula of the fruit face mask: stirring in the bowl adds a tenth to the mixing bar for each half
/// second of dragging, so ten stirs fill it.
/// </summary>
public sealed class SaoZiCon : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Reach of the spatula from the bowl's middle, in world units.</summary>
    public const float StirReach = 0.7f;

    public Vector2 grabOffset;
    public bool isPrecision = true;
    public Node? spatulaRect;
    /// <summary>
    /// Holds a world position despite its name: the resting place taken in Start, to which the tool
    /// flies back.
    /// </summary>
    public Vector2 localPos;
    public Node? mParent;
    public Image? mImg;
    public Sprite? saoziOri;
    public Sprite? saoziAph;
    public HintFinger? hintTween;
    /// <summary>
    /// Grows on each drag event, inside or outside the bowl, and carries over between drags; only a
    /// counted stir zeroes it.
    /// </summary>
    public float stirTimer;
    public float stirInterval = 0.5f;

    bool _held;

    /// <summary>The two looks of the spatula: at rest and in the bowl.</summary>
    public void Setup(Sprite? atRest, Sprite? inBowl)
    {
        saoziOri = atRest;
        saoziAph = inBowl;
    }

    protected override void Start()
    {
        var host = Node.RequireHost();
        spatulaRect = Node;
        localPos = Node.WorldPosition;
        mParent = Node.Parent;
        mImg = GetComponent<Image>();
        if (BowlControll.Of(host) is { } bowl)
        {
            hintTween = new HintFinger(host, SpaConstValue.Finger_Spa);
            hintTween.Show(Node, bowl.Node, 1f);
        }
    }

    protected override void OnDestroy() => hintTween?.Hide();

    public void OnPointerDown(PointerEventData eventData) => GameDataManager.Of(Node.RequireHost()).HideFinger();

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (spatulaRect == null) return;
        _held = true;
        AudioSourceManager.Of(Node.RequireHost()).PlayEffect(VideoEffect.mix, AudioAU.water, true);
        // Keeping the gap between picture and pointer stops the picture jumping to centre on the
        // finger.
        grabOffset = isPrecision ? spatulaRect.WorldPosition - eventData.Position : Vector2.Zero;
        if (SpaFacePanel.Instance?.TempPanel is { } temp) spatulaRect.SetParent(temp, worldPositionStays: true);
        spatulaRect.WorldPosition = eventData.Position + grabOffset;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_held || spatulaRect == null || mImg == null) return;
        var host = Node.RequireHost();
        spatulaRect.WorldPosition = eventData.Position + grabOffset;
        stirTimer += Time.DeltaTime;
        var bowl = BowlControll.Of(host);
        if (bowl?.AnimNode is { } anim && CareKit.WorldDistance(host, spatulaRect.WorldPosition, anim.WorldPosition) < StirReach)
        {
            if (mImg.Sprite == saoziOri && saoziAph != null) mImg.Sprite = saoziAph;
            // The comparison is strict and the surplus is dropped: with 0.2 s between events, the
            // third one (0.6 s) counts and the timer restarts from 0.
            if (stirTimer <= stirInterval) return;
            anim.SetActive(true);
            bowl.bowlAni?.Play();
            GameDataManager.Of(host)._GameData.MianMo += 0.1f;
            stirTimer = 0;
        }
        else if (mImg.Sprite == saoziAph && saoziOri != null) mImg.Sprite = saoziOri;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!_held || spatulaRect == null) return;
        _held = false;
        var host = Node.RequireHost();
        AudioSourceManager.Of(host).StopEffect(AudioAU.water);
        var rect = spatulaRect;
        // The old parent is restored only on arrival, and only if still alive, so the tool stays
        // under the temporary panel during the flight.
        rect.TweenWorldPosition(localPos, 0.3f).SetEase(Ease.Linear).OnComplete(() =>
        {
            if (mParent is { IsAlive: true } parent) rect.SetParent(parent, worldPositionStays: true);
            if (mImg != null && saoziOri != null) mImg.Sprite = saoziOri;
        });
        BowlControll.Of(host)?.bowlAni?.Pause();
    }
}
