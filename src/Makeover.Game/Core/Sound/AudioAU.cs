namespace Makeover.Game.Core.Sound;

/// <summary>The sound manager's playback channels (the audio device's channels of the same numbers).</summary>
public enum AudioAU
{
    /// <summary>Short one-shot sounds: buttons, pages, stars, chat.</summary>
    effect = 0,

    /// <summary>The looping tool sounds of the spas.</summary>
    water = 1,

    /// <summary>The dressing sound of plot mode.</summary>
    dress = 2,
}
