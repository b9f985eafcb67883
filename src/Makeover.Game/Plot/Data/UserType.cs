namespace Makeover.Game.Plot.Data;

/// <summary>Who speaks a dialogue line, and so which sub-panel of the line view shows it.</summary>
public enum UserType
{
    /// <summary>The heroine: "PlayerPanel".</summary>
    player = 0,

    /// <summary>A non-player character: "NpcPanel".</summary>
    npc = 1,

    /// <summary>The narrator: "AsidePanel", without a name.</summary>
    aside = 2,
}
