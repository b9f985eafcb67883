using System.Numerics;
using Makeover.Engine.Scene;
using Makeover.Game.Core.Events;
using Makeover.Game.Core.Settings;
using EventType = Makeover.Game.Core.Events.EventType;

namespace Makeover.Game.Handspa;

// The working state of one hand: the hand-spa screen's registries and step state, the chosen nail shape,
// the per-finger results of the nail art and the few stored flags. The screens find each other through it.
public sealed partial class HandSpaGameMgr
{
    /// <summary>Stored list of the nail designs unlocked by a rewarded video.</summary>
    public const string UnLockNailItemKey = "UnLockNailItem_key";

    /// <summary>Cream spots and blobs of the hand-cream step.</summary>
    public const int CreamSpotCount = 3;

    public readonly Dictionary<HandSpaContentType, HandSpaContent> Dic_HandSpaContent = new();
    public readonly Dictionary<HandSpaType, HandSpaItem> Dic_HandSapItem = new();
    public readonly Dictionary<FingerNailType, List<HandSpaMask>> Dic_HandSpaMask = new();
    public readonly Dictionary<HandSpaOperation, HandSpaItemOperation> Dic_HandSpaOperation = new();
    public readonly List<HandSpaItemOperation> List_Gaoti = new();
    public readonly List<HandSpaItemOperation> List_KouZi = new();
    public readonly Dictionary<KouziType, HandSpaItemOperation> Dic_arrow = new();
    public readonly Dictionary<KouziType, HandSpaItemOperation> Dic_Finger = new();
    public readonly Dictionary<NailEnumType, NailTipArrow> Dic_TipArrow = new();

    /// <summary>The nail selection's circle hints, by finger.</summary>
    public readonly Dictionary<NailEnumType, NailCicleTip> Dic_NailCicleTip = new();

    /// <summary>Cream spots still empty.</summary>
    public int KouziCount = CreamSpotCount;

    /// <summary>Cream blobs still to wipe.</summary>
    public int GaoTiCount = CreamSpotCount;

    /// <summary>All three spots are filled, so the blobs can be wiped.</summary>
    public bool IscanClick;

    /// <summary>The nail tool being dragged (its tip paints the masks of its layer).</summary>
    public Node? CurrentMRect;

    /// <summary>That tool's tip offset in screen pixels.</summary>
    public Vector3 offsetPos;

    /// <summary>Screen pixels per canvas unit of the hand-spa screen.</summary>
    public float ScaleOffset;

    /// <summary>Nails finished in the current nail step.</summary>
    public int FingerCount;

    /// <summary>Where the hand-spa screen opens.</summary>
    public OpenHandPanelType openHandPanelType = OpenHandPanelType.normal;

    /// <summary>Step done, by the step's name.</summary>
    public readonly Dictionary<string, bool> Dic_StepState = new();

    /// <summary>The nail-shape buttons by shape.</summary>
    public readonly Dictionary<int, NailTypeItem> Dic_NailTypeItem = new();

    /// <summary>The chosen nail shape.</summary>
    public int NailTypeID = DefaultNailTypeID;

    /// <summary>The finger being decorated in the nail art.</summary>
    public NailEnumType currenEnumType = NailEnumType.MuZ;

    /// <summary>Per finger, whether it carries a design.</summary>
    public readonly Dictionary<NailEnumType, bool> Dic_NailCompleteState = new();

    /// <summary>The open design category of the nail art.</summary>
    public NailBigType CurrentOpenGroup = NailBigType.purecolor;

    bool _clearHandSpaData;
    int _comPleteFingerNail;

    /// <summary>Set when the nail selection clears the hand; every change is broadcast.</summary>
    public bool ClearHandSpaData
    {
        get => _clearHandSpaData;
        set
        {
            _clearHandSpaData = value;
            EventCenter.Broadcast(EventType.ClearHandSpaData, value);
        }
    }

    /// <summary>Fingers the nail art has finished, never below zero; every change is broadcast.</summary>
    public int ComPleteFingerNail
    {
        get => _comPleteFingerNail;
        set
        {
            _comPleteFingerNail = Math.Max(0, value);
            EventCenter.Broadcast(EventType.ComPleteFingerNail, _comPleteFingerNail);
        }
    }

    /// <summary>True once the player has tapped the fifth finger of the nail art.</summary>
    public bool IsFirstClickFive
    {
        get => PrefsData.Instance.GetBool(nameof(IsFirstClickFive), false);
        set => PrefsData.Instance.SetBool(nameof(IsFirstClickFive), value);
    }

    /// <summary>The nail selection's tip button still shows its first-time hint.</summary>
    public bool GetFirstNailSelectPanelTipButton
    {
        get => PrefsData.Instance.GetBool("FirstNailSelectPanelTipButton", true);
        set => PrefsData.Instance.SetBool("FirstNailSelectPanelTipButton", value);
    }

    /// <summary>The nail panel's tip button still shows its first-time hint.</summary>
    public bool GetFirstNailPanelTipButton
    {
        get => PrefsData.Instance.GetBool("FirstNailPanelTipButton", true);
        set => PrefsData.Instance.SetBool("FirstNailPanelTipButton", value);
    }

    /// <summary>Remembers a design the player unlocked with a rewarded video.</summary>
    public void SetUnLockIDItem(int id) => PrefsData.Instance.SetList(UnLockNailItemKey, id);

    /// <summary>The designs unlocked with rewarded videos, in unlock order; empty before any.</summary>
    public List<int> GetUnLockIDItem() => PrefsData.Instance.GetIntList(UnLockNailItemKey);

    /// <summary>Screen pixels per world unit: the world camera's view is ten units tall.</summary>
    public static float PixelsPerUnit(Makeover.Engine.GameHost host) => host.ScreenHeight / 10f;

    /// <summary>True when the step is done; an unknown step reads as not done.</summary>
    public bool IsStepDone(HandSpaType step) => Dic_StepState.TryGetValue(step.ToString(), out var done) && done;

    /// <summary>Marks a step done or not done.</summary>
    public void SetStepDone(HandSpaType step, bool done) => Dic_StepState[step.ToString()] = done;

    /// <summary>Every step marked not done, in step order.</summary>
    public void ResetSteps()
    {
        Dic_StepState.Clear();
        foreach (var step in Enum.GetValues<HandSpaType>()) Dic_StepState[step.ToString()] = false;
    }

    /// <summary>The masks of one nail layer in finger order; empty when the screen registered none.</summary>
    public IReadOnlyList<HandSpaMask> MasksOf(FingerNailType layer) =>
        Dic_HandSpaMask.TryGetValue(layer, out var masks) ? masks : [];

    /// <summary>Forgets the hand-spa screen: its registries, step state and counters. The shape and the nail art stay.</summary>
    public void Clear()
    {
        Dic_HandSpaContent.Clear();
        Dic_HandSapItem.Clear();
        Dic_HandSpaMask.Clear();
        List_Gaoti.Clear();
        List_KouZi.Clear();
        Dic_HandSpaOperation.Clear();
        Dic_StepState.Clear();
        Dic_NailTypeItem.Clear();
        Dic_arrow.Clear();
        Dic_Finger.Clear();
        Dic_TipArrow.Clear();
        KouziCount = CreamSpotCount;
        GaoTiCount = CreamSpotCount;
        FingerCount = 0;
        IscanClick = false;
    }

    /// <summary>Forgets the nail art's item state.</summary>
    public void NailClear()
    {
        ClearNailRegistries();
        CurrentOpenGroup = NailBigType.purecolor;
    }

    /// <summary>Forgets the nail selection's per-finger hints and count.</summary>
    public void NailSelectPanelClear()
    {
        Dic_NailCicleTip.Clear();
        ComPleteFingerNail = 0;
    }

    /// <summary>Everything back to a new hand: no step done, no design on any finger, the default shape.</summary>
    public void InitHandNail()
    {
        NailClear();
        NailSelectPanelClear();
        Clear();
        openHandPanelType = OpenHandPanelType.normal;
        Dic_NailCompleteState.Clear();
        currenEnumType = NailEnumType.MuZ;
        ComPleteFingerNail = 0;
        NailTypeID = DefaultNailTypeID;
    }
}
