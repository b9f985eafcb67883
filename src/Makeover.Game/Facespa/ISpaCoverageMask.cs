namespace Makeover.Game.Facespa;

/// <summary>The coverage mask of a face spa overlay, registered in the shared face spa state by its overlay kind.</summary>
public interface ISpaCoverageMask;
