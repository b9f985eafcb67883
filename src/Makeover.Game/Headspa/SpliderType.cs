namespace Makeover.Game.Headspa;

/// <summary>The two decoration images of the head spa: the first page's and the washing page's.</summary>
public enum SpliderType
{
    spider = 0,
    xifa_spider = 1,
}
