/*
 * Does a dress-up thumbnail's work on data, so outfit tests need no real panel. OnSelect and
 * OnDisSelect change the worn outfit in DressUp_GameDataMgr and the visible slots of the
 * FakeDresser, while ByReplace changes the outfit alone and OnSel, OnDis and DeleteID only set
 * flags. Thumbs share their state through the singleton managers, so the FakeDresser has to be
 * installed in DressUp_DressItemMgr before a garment is put on or taken off.
 */
using Makeover.Engine.UI;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Dressing;
using Makeover.Game.Plot.Screens;

namespace Makeover.Game.Tests.Plot;

/// <summary>
/// An item thumbnail that does the visible work of the dress-up panel's thumbnails on data only: its
/// frame and picture as flags, and putting its item on or taking it off through the worn outfit and the
/// fake dresser, with the garment rules of the real thumbnails.
/// </summary>
internal sealed class FakeThumb(PlotDressObject item) : IPlotDressUpItem
{
    public PlotDressObject dressObject { get; } = item;
    public Image? Icon { get; } = new Image();

    /// <summary>The frame shows the thumbnail as chosen.</summary>
    public bool Chosen { get; private set; }

    /// <summary>The item picture is shown (the none look hides it).</summary>
    public bool PictureShown { get; private set; } = true;

    static DressUp_GameDataMgr Data => DressUp_GameDataMgr.Instance;
    /// <summary>
    /// The cast throws if a dresser of another type is installed.
    /// </summary>
    static FakeDresser Dresser => (FakeDresser)DressUp_DressItemMgr.Instance.Dresser;

    int Id => dressObject.ID;

    public void OnSelect()
    {
        Chosen = true;
        var worn = Data.Dic_PlotSpineData;
        switch (dressObject.BigEquipTypeID)
        {
            // A hair colour is kept as an ID only: it returns before the outfit and the slots are
            // touched, and 0 stands for no colour after OnDisSelect.
            case DressUp_BigEquipType.Color:
                Data.HairColor = Id;
                return;
            case DressUp_BigEquipType.Coat:
                // A dress fills both halves, so choosing a coat over one gives the lower half its
                // none item and clears the dress category. TryAdd succeeds only if that item was
                // not worn yet, and only then are its slots shown.
                if (Dresser.IsDressLYQ())
                {
                    if (worn.TryAdd(PlotLocalData.NoPaintID, Data.Dic_DressObjectAllItem[PlotLocalData.NoPaintID]))
                        Dresser.DressOn(worn[PlotLocalData.NoPaintID]);
                    Data.PaintID = PlotLocalData.NoPaintID;
                    DressUp_DressItemMgr.Instance.InitClearByType(Data.Dic_PlotAllDressUpItem[DressUp_GameDataMgr.DressCategoryItemID]);
                }
                else worn.Remove(PlotLocalData.NoCoatID);
                Data.CoastID = Id;
                break;
            case DressUp_BigEquipType.Paint:
                if (Dresser.IsDressLYQ())
                {
                    if (worn.TryAdd(PlotLocalData.NoCoatID, Data.Dic_DressObjectAllItem[PlotLocalData.NoCoatID]))
                        Dresser.DressOn(worn[PlotLocalData.NoCoatID]);
                    Data.CoastID = PlotLocalData.NoCoatID;
                    DressUp_DressItemMgr.Instance.InitClearByType(Data.Dic_PlotAllDressUpItem[DressUp_GameDataMgr.DressCategoryItemID]);
                }
                else worn.Remove(PlotLocalData.NoPaintID);
                Data.PaintID = Id;
                break;
            case DressUp_BigEquipType.Dress:
                // Runs before DressOn below, because it removes the upper and lower garment slots
                // and would otherwise hide any of them that the new item shows.
                Dresser.OnDressLYQ();
                break;
        }
        worn.TryAdd(Id, dressObject);
        Dresser.DressOn(dressObject);
    }

    public void OnDisSelect()
    {
        Chosen = false;
        if (dressObject.BigEquipTypeID == DressUp_BigEquipType.Color)
        {
            Data.HairColor = 0;
            return;
        }
        Data.Dic_PlotSpineData.Remove(Id);
        Dresser.PutDown(dressObject);
    }

    public void OnSel() => Chosen = true;

    public void OnDis() => Chosen = false;

    /// <summary>
    /// Leaves the slots visible, unlike OnDisSelect, because the dresser is not called.
    /// </summary>
    public void ByReplace()
    {
        Chosen = false;
        Data.Dic_PlotSpineData.Remove(Id);
    }

    public void DeleteID(bool chosen)
    {
        PictureShown = false;
        Chosen = chosen;
    }

    /// <summary>
    /// An ordinary ID passes the call on to the two none thumbs with their own IDs. Those take the
    /// first branch and return, so the recursion is one level deep. Both none thumbs must be in
    /// Dic_PlotAllDressUpItem, or the lookup throws.
    /// </summary>
    public void OnDisIcon(int id)
    {
        if (id is PlotLocalData.NoCoatID or PlotLocalData.NoPaintID)
        {
            PictureShown = false;
            Chosen = true;
            return;
        }
        Chosen = false;
        Data.Dic_PlotAllDressUpItem[PlotLocalData.NoCoatID].OnDisIcon(PlotLocalData.NoCoatID);
        Data.Dic_PlotAllDressUpItem[PlotLocalData.NoPaintID].OnDisIcon(PlotLocalData.NoPaintID);
        if (dressObject.BigEquipTypeID is DressUp_BigEquipType.Coat or DressUp_BigEquipType.Paint
            && Data.Dic_PlotThumbItem.TryGetValue(dressObject.BigEquipTypeID, out var map))
            map.Remove(dressObject.SmallEquipType);
    }

    public override string ToString() => $"thumb {Id}";
}
