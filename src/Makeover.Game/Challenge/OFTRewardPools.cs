namespace Makeover.Game.Challenge;

/// <summary>
/// The random offer beyond the table: the items behind a rewarded video that the player does not own
/// yet, one pool per kind, and up to three picks drawn from them, each pool about half the time.
/// </summary>
public sealed class OFTRewardPools
{
    /// <summary>Picks drawn at most.</summary>
    public const int MaxPicks = 3;

    public readonly List<int> makeUpPool = new();
    public readonly List<int> dressUpPool = new();

    /// <summary>Picks of the last draw.</summary>
    public int pickCount = MaxPicks;

    /// <summary>A whole number from the first value up to, not including, the second (the draws of a test can be fixed).</summary>
    public Func<int, int, int> Next { get; set; } = Random.Shared.Next;

    /// <summary>Fills both pools: the items of each kind behind a video, less those the player owns.</summary>
    public void Build(IEnumerable<int> makeupBehindVideo, IEnumerable<int> ownedMakeup, IEnumerable<int> dressBehindVideo, IEnumerable<int> ownedDress)
    {
        Fill(makeUpPool, makeupBehindVideo, ownedMakeup);
        Fill(dressUpPool, dressBehindVideo, ownedDress);
    }

    /// <summary>True when neither pool has an item left.</summary>
    public bool IsEmpty => makeUpPool.Count == 0 && dressUpPool.Count == 0;

    /// <summary>
    /// Draws min(3, items in both pools) picks without repeats: 1 to 50 of 100 takes the dress pool,
    /// 51 to 100 the makeup pool (an empty pool leaves the other), then an item of it at random. Each pick
    /// leaves its pool and is handed to <paramref name="picked"/>.
    /// </summary>
    public void PickRandomRewards(Action<OFT_RewardType, int> picked)
    {
        ArgumentNullException.ThrowIfNull(picked);
        pickCount = Math.Min(dressUpPool.Count + makeUpPool.Count, MaxPicks);
        for (var made = 0; made < pickCount; made++)
        {
            // A draw for an empty pool would only be drawn again until it named the other one.
            var dress = dressUpPool.Count > 0 && (makeUpPool.Count == 0 || Next(1, 101) <= 50);
            var pool = dress ? dressUpPool : makeUpPool;
            var index = Next(0, pool.Count);
            var id = pool[index];
            pool.RemoveAt(index);
            picked(dress ? OFT_RewardType.dress : OFT_RewardType.makeup, id);
        }
    }

    static void Fill(List<int> pool, IEnumerable<int> behindVideo, IEnumerable<int> owned)
    {
        pool.Clear();
        var have = owned.ToHashSet();
        foreach (var id in behindVideo)
            if (!have.Contains(id) && !pool.Contains(id)) pool.Add(id);
    }
}
