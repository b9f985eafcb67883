namespace Makeover.Game.Challenge;

/// <summary>How the step that opened the end window ended: its goal judged, or skipped (by a video, or a step not in the game).</summary>
public enum ChallengeStepEnd
{
    Judged = 0,
    Skipped = 1,
}
