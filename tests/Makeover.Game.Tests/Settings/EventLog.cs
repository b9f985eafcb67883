using Makeover.Game.Core.Events;

namespace Makeover.Game.Tests.Settings;

/// <summary>Records the broadcasts of a few event codes, with their argument.</summary>
internal sealed class EventLog
{
    public List<(EventType Event, object? Arg)> Seen { get; } = new();

    public EventLog Listen(params EventType[] codes)
    {
        foreach (var code in codes) EventCenter.AddListener(code, () => Seen.Add((code, null)));
        return this;
    }

    public EventLog Listen<T>(params EventType[] codes)
    {
        foreach (var code in codes) EventCenter.AddListener<T>(code, arg => Seen.Add((code, arg)));
        return this;
    }

    public int Count(EventType code) => Seen.Count(s => s.Event == code);

    public object?[] Args(EventType code) => Seen.Where(s => s.Event == code).Select(s => s.Arg).ToArray();

    /// <summary>Listens to every code the saved settings broadcast, each with the argument kind it is used with.</summary>
    public static EventLog ForSettings() => new EventLog()
        .Listen(EventType.BGM, EventType.UpdateCardNum, EventType.FaceMove)
        .Listen<float>(EventType.CompleteValue, EventType.ZhengFace, EventType.BIZI, EventType.MianMo, EventType.TuMianMo)
        .Listen<string>(EventType.BackMup)
        .Listen<int>(EventType.Community)
        .Listen<bool>(EventType.GoodReputation);
}
