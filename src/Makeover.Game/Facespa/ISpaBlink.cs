namespace Makeover.Game.Facespa;

/// <summary>The blink of a face spa guide line: a paused, endlessly looping fade.</summary>
public interface ISpaBlink
{
    /// <summary>Starts the blink again from its beginning (from transparent).</summary>
    void Restart();

    /// <summary>Holds the blink where it is.</summary>
    void Pause();
}
