using Makeover.Engine.Scene;

namespace Makeover.Engine.Tweening;

// Controls over many tweens at once, by owner node or by id. Kill reaches tweens inside sequences
// too; the other controls act on top-level tweens and sequences, which drive their inner tweens.
public sealed partial class TweenRunner
{
    enum Control { Kill, KillComplete, Complete, Pause, Play, Rewind, Restart }

    /// <summary>Kills the tweens owned by <paramref name="owner"/> (completing them first with <paramref name="complete"/>). Returns how many.</summary>
    public int Kill(Node owner, bool complete = false) => Apply(owner, null, complete ? Control.KillComplete : Control.Kill);

    /// <summary>Kills the tweens whose id equals <paramref name="id"/> (completing them first with <paramref name="complete"/>). Returns how many.</summary>
    public int KillById(object id, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(id);
        return Apply(null, id, complete ? Control.KillComplete : Control.Kill);
    }

    /// <summary>Kills every tween of this host.</summary>
    public int KillAll(bool complete = false)
    {
        var n = 0;
        // Tweens made by OnKill callbacks while this runs are left alive.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.Killed || t.Parent != null) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    /// <summary>Jumps the tweens owned by <paramref name="owner"/> to their end and completes them.</summary>
    public int Complete(Node owner) => Apply(owner, null, Control.Complete);

    /// <summary>Completes the top-level tweens and sequences whose id equals <paramref name="id"/>. Returns how many.</summary>
    public int CompleteById(object id) => Apply(null, id ?? throw new ArgumentNullException(nameof(id)), Control.Complete);

    /// <summary>Pauses the tweens owned by <paramref name="owner"/>.</summary>
    public int Pause(Node owner) => Apply(owner, null, Control.Pause);

    /// <summary>Pauses the top-level tweens and sequences whose id equals <paramref name="id"/>. Returns how many.</summary>
    public int PauseById(object id) => Apply(null, id ?? throw new ArgumentNullException(nameof(id)), Control.Pause);

    /// <summary>Plays the paused tweens owned by <paramref name="owner"/>.</summary>
    public int Play(Node owner) => Apply(owner, null, Control.Play);

    /// <summary>Plays the top-level tweens and sequences whose id equals <paramref name="id"/>. Returns how many.</summary>
    public int PlayById(object id) => Apply(null, id ?? throw new ArgumentNullException(nameof(id)), Control.Play);

    /// <summary>Puts the tweens owned by <paramref name="owner"/> back at their start values and pauses them.</summary>
    public int Rewind(Node owner) => Apply(owner, null, Control.Rewind);

    /// <summary>Rewinds the top-level tweens and sequences whose id equals <paramref name="id"/>. Returns how many.</summary>
    public int RewindById(object id) => Apply(null, id ?? throw new ArgumentNullException(nameof(id)), Control.Rewind);

    /// <summary>Plays the tweens owned by <paramref name="owner"/> again from their start.</summary>
    public int Restart(Node owner) => Apply(owner, null, Control.Restart);

    /// <summary>Restarts the top-level tweens and sequences whose id equals <paramref name="id"/>. Returns how many.</summary>
    public int RestartById(object id) => Apply(null, id ?? throw new ArgumentNullException(nameof(id)), Control.Restart);

    /// <summary>
    /// True when a live tween owned by <paramref name="owner"/>, or a sequence holding one, has not
    /// completed yet; with <paramref name="playingOnly"/>, paused ones do not count.
    /// </summary>
    public bool IsTweening(Node owner, bool playingOnly = false)
    {
        ArgumentNullException.ThrowIfNull(owner);
        foreach (var t in _tweens)
        {
            if (t.Killed || t.Parent != null || t.Completed || (playingOnly && t.Paused)) continue;
            if (Tweening(t, owner, playingOnly)) return true;
        }
        return false;

        static bool Tweening(Tween t, Node owner, bool playingOnly)
        {
            if (t.Killed) return false;
            if (t.Owner == owner) return true;
            if (t is not Sequence s) return false;
            for (var i = 0; i < s.EntryCount; i++)
                if (s.ChildAt(i) is { } child && Tweening(child, owner, playingOnly)) return true;
            return false;
        }
    }

    /// <summary>Whether a live, unfinished tween carries <paramref name="id"/>.</summary>
    public bool IsTweeningId(object id)
    {
        ArgumentNullException.ThrowIfNull(id);
        foreach (var t in _tweens)
            if (!t.Killed && t.Parent == null && !t.Completed && Equals(t.Id, id)) return true;
        return false;
    }

    int Apply(Node? owner, object? id, Control control)
    {
        var n = 0;
        // Index loop: callbacks may add tweens while this runs; those are not touched.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.Killed || t.Parent != null) continue;
            if (Matches(t, owner, id)) { Run(t, control); n++; }
            else if (control is Control.Kill or Control.KillComplete && t is Sequence s) n += KillInside(s, owner, id);
        }
        return n;
    }

    static int KillInside(Sequence s, Node? owner, object? id)
    {
        var n = 0;
        for (var i = 0; i < s.EntryCount; i++)
        {
            if (s.ChildAt(i) is not { Killed: false } child) continue;
            if (Matches(child, owner, id)) { child.KillCore(callbacks: true); n++; }
            else if (child is Sequence inner) n += KillInside(inner, owner, id);
        }
        return n;
    }

    static bool Matches(Tween t, Node? owner, object? id) => owner != null ? t.Owner == owner : Equals(t.Id, id);

    static void Run(Tween t, Control control)
    {
        switch (control)
        {
            case Control.Kill: t.Kill(); break;
            case Control.KillComplete: t.Kill(complete: true); break;
            case Control.Complete: t.Complete(); break;
            case Control.Pause: t.PauseCore(); break;
            case Control.Play: t.PlayCore(); break;
            case Control.Rewind: t.Rewind(); break;
            case Control.Restart: t.Restart(); break;
        }
    }
}
