using Makeover.Engine.Core;
using Makeover.Game.Core.GameState;
using Makeover.Game.Core.Singletons;

namespace Makeover.Game.Facespa;

/// <summary>
/// The face spa's shared step state, one per game: the done flags of its thirteen tools, the registries
/// through which its tools, masks and panel find each other, and the blinking guide lines of the
/// blemish steps. The face spa owns it, so the shared data of the game knows nothing of the spa.
/// </summary>
public sealed class SpaState : SingleTon<SpaState>
{
    static readonly Color HiddenLine = Color.White.WithAlpha(0);

    public readonly Dictionary<SPAClassPag, SpaContent> Dic_SPAContent = new();
    public readonly Dictionary<StepOperation, ISpaOverlay> Dic_ItemStepOperation = new();
    public readonly Dictionary<StepOperation, ISpaCoverageMask> Dic_MaskSpa = new();
    public readonly Dictionary<SPAItemID, ISpaToolSlot> Dic_SpaItem = new();

    /// <summary>The tool being dragged.</summary>
    public SPAItemID CurrentSPAItemID = SPAItemID.itemID1;

    /// <summary>The four pimple pictures.</summary>
    public readonly List<ISpaOverlay> list_Dou = new();

    /// <summary>The four acne-mark pictures.</summary>
    public readonly List<ISpaOverlay> list_DouYin = new();

    /// <summary>The guide lines and their blinks, once for the pimples (Dou) and once for the acne marks (DouYin).</summary>
    public readonly Dictionary<StepOperation, ISpaOverlay> Dic_DouLine = new();
    public readonly Dictionary<StepOperation, ISpaBlink> Dic_DouLineTw = new();
    public readonly Dictionary<StepOperation, ISpaOverlay> Dic_DouYinLine = new();
    public readonly Dictionary<StepOperation, ISpaBlink> Dic_DouYinLineTw = new();

    /// <summary>Pimples removed so far; at 4 the pimple tool is done.</summary>
    public int DouCount;

    /// <summary>Acne marks removed so far; at 4 the acne-mark tool is done.</summary>
    public int DouYinCount;

    /// <summary>The fruit face mask's ingredients by type, and those already in the bowl.</summary>
    public readonly Dictionary<ShuiGuoType, ISpaIngredient> Dic_DragItem = new();
    public readonly List<ISpaIngredient> list_Collect = new();

    /// <summary>Tool n of the face spa is done.</summary>
    public bool ItemID1, ItemID2, ItemID3, ItemID4, ItemID5, ItemID6, ItemID7, ItemID8, ItemID9, ItemID10, ItemID11, ItemID12, ItemID13;

    /// <summary>The face mask of tool 8 has been mixed.</summary>
    public bool ItemID8DIY;

    /// <summary>
    /// Shows the open face spa panel's Next button; the panel sets it while it is open. A page test that
    /// finds its page done calls it with true.
    /// </summary>
    public Action<bool>? ShowSpaNextBtn { get; set; }

    /// <summary>First page: tools 1 to 3.</summary>
    public bool StepOperation1() => PageDone(ItemID1 && ItemID2 && ItemID3);

    /// <summary>Second page: tools 4 to 7.</summary>
    public bool StepOperation2() => PageDone(ItemID4 && ItemID5 && ItemID6 && ItemID7);

    /// <summary>Third page: tools 8 to 11.</summary>
    public bool StepOperation3() => PageDone(ItemID8 && ItemID9 && ItemID10 && ItemID11);

    /// <summary>Fourth page: tools 12 and 13.</summary>
    public bool StepOperation4() => PageDone(ItemID12 && ItemID13);

    bool PageDone(bool allSet)
    {
        if (allSet) ShowSpaNextBtn?.Invoke(true);
        return allSet;
    }

    /// <summary>Starts (from transparent) or stops and hides every pimple guide line still registered.</summary>
    public void SetDouLine(bool on) => SetLines(Dic_DouLine, Dic_DouLineTw, on);

    /// <summary>Starts or stops every acne-mark guide line still registered.</summary>
    public void SetDouYinLine(bool on) => SetLines(Dic_DouYinLine, Dic_DouYinLineTw, on);

    /// <summary>Stops the pimple guide line of <paramref name="step"/> for good; the acne-mark set keeps it.</summary>
    public void RemoveDouData(StepOperation step) => RemoveLine(Dic_DouLine, Dic_DouLineTw, step);

    /// <summary>Stops the acne-mark guide line of <paramref name="step"/> for good.</summary>
    public void RemoveDouYinData(StepOperation step) => RemoveLine(Dic_DouYinLine, Dic_DouYinLineTw, step);

    static void SetLines(Dictionary<StepOperation, ISpaOverlay> lines, Dictionary<StepOperation, ISpaBlink> blinks, bool on)
    {
        foreach (var (step, line) in lines)
        {
            blinks.TryGetValue(step, out var blink);
            if (on)
            {
                blink?.Restart();
            }
            else
            {
                blink?.Pause();
                line.SetColor(HiddenLine);
            }
        }
    }

    static void RemoveLine(Dictionary<StepOperation, ISpaOverlay> lines, Dictionary<StepOperation, ISpaBlink> blinks, StepOperation step)
    {
        if (blinks.Remove(step, out var blink)) blink.Pause();
        if (lines.Remove(step, out var line)) line.SetColor(HiddenLine);
    }

    /// <summary>Empties the face spa state so the next face spa starts afresh; the dragged tool id is kept.</summary>
    public void ClearSpaState()
    {
        ItemID1 = ItemID2 = ItemID3 = ItemID4 = ItemID5 = ItemID6 = ItemID7 = false;
        ItemID8 = ItemID9 = ItemID10 = ItemID11 = ItemID12 = ItemID13 = false;
        ItemID8DIY = false;
        list_Dou.Clear();
        list_DouYin.Clear();
        DouCount = 0;
        DouYinCount = 0;
        Dic_DouLine.Clear();
        Dic_DouLineTw.Clear();
        Dic_DouYinLineTw.Clear();
        Dic_DouYinLine.Clear();
        Dic_SPAContent.Clear();
        Dic_ItemStepOperation.Clear();
        Dic_MaskSpa.Clear();
        Dic_SpaItem.Clear();
        Dic_DragItem.Clear();
        list_Collect.Clear();
    }
}
