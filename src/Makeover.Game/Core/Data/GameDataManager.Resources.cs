using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.Scene;

namespace Makeover.Game.Core.Data;

// Things made once and handed to many screens.
public sealed partial class GameDataManager
{
    /// <summary>Layout of the guide fingers that the face spa, the makeup studio and the slide hints move.</summary>
    public const string FingerLayout = "MakeUp/Prefabs/Other/Finger";

    UiMaterial? _mask;
    UiMaterial? _maskIcon;
    Node? _fingerParent;

    /// <summary>The mask material given to the makeup layers; each layer copies it before setting its mask.</summary>
    public UiMaterial _Mask => _mask ??= UiMaterial.Mask((Sprite?)null);

    /// <summary>The mask material copied by the face spa's step pictures.</summary>
    public UiMaterial MaskIcon => _maskIcon ??= UiMaterial.Mask((Sprite?)null);

    /// <summary>
    /// The container of the guide fingers, built from <see cref="FingerLayout"/> under "Env/CanvasTips" on
    /// first read and again after it was destroyed. Null (logged) while the tips layer or the layout is missing.
    /// </summary>
    public Node? FIngerParent
    {
        get
        {
            if (_fingerParent is { IsAlive: true }) return _fingerParent;
            var tips = _host.Find("Env/CanvasTips");
            if (tips == null)
            {
                _host.Log.Error("The guide fingers need the layer 'Env/CanvasTips', which is not built.");
                return _fingerParent = null;
            }
            return _fingerParent = _host.TryInstantiate(FingerLayout, tips);
        }
    }

    /// <summary>Hides every guide finger.</summary>
    public void HideFinger()
    {
        if (FIngerParent is not { } fingers) return;
        foreach (var finger in fingers.Children) finger.SetActive(false);
    }
}
