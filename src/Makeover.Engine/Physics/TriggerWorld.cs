using Makeover.Engine.Core;
using Makeover.Engine.Scene;

namespace Makeover.Engine.Physics;

/// <summary>
/// 2D trigger overlaps, tested once a frame after the update pass. A sort and sweep along x finds
/// candidate pairs (plenty for tens of triggers); only pairs with at least one mover
/// (<see cref="TriggerBody"/>) are tested. Enters and exits are delivered in a stable order.
/// </summary>
public sealed class TriggerWorld
{
    readonly List<Trigger> _triggers = new();
    readonly Dictionary<long, (Trigger A, Trigger B)> _contacts = new();

    // Per-frame scratch, kept to avoid garbage each frame.
    readonly List<Candidate> _candidates = new();
    readonly List<int> _sweep = new();
    readonly HashSet<long> _overlapping = new();
    readonly List<long> _keys = new();
    int _nextId;

    internal TriggerWorld(GameHost host) { Host = host; }
    internal GameHost Host { get; }

    /// <summary>How many pairs overlap now.</summary>
    public int ContactCount => _contacts.Count;

    internal void Join(Trigger t)
    {
        if (t.Joined) return;
        if (t.Id == 0) t.Id = ++_nextId;
        t.Joined = true;
        t.World = this;
        _triggers.Add(t);
    }

    /// <summary>Ends every overlap of <paramref name="t"/> with exits and stops testing it until it is enabled again.</summary>
    internal void Leave(Trigger t, bool nodeDestroyed)
    {
        if (!t.Joined) return;
        t.Joined = false;
        _triggers.Remove(t);
        _keys.Clear();
        foreach (var (key, pair) in _contacts)
            if (pair.A == t || pair.B == t) _keys.Add(key);
        _keys.Sort();
        foreach (var key in _keys.ToArray())
        {
            if (!_contacts.Remove(key, out var pair)) continue;
            var other = pair.A == t ? pair.B : pair.A;
            Deliver(other, t, enter: false);
            if (!nodeDestroyed) Deliver(t, other, enter: false);
        }
    }

    internal bool AreTouching(Trigger a, Trigger b) => _contacts.ContainsKey(Key(a, b));

    internal int CountTouching(Trigger t)
    {
        var n = 0;
        foreach (var pair in _contacts.Values) if (pair.A == t || pair.B == t) n++;
        return n;
    }

    internal void Step()
    {
        CollectCandidates();
        FindOverlaps();

        // Exits first, so a handler that moves from one area to the next hears "left A" before "entered B".
        _keys.Clear();
        foreach (var key in _contacts.Keys) if (!_overlapping.Contains(key)) _keys.Add(key);
        _keys.Sort();
        foreach (var key in _keys.Count == 0 ? [] : _keys.ToArray())
        {
            if (!_contacts.Remove(key, out var pair)) continue;
            Deliver(pair.A, pair.B, enter: false);
            Deliver(pair.B, pair.A, enter: false);
        }

        _keys.Clear();
        foreach (var key in _overlapping) if (!_contacts.ContainsKey(key)) _keys.Add(key);
        if (_keys.Count == 0) { _candidates.Clear(); return; }
        _keys.Sort();
        var byId = _candidates.ToDictionary(c => c.Trigger.Id, c => c.Trigger);
        foreach (var key in _keys.ToArray())
        {
            var a = byId[(int)(key >> 32)];
            var b = byId[(int)(key & 0xFFFFFFFF)];
            // An earlier callback this frame may have switched either side off.
            if (!a.Joined || !b.Joined || !a.IsActiveAndEnabled || !b.IsActiveAndEnabled) continue;
            _contacts[key] = (a, b);
            Deliver(a, b, enter: true);
            if (_contacts.ContainsKey(key)) Deliver(b, a, enter: true);
        }
        _candidates.Clear();
    }

    void CollectCandidates()
    {
        _candidates.Clear();
        for (var i = _triggers.Count - 1; i >= 0; i--)
        {
            var t = _triggers[i];
            if (!t.IsAlive || t.Node == null || !t.Node.IsAlive) { t.Joined = false; _triggers.RemoveAt(i); }
        }
        foreach (var t in _triggers)
        {
            if (!t.IsActiveAndEnabled || t.DestroyPending || t.Node.SceneHost != Host) continue;
            TriggerShape shape;
            try { shape = t.WorldShape(); }
            catch (Exception e) { Host.Log.Error($"Trigger shape of '{t.Node.Path}'", e); continue; }
            if (!shape.IsFinite) continue;
            var body = t.Node.GetComponentInParent<TriggerBody>();
            if (body is { IsActiveAndEnabled: false }) body = null;
            _candidates.Add(new Candidate(t, shape, body));
        }
        _candidates.Sort((x, y) => x.Shape.MinX.CompareTo(y.Shape.MinX) is var c && c != 0 ? c : x.Trigger.Id.CompareTo(y.Trigger.Id));
    }

    void FindOverlaps()
    {
        _overlapping.Clear();
        _sweep.Clear();
        for (var i = 0; i < _candidates.Count; i++)
        {
            var a = _candidates[i];
            // Drop the candidates that end left of this one; the rest are still open.
            var open = 0;
            for (var k = 0; k < _sweep.Count; k++)
                if (_candidates[_sweep[k]].Shape.MaxX >= a.Shape.MinX) _sweep[open++] = _sweep[k];
            _sweep.RemoveRange(open, _sweep.Count - open);
            foreach (var j in _sweep)
            {
                var b = _candidates[j];
                if (a.Body == null && b.Body == null) continue;
                if (a.Body != null && a.Body == b.Body) continue;
                if (a.Trigger.Node == b.Trigger.Node) continue;
                if (TriggerGeometry.Overlap(a.Shape, b.Shape)) _overlapping.Add(Key(a.Trigger, b.Trigger));
            }
            _sweep.Add(i);
        }
    }

    void Deliver(Trigger to, Trigger other, bool enter)
    {
        var node = to.Node;
        if (node == null || !node.IsAlive) return;
        foreach (var c in node.Components.ToArray())
        {
            if (c is not ITriggerHandler handler || !c.IsAlive) continue;
            if (enter && !c.IsActiveAndEnabled) continue;
            try
            {
                if (enter) handler.OnTriggerEnter(other);
                else handler.OnTriggerExit(other);
            }
            catch (Exception e)
            {
                Host.Log.Error($"{c.GetType().Name}.{(enter ? "OnTriggerEnter" : "OnTriggerExit")} on '{node.Path}'", e);
            }
        }
    }

    static long Key(Trigger a, Trigger b)
    {
        var (lo, hi) = a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);
        return (long)lo << 32 | (uint)hi;
    }

    readonly record struct Candidate(Trigger Trigger, TriggerShape Shape, TriggerBody? Body);
}
