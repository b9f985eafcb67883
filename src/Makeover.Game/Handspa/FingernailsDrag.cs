using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Events;
using EventType = Makeover.Game.Core.Events.EventType;

namespace Makeover.Game.Handspa;

/// <summary>
/// The small copy of a finger's saved designs on the whole-hand screen: built from the finger's save,
/// counted among the decorated fingers, emptied when the hand is cleared, and replaced by a copy of
/// another finger's designs.
/// </summary>
public sealed class FingernailsDrag : Component
{
    /// <summary>The layout of one preview picture.</summary>
    public const string SelectNailItem = "NailsSpa/Item/SelectNailItem";

    public NailEnumType _nailEnumType;
    public Node? spawnPos;
    public bool countPending = true;
    public bool listening;
    public LocalFingerNailDateItem? savedFinger;

    CallBack<bool>? _onClear;
    CallBack<int>? _onCount;

    static HandSpaGameMgr Data => HandSpaGameMgr.Instance;

    /// <summary>Starts the preview of <paramref name="finger"/> from its save.</summary>
    public void OnInit(NailEnumType finger)
    {
        _nailEnumType = finger;
        listening = true;
        _onClear = OnClearHandSpaData;
        _onCount = OnCompleteCountChanged;
        EventCenter.AddListener(EventType.ClearHandSpaData, _onClear);
        EventCenter.AddListener(EventType.ComPleteFingerNail, _onCount);
        spawnPos = Node.Require("spawnPos");
        Data.Dic_NailCompleteState.TryAdd(finger, false);
        if (!Data.Dic_NailCompleteState[finger]) return;
        SetHint(finger, false);
        LoadData(finger);
        if (savedFinger == null) return;
        Build(savedFinger);
        Count();
    }

    /// <summary>Reads the finger's save; none when it is missing or unreadable.</summary>
    public void LoadData(NailEnumType finger) => savedFinger = FingerSave.Read(Node.RequireHost(), finger);

    /// <summary>Takes over <paramref name="source"/>'s designs: on screen, in this finger's save and in its decorated flag.</summary>
    /// <returns>False when the source's save could not be read or this finger's could not be written; then nothing changed.</returns>
    public bool CopyData(NailEnumType source)
    {
        var host = Node.RequireHost();
        var record = FingerSave.Read(host, source);
        if (record == null)
        {
            host.Log.Warn($"The designs of {source} cannot be read; {_nailEnumType} keeps its own.");
            return false;
        }
        var copy = new LocalFingerNailDateItem { SaveNameID = (int)_nailEnumType, list_FingerDataItem = [.. record.list_FingerDataItem] };
        if (!FingerSave.Save(host, copy))
        {
            host.Log.Warn($"The copy onto {_nailEnumType} could not be saved; it keeps its own designs.");
            return false;
        }
        savedFinger = copy;
        ClearPreview();
        Build(copy);
        Count();
        Data.Dic_NailCompleteState[_nailEnumType] = true;
        SetHint(_nailEnumType, false);
        return true;
    }

    void Build(LocalFingerNailDateItem record)
    {
        var host = Node.RequireHost();
        var layout = LoaderManager.Of(host).loader?.LoadLayout(SelectNailItem) ?? LayoutAsset.TryLoad(host, SelectNailItem);
        if (layout == null || spawnPos == null) return;
        foreach (var entry in record.list_FingerDataItem)
        {
            // A design the tables no longer have is left out (and logged) rather than stopping the screen.
            if (NailDesigns.BigPath(host, entry.id) == null) continue;
            _ = new NailClone(layout.Instantiate(spawnPos), entry);
        }
    }

    void Count()
    {
        if (!countPending) return;
        countPending = false;
        Data.ComPleteFingerNail += 1;
    }

    /// <summary>Removes every preview picture.</summary>
    public void ClearPreview()
    {
        if (spawnPos == null) return;
        foreach (var child in spawnPos.Children.ToArray()) child.Destroy();
    }

    void OnClearHandSpaData(bool on)
    {
        if (!on) return;
        ClearPreview();
        // A finger that was counted is counted out, so a new design counts it again.
        if (!countPending)
        {
            countPending = true;
            Data.ComPleteFingerNail -= 1;
        }
    }

    void OnCompleteCountChanged(int count) => NailSelectPanel.Instance?.GuangLiaoAni(count);

    static void SetHint(NailEnumType finger, bool on)
    {
        if (Data.Dic_NailCicleTip.TryGetValue(finger, out var tip)) tip.SetImgEnable(on);
    }

    protected override void OnDestroy()
    {
        if (!listening) return;
        listening = false;
        if (_onClear != null) EventCenter.RemoveListener(EventType.ClearHandSpaData, _onClear);
        if (_onCount != null) EventCenter.RemoveListener(EventType.ComPleteFingerNail, _onCount);
    }
}
