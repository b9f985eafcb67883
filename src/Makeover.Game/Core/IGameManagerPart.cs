namespace Makeover.Game.Core;

/// <summary>
/// A piece of per-game behaviour that lives as long as the game manager: it is attached when the game
/// manager wakes, ticked each frame in the order the parts were given, and detached when it is
/// destroyed. The composition root supplies the parts (ad timers, the card's like timer, the focus
/// report), so the game manager itself knows no feature.
/// </summary>
public interface IGameManagerPart
{
    void Attach(GameManager gm);

    void Tick(float dt);

    void Detach();
}
