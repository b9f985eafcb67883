using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.GameState;

namespace Makeover.Game.Facespa;

/// <summary>
/// The slot of one face spa tool in the tool bar: its picture and shadow from the tool's record, and the
/// tool itself on the picture (on a raised picture above it for the mask brush and the powder puff).
/// </summary>
public sealed class SpaItem : ISpaToolSlot
{
    /// <summary>Where the raised picture of the mask brush and the powder puff sits on its slot picture.</summary>
    public static readonly IReadOnlyDictionary<SPAItemID, Vector2> RaisedPlaces = new Dictionary<SPAItemID, Vector2>
    {
        [SPAItemID.itemID8] = new(34, 58),
        [SPAItemID.itemID13] = new(0, 34),
    };

    public readonly Deploy_SPA deploy_Spa;
    public readonly Node transform;
    public readonly SPAItemID spaItemID;
    Image? _icon;
    Image? _shadow;

    /// <summary>The node of the picture that carries the tool.</summary>
    public Node? MRect;

    /// <summary>The raised tool picture of the mask brush and the powder puff.</summary>
    public Image? iconItem;

    /// <summary>The tool.</summary>
    public SpaItemCon? Tool { get; private set; }

    public Image Icon => _icon ??= transform.Require<Image>("Icon");

    public Image Shadow => _shadow ??= transform.Require<Image>("Shadow");

    public SpaItem(Node slot, Deploy_SPA record, Node? dragLayer)
    {
        deploy_Spa = record;
        transform = slot;
        spaItemID = (SPAItemID)record.itemId;
        var host = slot.RequireHost();
        var loader = LoaderManager.Of(host).loader;
        Shadow.Sprite = loader?.GetSpriteFromAB(SpaConstValue.Atals_Shadow, record.picItem ?? "");
        Shadow.SetNativeSize();
        Icon.Sprite = loader?.GetSpriteFromAB(SpaConstValue.Atals_Thumb, record.picItem ?? "");
        Icon.SetNativeSize();
        if (!SpaState.Of(host).Dic_SpaItem.TryAdd(spaItemID, this))
            host.Log.Error($"The face spa tool {spaItemID} has two slots; the second one is not registered.");
        if (record.itemId is < 1 or > 13) return;

        if (RaisedPlaces.TryGetValue(spaItemID, out var place))
        {
            Icon.RaycastTarget = false;
            var raised = host.Instantiate(SpaConstValue.Item_IconItem, Icon.Node);
            iconItem = raised.RequireComponent<Image>();
            iconItem.Sprite = loader?.GetSpriteFromAB(SpaConstValue.Atals_UI, record.picItem ?? "");
            iconItem.SetNativeSize();
            raised.AnchoredPosition = place;
            Tool = raised.AddComponent(new SpaItemCon());
            Tool.OnInit(iconItem, this, hideShadow: false, dragLayer);
            MRect = raised;
            return;
        }
        Tool = Icon.Node.AddComponent(new SpaItemCon());
        Tool.OnInit(Icon, this, hideShadow: true, dragLayer);
        MRect = Icon.Node;
    }
}
