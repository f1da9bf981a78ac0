/*
 * Tracks which trigger–collider pairs overlap and tells both sides when a pair starts or stops.
 * Each physics step ends in UpdateTriggers, which stamps the overlapping pairs in _contacts and
 * queues the changes in _events; removing a collider ends its pairs through EndContactsOf. Both
 * then call Dispatch, which alone runs the component callbacks.
 */
namespace Yearbook.Platform;

public sealed partial class PhysicsWorld
{
    private struct Contact
    {
        public Collider Trigger;
        public Collider Other;
        /// <summary>
        /// The step that last saw the pair overlap: stamped 7 and not met again in step 8, the pair
        /// is dropped at the end of step 8.
        /// </summary>
        public long Seen;
        /// <summary>
        /// Set just before the enter callbacks run, so a pair that ends before its enter was
        /// delivered gives no exit either.
        /// </summary>
        public bool Entered;
    }

    private struct TriggerEvent
    {
        public Collider Trigger;
        public Collider Other;
        public bool Enter;
    }

    private readonly List<Contact> _contacts = new();
    private readonly List<TriggerEvent> _events = new();
    private bool _dispatching;
    private long _triggerStep;

    /// <summary>Number of trigger overlaps going on now.</summary>
    public int TriggerContactCount => _contacts.Count;

    private void UpdateTriggers()
    {
        _triggerStep++;
        for (var i = 0; i < _triggers.Count; i++)
        {
            var t = _triggers[i];
            // A still trigger can only meet what moves; a moving one looks around itself.
            var candidates = _moving;
            if (t.AttachedRigidbody != null)
            {
                _grid.Query(t.Bounds, _nearTrigger);
                candidates = _nearTrigger;
            }
            for (var j = 0; j < candidates.Count; j++)
            {
                var c = candidates[j];
                // A moving trigger finds itself in its own grid query.
                if (c == t) continue;
                // Two triggers meet once, from the one made first.
                if (c.IsTrigger && c.Id < t.Id) continue;
                if (t.AttachedRigidbody == null && c.AttachedRigidbody == null) continue;
                // Colliders carried by the same body never count as meeting.
                if (t.AttachedRigidbody != null && t.AttachedRigidbody == c.AttachedRigidbody) continue;
                if (!t.Overlaps(c)) continue;
                var k = Find(t, c);
                if (k >= 0)
                {
                    var contact = _contacts[k];
                    contact.Seen = _triggerStep;
                    // Contact is a struct, so the changed copy has to be written back.
                    _contacts[k] = contact;
                }
                else
                {
                    _contacts.Add(new Contact { Trigger = t, Other = c, Seen = _triggerStep });
                    _events.Add(new TriggerEvent { Trigger = t, Other = c, Enter = true });
                }
            }
        }
        // Runs backwards so that RemoveAt does not shift entries still to be checked.
        for (var k = _contacts.Count - 1; k >= 0; k--)
        {
            var contact = _contacts[k];
            if (contact.Seen == _triggerStep) continue;
            _contacts.RemoveAt(k);
            if (contact.Entered) _events.Add(new TriggerEvent { Trigger = contact.Trigger, Other = contact.Other });
        }
        Dispatch();
    }

    /// <summary>
    /// The match is ordered: the same two colliders with their roles swapped are another pair.
    /// </summary>
    private int Find(Collider trigger, Collider other)
    {
        for (var k = 0; k < _contacts.Count; k++)
            if (_contacts[k].Trigger == trigger && _contacts[k].Other == other) return k;
        return -1;
    }

    private void EndContactsOf(Collider c)
    {
        for (var k = _contacts.Count - 1; k >= 0; k--)
        {
            var contact = _contacts[k];
            if (contact.Trigger != c && contact.Other != c) continue;
            _contacts.RemoveAt(k);
            if (contact.Entered) _events.Add(new TriggerEvent { Trigger = contact.Trigger, Other = contact.Other });
        }
        Dispatch();
    }

    // Calls run after the scan, so a callback that switches things off cannot upset it; calls made while
    // dispatching join the same queue.
    private void Dispatch()
    {
        // A nested call returns at once; the outer loop reads the count afresh each turn and so
        // reaches what was just queued.
        if (_dispatching) return;
        _dispatching = true;
        try
        {
            for (var i = 0; i < _events.Count; i++)
            {
                var e = _events[i];
                if (e.Enter)
                {
                    var k = Find(e.Trigger, e.Other);
                    // An earlier callback may have removed either collider, and its contact with
                    // it; the stale enter is then skipped.
                    if (k < 0 || !e.Trigger.InWorld || !e.Other.InWorld) continue;
                    var contact = _contacts[k];
                    contact.Entered = true;
                    _contacts[k] = contact;
                }
                Notify(e.Trigger, e.Other, e.Enter);
                Notify(e.Other, e.Trigger, e.Enter);
            }
        }
        finally
        {
            // Also reached when a callback throws: undelivered events are dropped, and later
            // dispatches can still run.
            _events.Clear();
            _dispatching = false;
        }
    }

    // The collider's own object hears it, and so does the object of the rigid body it moves with.
    private static void Notify(Collider self, Collider other, bool enter)
    {
        Send(self.Object, other, enter);
        var body = self.AttachedRigidbody;
        // A body on the collider's own object was already told above, so it is not called twice.
        if (body != null && body.Object != self.Object) Send(body.Object, other, enter);
    }

    private static void Send(SceneObject target, Collider other, bool enter)
    {
        // An inactive object hears nothing, not even the exit its own deactivation caused; the
        // other side is still told.
        if (!target.ActiveInHierarchy) return;
        var list = target.Components;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            // Checked per component, since a callback earlier in this loop may have switched off
            // or destroyed a later one.
            if (!c.ActiveState || c.Destroyed) continue;
            if (enter) c.OnTriggerEnter(other);
            else c.OnTriggerExit(other);
        }
    }
}
