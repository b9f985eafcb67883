using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.UI;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Events;
using Makeover.Game.Core.Singletons;
using EventType = Makeover.Game.Core.Events.EventType;

namespace Makeover.Game.Headspa;

/// <summary>
/// The one holder of the head spa's data: its two tables (read once), the registries of the open screen
/// (pages, step slots, the steps in order and whether each is done, the pending step callback), the
/// scene items the steps made, and the mix-your-own mask's counters, whose writes are announced.
/// </summary>
public sealed class HeadSpaDataManager : SingtonInit<HeadSpaDataManager>, IHostBound<HeadSpaDataManager>
{
    readonly GameHost _host;
    bool _diyMasked;
    int _collectDiyMaskCount;
    bool _isDiyComplete;

    /// <summary>How the singleton shape builds the instance of <paramref name="host"/>'s game.</summary>
    public static HeadSpaDataManager Create(GameHost host) => new(host);

    /// <summary>The head spa data of <paramref name="host"/>.</summary>
    public HeadSpaDataManager(GameHost host) => _host = host ?? throw new ArgumentNullException(nameof(host));

    public bool isLoadedTableData;
    public readonly Dictionary<int, HeadSpaStepStyle> Dic_comb_HeadSpa = new();
    public readonly Dictionary<int, HeadSpaTypeObject> Dic_deploy_headSPA = new();
    public readonly SortedDictionary<HeadSpaContentType, HeadSpaContent> Dic_HeadSpaContent = new();
    public readonly Dictionary<HeadSpaStepType, HeadSpaItem> Dic_HeadSpaItem = new();
    public readonly Dictionary<HeadSpaStepType, bool> Dic_HeadSpaStepState = new();
    public readonly List<int> list_HeadStepType = new();
    public int stepStypeCount;
    public readonly List<FlyItemCon> List_FlyItemCon = new();
    public readonly List<HairLineItemCon> List_HairLineItemCon = new();
    public bool FangDaJingIsReadyed;
    public Action? TempCallBack;
    public readonly Dictionary<SpliderType, Spider> Dic_Spider = new();
    public readonly List<XiTou_Water> List_XiTouwater = new();
    public readonly List<HairMaskTuMo> List_HairMaskTuMo = new();
    public readonly List<Image> List_JuYouJi = new();
    public int DIYHairMaskRandom;

    /// <summary>The mixed mask is ready for the brush; setting it true tells the head spa.</summary>
    public bool DIYMasked
    {
        get => _diyMasked;
        set
        {
            _diyMasked = value;
            if (value) EventCenter.Broadcast(EventType.IsCompleteDIYMask);
        }
    }

    /// <summary>Ingredients in the bowl; from the third on every write says the bowl is full.</summary>
    public int CollectDIYMaskCount
    {
        get => _collectDiyMaskCount;
        set
        {
            _collectDiyMaskCount = value;
            if (value > 2) EventCenter.Broadcast(EventType.HeadSpaDIYMask);
        }
    }

    /// <summary>The mixture is stirred; setting it true tells the mixing panel.</summary>
    public bool IsDIYcomplete
    {
        get => _isDiyComplete;
        set
        {
            _isDiyComplete = value;
            if (value) EventCenter.Broadcast(EventType.HeadSpaDIYMaskComplete);
        }
    }

    protected override void OnInit()
    {
        if (isLoadedTableData) return;
        LoadTables();
        isLoadedTableData = true;
    }

    /// <summary>Reads the step combinations (by number) and the step records (by step number).</summary>
    public void LoadTables()
    {
        var tables = TableManager.Instance;
        tables.LoadTable(HeadSpaConstValue.Comb_headSPA, Dic_comb_HeadSpa, HeadspaTableJson.Default.HeadSpaStepStyle);
        tables.LoadFilePathTable(HeadSpaConstValue.Deploy_headSPA, Dic_deploy_headSPA, HeadspaTableJson.Default.HeadSpaTypeObject);
    }

    /// <summary>
    /// Registers a step slot: its type joins the steps in combination order, not yet done. A combination
    /// that names a step twice gets the first slot only; the second is refused (false) and logged.
    /// </summary>
    public bool RegisterStep(HeadSpaItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var type = item._headSpaStepType;
        if (!Dic_HeadSpaItem.TryAdd(type, item))
        {
            _host.Log.Error($"The head spa combination names step {type} twice; the second slot is left out.");
            return false;
        }
        list_HeadStepType.Add((int)type);
        stepStypeCount++;
        Dic_HeadSpaStepState[type] = false;
        return true;
    }

    /// <summary>Registers a page of the tool bar; a page number already taken is refused and logged.</summary>
    public bool RegisterPage(HeadSpaContentType page, HeadSpaContent content)
    {
        if (Dic_HeadSpaContent.TryAdd(page, content)) return true;
        _host.Log.Error($"The head spa has page {page} twice; the second is left out.");
        return false;
    }

    /// <summary>True when step <paramref name="type"/> is registered and done.</summary>
    public bool IsStepDone(HeadSpaStepType type) => Dic_HeadSpaStepState.TryGetValue(type, out var done) && done;

    /// <summary>Ends a visit: every registry and list emptied, the mask reset without announcing it. The tables stay.</summary>
    public void HeadSpaClear()
    {
        Dic_HeadSpaItem.Clear();
        Dic_HeadSpaContent.Clear();
        list_HeadStepType.Clear();
        stepStypeCount = 0;
        _diyMasked = false;
        List_FlyItemCon.Clear();
        FangDaJingIsReadyed = false;
        Dic_HeadSpaStepState.Clear();
        TempCallBack = null;
        List_HairLineItemCon.Clear();
        Dic_Spider.Clear();
        List_XiTouwater.Clear();
        _collectDiyMaskCount = 0;
        _isDiyComplete = false;
        List_HairMaskTuMo.Clear();
        List_JuYouJi.Clear();
    }
}
