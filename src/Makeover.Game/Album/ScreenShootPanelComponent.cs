using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Tools;

namespace Makeover.Game.Album;

/// <summary>The photo studio's seven buttons: the four of a normal photo and the three of a challenge.</summary>
public sealed class ScreenShootPanelComponent : Component
{
    public Button? CloseButton, ShareButton, SaveShootButton, ShareToCommunityButton;
    public Button? Challenge_Home, Challenge_ShareToCommunityButton, Challenge_NextLevelButton;

    /// <summary>Finds the buttons under the studio's "UI".</summary>
    public void Bind(Node ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        CloseButton = ui.Require<Button>("Close");
        ShareButton = ui.Require<Button>("Share");
        SaveShootButton = ui.Require<Button>("SaveShoot");
        ShareToCommunityButton = ui.Require<Button>("ShareToCommunity");
        Challenge_Home = ui.Require<Button>("Challenge_Home");
        Challenge_ShareToCommunityButton = ui.Require<Button>("Challenge_ShareToCommunity");
        Challenge_NextLevelButton = ui.Require<Button>("Challenge_NextLevel");
    }
}
