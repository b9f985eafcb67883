using System.Globalization;
using Makeover.Engine.Scene;
using Makeover.Game.Core.Events;

namespace Makeover.Game.Album;

/// <summary>One cell of the card editor's constellation tab: star signs 1 to 12.</summary>
public sealed class ConstellationItem(Node cell, int id)
    : CardChoiceItem<ConstellationItem>(cell, id, "constellation" + id.ToString(CultureInfo.InvariantCulture), card => card.constellation, EventType.ConstellationSelecetd);
