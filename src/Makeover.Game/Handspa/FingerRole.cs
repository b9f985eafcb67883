using System.Globalization;
using System.Numerics;
using Makeover.Engine.Scene;
using Makeover.Game.Core.Assets;

namespace Makeover.Game.Handspa;

/// <summary>
/// The big finger of the single-finger screen: places the chosen designs on its nail, one container per
/// category (later categories draw over earlier ones), removes them, and saves the finger.
/// </summary>
public sealed class FingerRole : Component
{
    /// <summary>The layout of one placed design.</summary>
    public const string RoleItem = "NailsSpa/Item/NailRoleItem";

    /// <summary>Where a new sticker or diamond lands: above the middle of the nail.</summary>
    public static readonly Vector2 PieceStart = new(0, 110);

    public LayoutAsset? roleItemTemplate;
    public Node? nailRoot;
    public readonly Dictionary<string, Node> categoryContainers = new();
    public NailRoleItem? lastItem;

    static HandSpaGameMgr Data => HandSpaGameMgr.Instance;

    /// <summary>Sets the finger up on <paramref name="nail"/> (the big nail).</summary>
    public void Init(Node nail)
    {
        nailRoot = nail;
        var host = Node.RequireHost();
        roleItemTemplate = LoaderManager.Of(host).loader?.LoadLayout(RoleItem) ?? LayoutAsset.TryLoad(host, RoleItem);
    }

    Node Container(NailBigType category)
    {
        var key = ((int)category).ToString(CultureInfo.InvariantCulture);
        if (categoryContainers.TryGetValue(key, out var known)) return known;
        var index = nailRoot!.Children.Count;
        for (var i = 0; i < nailRoot.Children.Count; i++)
            if (int.TryParse(nailRoot.Children[i].Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > (int)category)
            {
                index = i;
                break;
            }
        var container = nailRoot.CreateChild(key);
        container.AnchorMin = container.AnchorMax = new Vector2(0.5f, 0.5f);
        container.LocalPosition = Vector2.Zero;
        container.LocalScale = Vector2.One;
        container.SetSiblingIndex(index);
        categoryContainers[key] = container;
        return container;
    }

    /// <summary>Places a newly chosen design; null when it could not be made.</summary>
    public NailRoleItem? CreateNailItem(NailItem item) => Create(item, null);

    /// <summary>Places a saved design at its saved place and scale.</summary>
    public NailRoleItem? CreateCopyItem(NailItem item, FingerNailData data) => Create(item, data);

    NailRoleItem? Create(NailItem item, FingerNailData? data)
    {
        if (roleItemTemplate == null || nailRoot == null) return null;
        var node = roleItemTemplate.Instantiate(Container(item.Category));
        var role = node.GetComponent<NailRoleItem>() ?? node.AddComponent(new NailRoleItem());
        lastItem = role;
        role._nailItem = item;
        role.SetSprite(NailDesigns.Big(Node.RequireHost(), item.nailObject.ID));
        if (data != null)
        {
            node.LocalPosition = new Vector2(data.x, data.y);
            node.LocalScale = new Vector2(data.scalex, data.scaley);
        }
        Register(role, item, restoring: data != null);
        return role;
    }

    void Register(NailRoleItem role, NailItem item, bool restoring)
    {
        if (HandSpaGameMgr.IsLayer(item.Category))
        {
            var mask = role.Node.AddComponent(new FingerNailMask());
            mask.OnStart(true, restoring);
            Data.Dic_CreateItem[item.nailObject.ID] = role;
            return;
        }
        Data.PiecesOf(item.Category)?.Add(role);
        if (!restoring) role.Node.LocalPosition = PieceStart;
    }

    /// <summary>Takes the placed layer design of <paramref name="item"/> off the nail.</summary>
    public void RemoveItem(NailItem item)
    {
        if (Data.Dic_CreateItem.Remove(item.nailObject.ID, out var role)) role.Node.Destroy();
    }

    /// <summary>The designs on the nail, in drawing order (container order, then placing order).</summary>
    public List<NailRoleItem> Placed()
    {
        var list = new List<NailRoleItem>();
        if (nailRoot == null) return list;
        foreach (var container in nailRoot.Children)
            foreach (var child in container.Children)
                if (child.IsAlive && child.ActiveSelf && child.GetComponent<NailRoleItem>() is { _nailItem: not null } role) list.Add(role);
        return list;
    }

    /// <summary>Saves the finger; it counts as decorated only when the save was written and holds a design.</summary>
    public bool Save(NailEnumType finger)
    {
        var record = new LocalFingerNailDateItem { SaveNameID = (int)finger };
        foreach (var role in Placed())
            record.list_FingerDataItem.Add(new FingerNailData
            {
                id = role._nailItem!.nailObject.ID,
                x = role.Node.LocalPosition.X,
                y = role.Node.LocalPosition.Y,
                scalex = role.Node.LocalScale.X,
                scaley = role.Node.LocalScale.Y,
            });
        var saved = FingerSave.Save(Node.RequireHost(), record);
        // A failed save leaves the finger as it was on disk: it is not marked decorated by designs it does not hold.
        if (saved) Data.Dic_NailCompleteState[finger] = record.list_FingerDataItem.Count > 0;
        return saved;
    }
}
