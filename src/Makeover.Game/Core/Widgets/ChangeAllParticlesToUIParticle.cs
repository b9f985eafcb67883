using Makeover.Engine.Scene;

namespace Makeover.Game.Core.Widgets;

/// <summary>
/// Makes the particle effects under its object draw inside the interface and never catch touches.
/// The engine draws no particle systems (the game's effects are tweened images, which already belong
/// to the interface and are placed in layouts with touches off), so there is nothing to convert; the
/// component stays so that layouts carrying it load unchanged.
/// </summary>
public sealed class ChangeAllParticlesToUIParticle : Component
{
}
