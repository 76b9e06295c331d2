namespace Corvanta.Platform.Physics;

/// <summary>Sends a step's contact events to the behaviours of each collider's object and of its body's object.</summary>
internal static class MessageDispatch
{
    public static void Send(List<(ContactPair Pair, ContactPhase Phase)> events, bool collisions)
    {
        for (var i = 0; i < events.Count; i++)
        {
            var (pair, phase) = events[i];

            // A handler may have switched a collider off or hidden an object: those hear nothing more.
            if (phase != ContactPhase.Exit && pair.Removed) continue;
            SendSide(pair.A, pair.B, phase, collisions ? pair.ForA : null);
            if (phase != ContactPhase.Exit && pair.Removed) continue;
            SendSide(pair.B, pair.A, phase, collisions ? pair.ForB : null);
        }
    }

    private static void SendSide(Collider self, Collider other, ContactPhase phase, Collision? collision)
    {
        if (self.IsDestroyed) return;
        var own = self.GameObject;
        Deliver(own, phase, other, collision);
        if (self.Body is { IsDestroyed: false } body && body.GameObject != own) Deliver(body.GameObject, phase, other, collision);
    }

    private static void Deliver(GameObject target, ContactPhase phase, Collider other, Collision? collision)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy) return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsDestroyed: false } behaviour || !behaviour.ReceivesContacts) continue;
            if (collision is null) behaviour.SendTrigger(phase, other);
            else behaviour.SendCollision(phase, collision);
            if (!target.ActiveInHierarchy) return;
        }
    }
}
