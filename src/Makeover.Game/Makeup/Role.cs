using System.Globalization;
using System.Numerics;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Singletons;

namespace Makeover.Game.Makeup;

/// <summary>
/// The face being made up in the studio. Worn items become pieces on it, one drawing layer per
/// <see cref="DressObject.layerIndex01"/> (higher layers on top, each holding at most one piece); it
/// keeps the categories the player has touched, from which the completion rate follows, and it saves
/// the face per plot level and restores it, falling back to the packaged default face.
/// </summary>
/// <remarks>
/// Pieces are placed at their category's anchor, a child of the layout's "Anchors" node named by the
/// category value, so the art decides where eyeshadow or lipstick sits; a saved face keeps each piece's
/// own position.
/// </remarks>
public sealed partial class Role : MonoSingleton<Role>
{
    /// <summary>The node under the role whose children mark where each category's pieces go.</summary>
    public const string AnchorsName = "Anchors";

    readonly Dictionary<string, Node> layerParents = new(StringComparer.Ordinal);
    LocalRoleData? loadedRoleData;

    /// <summary>The face of the running studio, without creating one; null when no studio is open.</summary>
    public static Role? Current =>
        GameHost.CurrentOrNull is { } host && HostSlot<Role>.Of(host).Value is { IsAlive: true, Node.IsAlive: true } role ? role : null;

    /// <summary>The saved face read by the last restore.</summary>
    public LocalRoleData? LoadedRoleData => loadedRoleData;

    /// <summary>The layer nodes by layer number in decimal.</summary>
    public IReadOnlyDictionary<string, Node> LayerParents => layerParents;

    static GameDataManager Data => GameDataManager.Instance;

    protected override void Awake()
    {
        base.Awake();
        // The newest face is the studio's, also while an older one still waits for the end of its frame.
        // The base forgets it again when it is destroyed, unless a newer face has taken the slot.
        if (Host is { } host) HostSlot<Role>.Of(host).Set(this);
    }

    /// <summary>Puts a newly chosen item on the face (its rub-on pieces start hidden).</summary>
    public void CreateItem(int id)
    {
        if (!MakeupData.Instance.DressAllItem.TryGetValue(id, out var record))
        {
            Log.Warn($"Makeup item {id} is not in the makeup table.");
            return;
        }
        var piece = FindLayer(record, out var reused);
        if (piece == null) return;
        if (reused)
        {
            piece.SetSprite(PieceSprite(id));
            MakeupData.Instance.MakeUpItemDic[id] = piece;
            OnItemApplied(piece);
            return;
        }
        piece.Node.LocalPosition = AnchorOf(record.BigEquipTypeID);
        piece.SetSprite(PieceSprite(id));
        MakeupData.Instance.MakeUpItemDic[id] = piece;
        OnItemApplied(piece);
    }

    /// <summary>Puts a restored item on the face, at its saved position when asked; no feedback is played.</summary>
    public void CreateItemInit(int id, bool restorePosition)
    {
        if (!MakeupData.Instance.DressAllItem.TryGetValue(id, out var record))
        {
            Log.Warn($"Makeup item {id} is not in the makeup table.");
            return;
        }
        var piece = FindLayer(record, out var reused);
        if (piece == null) return;
        if (reused)
        {
            piece.SetSpriteInit(PieceSprite(id));
            MakeupData.Instance.MakeUpItemDic[id] = piece;
            return;
        }
        piece.Node.LocalPosition = AnchorOf(record.BigEquipTypeID);
        if (restorePosition && loadedRoleData?.Dic.TryGetValue(id, out var saved) == true)
        {
            piece.Node.LocalPosition = new Vector2(saved.Posx, saved.PosY);
            if (record.BigEquipTypeID.IsRubbed() && piece._Image is { } image) image.RaycastTarget = false;
        }
        piece.SetSpriteInit(PieceSprite(id));
        MakeupData.Instance.MakeUpItemDic[id] = piece;
    }

    /// <summary>Takes an item's piece off the face; its layer stays. An item without a piece does nothing.</summary>
    public void RemoveItem(int id)
    {
        if (MakeupData.Instance.MakeUpItemDic.TryGetValue(id, out var piece))
        {
            MakeupData.Instance.MakeUpItemDic.Remove(id);
            piece.Remove();
        }
    }

    /// <summary>
    /// The layer's piece for <paramref name="record"/>: the piece already on the item's layer (it is
    /// reused, and leaves the map under its old item), or a new piece on that layer, made when needed.
    /// </summary>
    MakeUpItem? FindLayer(DressObject record, out bool reused)
    {
        reused = false;
        var key = record.layerIndex01.ToString(CultureInfo.InvariantCulture);
        if (layerParents.TryGetValue(key, out var layer) && layer.IsAlive)
        {
            if (StayingPiece(layer) is { } existing)
            {
                if (existing.dressObject is { } old && MakeupData.Instance.MakeUpItemDic.TryGetValue(old.ID, out var mapped) && mapped == existing)
                    MakeupData.Instance.MakeUpItemDic.Remove(old.ID);
                existing.dressObject = record;
                reused = true;
                return existing;
            }
        }
        else
        {
            layer = new Node(key);
            layer.SetParent(Node, worldPositionStays: false);
            layer.SetSiblingIndex(LayerIndexFor(record.layerIndex01));
            layer.LocalPosition = Vector2.Zero;
            layer.LocalScale = Vector2.One;
            layerParents[key] = layer;
        }
        var host = Node.RequireHost();
        var made = host.TryInstantiate(ConstCenter.Layout_RoleItem, layer);
        var piece = made?.GetComponent<MakeUpItem>();
        if (piece == null)
        {
            made?.Destroy();
            Log.Error($"The piece template '{ConstCenter.Layout_RoleItem}' has no MakeUpItem.");
            return null;
        }
        piece.dressObject = record;
        return piece;
    }

    // A piece taken off this frame is gone for the rules, though its node lives to the frame's end.
    static MakeUpItem? StayingPiece(Node layer)
    {
        foreach (var child in layer.Children)
            if (child.GetComponent<MakeUpItem>() is { Removed: false, IsAlive: true } piece) return piece;
        return null;
    }

    int LayerIndexFor(int layerIndex)
    {
        var children = Node.Children;
        for (var i = 0; i < children.Count; i++)
            if (int.TryParse(children[i].Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > layerIndex) return i;
        return children.Count;
    }

    Vector2 AnchorOf(BigEquipType category)
    {
        var anchor = Node.Find(AnchorsName + "/" + ((int)category).ToString(CultureInfo.InvariantCulture));
        return anchor?.LocalPosition ?? Vector2.Zero;
    }

    static Engine.Graphics.Sprite? PieceSprite(int id) =>
        Core.Assets.LoaderManager.Instance.loader?.GetABSprite(id.ToString(CultureInfo.InvariantCulture));
}
