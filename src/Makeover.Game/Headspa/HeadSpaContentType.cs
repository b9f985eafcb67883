namespace Makeover.Game.Headspa;

/// <summary>A page of the head spa's tool bar, from 1.</summary>
public enum HeadSpaContentType
{
    one = 1,
    two = 2,
    three = 3,
}
