namespace Corvanta.Platform.Physics;

/// <summary>Turns the pairs found touching in each step into enter, stay and exit events, in the order of their keys.</summary>
internal sealed class ContactTracker
{
    private readonly Dictionary<ulong, ContactPair> _byKey = [];
    private readonly List<ContactPair> _live = [];
    private readonly List<ContactPair> _ended = [];
    private readonly Stack<ContactPair> _pool = new();
    private readonly List<(ContactPair Pair, ContactPhase Phase)> _events = [];
    private int _stamp;

    public List<(ContactPair Pair, ContactPhase Phase)> Events => _events;

    public void BeginStep()
    {
        // Ended pairs are recycled only now, so that the events of the last step could still read them.
        foreach (var pair in _ended) _pool.Push(pair);
        _ended.Clear();
        _events.Clear();
        _stamp++;
    }

    /// <summary>Notes a pair as touching in this step; returns it with whether it was already touching earlier in it.</summary>
    public ContactPair Touch(ulong key, Collider a, Collider b, out bool seenThisStep)
    {
        if (!_byKey.TryGetValue(key, out var pair))
        {
            pair = _pool.TryPop(out var recycled) ? recycled : new ContactPair();
            (pair.Key, pair.IsNew, pair.Silenced, pair.Removed, pair.Stamp) = (key, true, false, false, 0);
            _byKey.Add(key, pair);
            _live.Add(pair);
        }

        seenThisStep = pair.Stamp == _stamp;
        if (!seenThisStep) (pair.A, pair.B, pair.Stamp) = (a, b, _stamp);
        return pair;
    }

    /// <summary>Lists this step's events by key: enter for new pairs, stay for lasting ones, exit for ended ones.</summary>
    public void Collect()
    {
        SortByKey();
        var kept = 0;
        for (var i = 0; i < _live.Count; i++)
        {
            var pair = _live[i];
            if (pair.Stamp == _stamp)
            {
                _events.Add((pair, pair.IsNew ? ContactPhase.Enter : ContactPhase.Stay));
                pair.IsNew = pair.Silenced = false;
                _live[kept++] = pair;
                continue;
            }

            if (!pair.Silenced)
            {
                pair.ForA.ClearContacts();
                pair.ForB.ClearContacts();
                _events.Add((pair, ContactPhase.Exit));
            }

            End(pair);
        }

        _live.RemoveRange(kept, _live.Count - kept);
    }

    /// <summary>Ends the pairs of a collider that left play, without exit events. A collision of a body whose other
    /// colliders still touch goes on; one that stops touching then ends silently.</summary>
    public void Forget(Collider collider)
    {
        var kept = 0;
        for (var i = 0; i < _live.Count; i++)
        {
            var pair = _live[i];
            if (pair.A != collider && pair.B != collider)
            {
                _live[kept++] = pair;
                continue;
            }

            if (IsCollisionTracker && collider.Body is { IsRegistered: true })
            {
                pair.Silenced = true;
                _live[kept++] = pair;
                continue;
            }

            End(pair);
        }

        _live.RemoveRange(kept, _live.Count - kept);
    }

    /// <summary>Ends every pair one of whose sides is that body, without exit events.</summary>
    public void Forget(Rigidbody body)
    {
        var kept = 0;
        for (var i = 0; i < _live.Count; i++)
        {
            var pair = _live[i];
            if (pair.A.Body == body || pair.B.Body == body) End(pair);
            else _live[kept++] = pair;
        }

        _live.RemoveRange(kept, _live.Count - kept);
    }

    /// <summary>Collisions pair bodies, which outlive any one of their colliders.</summary>
    public bool IsCollisionTracker { get; init; }

    private void End(ContactPair pair)
    {
        pair.Removed = true;
        _byKey.Remove(pair.Key);
        _ended.Add(pair);
    }

    private void SortByKey()
    {
        for (var i = 1; i < _live.Count; i++)
        {
            var item = _live[i];
            var j = i - 1;
            while (j >= 0 && _live[j].Key > item.Key)
            {
                _live[j + 1] = _live[j];
                j--;
            }

            _live[j + 1] = item;
        }
    }
}
