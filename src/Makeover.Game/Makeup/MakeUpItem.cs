using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.Input;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Events;
using Makeover.Game.Core.Tools;
using EventType = Makeover.Game.Core.Events.EventType;

namespace Makeover.Game.Makeup;

/// <summary>
/// One piece of makeup on the face: shows its item's sprite, turns eyeshadow, eyeliner and lipstick
/// into rub-on pieces (the mask material and an <see cref="EraseMask"/>), nudges an idle player with
/// a sliding-finger hint and, when its template allows it, can be dragged and thrown off the face.
/// </summary>
public sealed class MakeUpItem : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Name of the studio background: a piece dropped on it leaves the face.</summary>
    public const string BackgroundName = "BG";

    /// <summary>A rubbed piece with fewer changed pixels than this is still "untouched" for the idle hint.</summary>
    public const float HintPixelThreshold = 1000;

    public DressObject? dressObject;
    Image? _image;

    /// <summary>The piece can be dragged; comes with the piece template.</summary>
    public bool IsCanMove;

    /// <summary>Seconds without a press while the piece's own rubbed category tab is open.</summary>
    public float time;

    /// <summary>Idle seconds before the finger hint shows again.</summary>
    public float timer = 10;

    public EraseMask? eraseMask;
    public Vector3 m_offset;
    public bool m_isPrecision = true;
    public Node? m_Rect;

    CallBack? _faceMove;

    /// <summary>Set when the piece leaves the face; its node goes at the end of the frame.</summary>
    public bool Removed { get; private set; }

    /// <summary>Takes the piece off the face.</summary>
    public void Remove()
    {
        Removed = true;
        if (IsAlive) Node.Destroy();
    }

    /// <summary>The piece's image, found on first use.</summary>
    public Image? _Image => _image ??= GetComponent<Image>();

    /// <summary>The piece's current rub mask, looked up on the object when not known or gone.</summary>
    public EraseMask? CurrentMask
    {
        get
        {
            if (eraseMask is not { IsAlive: true }) eraseMask = GetComponent<EraseMask>();
            return eraseMask;
        }
    }

    protected override void Awake() => m_Rect = Node;

    protected override void Start()
    {
        _faceMove = OnFaceMove;
        EventCenter.AddListener(EventType.FaceMove, _faceMove);
    }

    protected override void OnDestroy()
    {
        if (Host == null) return;
        var data = MakeupData.Instance;
        if (dressObject != null && data.MakeUpItemDic.TryGetValue(dressObject.ID, out var registered) && registered == this)
            data.MakeUpItemDic.Remove(dressObject.ID);
        if (_faceMove != null) EventCenter.RemoveListener(EventType.FaceMove, _faceMove);
    }

    /// <summary>Dresses a freshly chosen piece: rubbed categories start hidden and are rubbed on.</summary>
    public void SetSprite(Sprite? sprite)
    {
        if (!Dress(sprite, restored: false, out var rubbed) || !rubbed) return;
        var category = dressObject!.BigEquipTypeID;
        var hint = RubSettings.For(category);
        if (hint == null) return;
        var tool = CommonTool.Instance;
        if (!FirstHintGiven(tool, category) && !tool.isFirst)
        {
            GameDataManager.Instance.HideFinger();
            ShowHint(hint);
            MarkFirstHintGiven(tool, category);
        }
    }

    static bool FirstHintGiven(CommonTool tool, BigEquipType category) => category switch
    {
        BigEquipType.Eyeshadow => tool.Eyeshadow,
        BigEquipType.Eyeline => tool.Eyeline,
        BigEquipType.Lips => tool.Lips,
        _ => true,
    };

    static void MarkFirstHintGiven(CommonTool tool, BigEquipType category)
    {
        switch (category)
        {
            case BigEquipType.Eyeshadow: tool.Eyeshadow = true; break;
            case BigEquipType.Eyeline: tool.Eyeline = true; break;
            case BigEquipType.Lips: tool.Lips = true; break;
        }
    }

    /// <summary>Dresses a piece restored from a save: rubbed categories start whole and can be rubbed off.</summary>
    public void SetSpriteInit(Sprite? sprite) => Dress(sprite, restored: true, out _);

    bool Dress(Sprite? sprite, bool restored, out bool rubbed)
    {
        rubbed = false;
        var data = GameDataManager.Instance;
        if (MakeupData.Instance.eraseMask is { IsAlive: true } current) current.CancleInvoke(false);
        if (sprite == null || _Image is not { } image || dressObject == null) return false;
        // The template starts invisible so a piece never shows before it has its art.
        image.Color = Color.White;
        var settings = RubSettings.For(dressObject.BigEquipTypeID);
        if (settings == null)
        {
            if (CurrentMask is { } stale) stale.Destroy();
            eraseMask = null;
            image.Material = UiMaterial.Default;
            image.Sprite = sprite;
            image.SetNativeSize();
            return true;
        }

        rubbed = true;
        if (!restored) image.RaycastTarget = true;
        var rubSprite = LoaderManager.Instance.loader?.LoadSprite(settings.Folder + dressObject.ID) ?? sprite;
        image.Sprite = rubSprite;
        image.SetNativeSize();
        image.Material = data._Mask.Copy();
        if (CurrentMask is { } old) old.Destroy();
        var mask = Node.AddComponent<EraseMask>();
        eraseMask = mask;
        MakeupData.Instance.eraseMask = mask;
        if (restored) mask.OnAwake(settings.RestoreRate, 1);
        else mask.OnAwake(settings.ApplyRate, 0);
        return true;
    }

    void ShowHint(RubSettings settings)
    {
        if (_Image is { } image) HintFinger = CommonTool.Instance.LeftToRightAni(image, settings.HintHeightDivisor, settings.HintSeconds);
    }

    /// <summary>The hint finger this piece showed last, while it is on screen.</summary>
    public Node? HintFinger
    {
        get => _hintFinger is { IsAlive: true } finger ? finger : null;
        private set => _hintFinger = value;
    }

    Node? _hintFinger;

    /// <summary>True once the piece's rub mask has reached its coverage: a finished piece needs no more hints.</summary>
    public bool RubbedOn => CurrentMask is { isEndEraser: true };

    protected override void Update()
    {
        if (Host is not { } host || dressObject == null) return;
        // A finished piece's finger goes at once, even in the middle of its sweep.
        if (HintFinger is { } shown && RubbedOn)
        {
            shown.Destroy();
            HintFinger = null;
        }
        if (host.Pointer.IsPrimaryDown) time = 0;
        var open = MakeupData.Instance.currentOpenGroup;
        if (open is not (BigEquipType.Lips or BigEquipType.Eyeline or BigEquipType.Eyeshadow) || open != dressObject.BigEquipTypeID) return;
        time += host.Time.ElapsedScaled;
        if (time < timer)
        {
            // The hint is due on a still screen too.
            host.RequestFrameIn((float)host.Time.RealSecondsFor(timer - time));
            return;
        }
        if (CurrentMask is { isEndEraser: false } mask && mask.colorA < HintPixelThreshold && RubSettings.For(open) is { } settings) ShowHint(settings);
        time = 0;
    }

    /// <summary>The open tab changed: every piece takes touches exactly while the Face tab is open.</summary>
    public void OnFaceMove()
    {
        if (_Image is { } image) image.RaycastTarget = MakeupData.Instance.currentOpenGroup == BigEquipType.Face;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsCanMove) return;
        m_offset = Vector3.Zero;
        if (m_isPrecision && m_Rect != null)
        {
            var grab = eventData.Position;
            var world = m_Rect.WorldPosition;
            m_offset = new Vector3(world - grab, 0);
        }
        OnDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsCanMove || m_Rect == null) return;
        var point = eventData.Position;
        if (!float.IsFinite(point.X) || !float.IsFinite(point.Y)) return;
        m_Rect.WorldPosition = point + new Vector2(m_offset.X, m_offset.Y);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!IsCanMove || _Image is not { } image) return;
        image.RaycastTarget = false;
        if (eventData.PointerCurrentRaycast is { Name: BackgroundName } && dressObject != null)
        {
            // The piece's own record: only a category's remove item clears its category.
            MakeUpItemManager.Instance.OnEndDrag(dressObject);
            Remove();
        }
        image.RaycastTarget = true;
    }
}
