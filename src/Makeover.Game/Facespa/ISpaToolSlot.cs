namespace Makeover.Game.Facespa;

/// <summary>The slot of one face spa tool, registered in the shared face spa state by its tool id.</summary>
public interface ISpaToolSlot;
