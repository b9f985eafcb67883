using Makeover.Engine.Scene;
using Makeover.Engine.UI;

namespace Makeover.Game.Core.Widgets;

/// <summary>A list of buttons set by the layout, read by the screen that owns it.</summary>
public sealed class ButtonArray : Component, IRemapClonedReferences
{
    /// <summary>The buttons in layout order.</summary>
    public Button[] btnArray = [];

    protected override void OnCloned(Component source)
    {
        base.OnCloned(source);
        btnArray = (Button[])btnArray.Clone();
    }

    /// <summary>Points a copied list at the copy's buttons.</summary>
    public void RemapClonedReferences(CloneMap map)
    {
        for (var i = 0; i < btnArray.Length; i++) btnArray[i] = map.Map(btnArray[i])!;
    }
}
