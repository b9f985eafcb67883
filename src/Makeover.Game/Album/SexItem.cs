using Makeover.Engine.Scene;
using Makeover.Game.Core.Events;

namespace Makeover.Game.Album;

/// <summary>One cell of the card editor's sex tab: 1 man, 2 woman.</summary>
public sealed class SexItem(Node cell, int id)
    : CardChoiceItem<SexItem>(cell, id, id == 1 ? "man" : "woman", card => card.sex, EventType.SexSelected);
