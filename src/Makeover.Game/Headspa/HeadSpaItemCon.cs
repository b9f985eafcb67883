using Makeover.Engine.Input;
using Makeover.Engine.UI;
using Makeover.Game.Core.Care;
using Makeover.Game.Core.GameState;
using Makeover.Game.Core.Sound;

namespace Makeover.Game.Headspa;

/// <summary>
/// What the seven head spa tools add to the care games' tool: a tool may be picked up only once the
/// step before it in the combination is done, and it reports its step by its place in the combination.
/// </summary>
public abstract class HeadSpaItemCon : CareTool
{
    public HeadSpaItem? m_HeadSpaItem;
    public int _index;
    public bool IsLast;

    protected static HeadSpaDataManager Data => HeadSpaDataManager.Instance;
    protected static HeadSpaPanel? Panel => HeadSpaPanel.Instance;
    protected static bool InChallenge => GameTypeCon.Instance.ChallengeGameType;

    /// <summary>
    /// Called once by the slot right after it adds the tool. <paramref name="keepShadow"/> leaves the
    /// slot's shadow showing while the tool is held (the brush, whose bowl stays in the slot).
    /// </summary>
    public virtual void OnInit(Image image, HeadSpaItem slot, bool keepShadow, int index, bool last)
    {
        ArgumentNullException.ThrowIfNull(image);
        ArgumentNullException.ThrowIfNull(slot);
        _index = index;
        IsLast = last;
        m_HeadSpaItem = slot;
        OnInit(image, slot.transform, slot.Shadow?.Node, !keepShadow, Panel?.m_HeadSpaPanelComponent?.itemParent);
    }

    /// <summary>The first step may always be picked up; any other once the step before it is done.</summary>
    public void JudgeIsCanMove() => IsCanMove = PreviousStepDone();

    /// <summary>True for the first step, or when the step before this one in the combination is done.</summary>
    protected bool PreviousStepDone()
    {
        if (_index == 0) return true;
        var list = Data.list_HeadStepType;
        return _index - 1 < list.Count && Data.IsStepDone((HeadSpaStepType)list[_index - 1]);
    }

    protected override bool CanPickUp() => PreviousStepDone();

    protected override void Pressed(PointerEventData e) { }

    /// <summary>Stops the looping tool sound.</summary>
    protected static void StopToolSound() => AudioSourceManager.Instance.StopEffect(AudioAU.water);

    /// <summary>Plays a tool's looping sound on the water channel.</summary>
    protected static void PlayToolSound(VideoEffect clip) => AudioSourceManager.Instance.PlayEffect(clip, AudioAU.water, true);

    /// <summary>In a challenge, the last tool of its page shows Next once its step is done.</summary>
    protected void Challenge_NextbtnShowState()
    {
        if (InChallenge && IsLast) Panel?.NextbtnShowState(true);
    }
}
