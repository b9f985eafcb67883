using System.Numerics;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;

namespace Makeover.Game.Challenge;

/// <summary>
/// The dressed figure of a dress-up goal, put into the goal window when the window itself shows
/// nothing for the level's last step: the heroine wearing the goal's items and hair colour.
/// </summary>
public static class ChallengeGoalPreview
{
    /// <summary>The name of the preview's node in the goal window's frame.</summary>
    public const string NodeName = "GoalPreview";

    /// <summary>How much of its size the figure keeps in the window.</summary>
    public const float FigureScale = 0.55f;

    /// <summary>
    /// Adds the dressed figure of the level's last step to <paramref name="window"/> when that step is a
    /// dress-up goal shown as no picture and the window shows no goal of its own. True when added.
    /// </summary>
    public static bool AddTo(GameHost host, Node window, LevelChallengeDataMgr manager)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(manager);
        if (manager.challengeLevelObj is not { isGraph: false } level || level.type.Count == 0) return false;
        var last = level.type.Count - 1;
        if (level.type[last] != (int)ChallengeGameType.dressup || last >= level.comb.Count) return false;
        if (window.Find("Frame") is not { } frame || frame.Find(NodeName) != null) return false;
        if (frame.Find("Content") is { } content && content.Children.Count > 0) return false;
        if (!manager.Dic_ChallengeDressUpObj.TryGetValue(level.comb[last], out var goal))
        {
            host.Log.Error($"Challenge level {level.ID} names dress-up goal {level.comb[last]}, which '{LevelChallengeDataMgr.Path_CombDressUp}' does not have.");
            return false;
        }
        if (ChallengeExits.Of(host).DressPreview(frame, goal) is not { } figure) return false;
        figure.Name = NodeName;
        // The figure stands on its node's centre: its feet go near the bottom of the goal's room.
        figure.AnchoredPosition = (frame.Find("Content")?.AnchoredPosition ?? Vector2.Zero) + new Vector2(0, -205);
        figure.LocalScale = new Vector2(FigureScale, FigureScale);
        return true;
    }
}
