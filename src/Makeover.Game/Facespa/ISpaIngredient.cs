namespace Makeover.Game.Facespa;

/// <summary>An ingredient of the fruit face mask, registered in the shared face spa state.</summary>
public interface ISpaIngredient;
