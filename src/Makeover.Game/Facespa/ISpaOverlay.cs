using Makeover.Engine.Core;

namespace Makeover.Game.Facespa;

/// <summary>A picture laid over the face in the face spa, as the shared face spa state sees it.</summary>
public interface ISpaOverlay
{
    /// <summary>Sets the colour of the overlay's picture (white with alpha 0 hides it).</summary>
    void SetColor(Color color);
}
