/*
 * Keeps one Aether body for each game object that has a rigid body or a collider, and lets game
 * code move objects by writing their transforms. Attach, Detach and Refresh keep bodies and
 * fixtures in line with the components. Simulate turns transform moves into velocities (SyncIn),
 * steps the engine, writes the resulting positions back (SyncOut) and gathers the touching pairs;
 * DeliverReports later turns those into enter, stay and exit hooks. The ignore rules and contact
 * sets share a key built from two collider ids, so a collider needs its id before its key is used.
 */
using System.Numerics;
using Aether = nkast.Aether.Physics2D;

namespace Korvessa.Engine.Physics;

/// <summary>The physics body of one object: its rigid body component (if any) and its colliders.</summary>
internal sealed class PhysicsBody(GameObject obj, Aether.Dynamics.Body body)
{
    public readonly GameObject Object = obj;
    public readonly Aether.Dynamics.Body Body = body;
    public readonly List<Collider2D> Colliders = [];
    /// <summary>
    /// Null while the object has only colliders; Configure then makes the body static.
    /// </summary>
    public Rigidbody2D? Rigidbody;
    /// <summary>
    /// Where the Aether body was put or left by the last sync. SyncIn subtracts it from the
    /// transform's position to find how far the game moved the object.
    /// </summary>
    public Vector2 LastPosition;
    public Vector2 Displacement;
    public bool Teleported;
}

/// <summary>
/// 2D physics over Aether.Physics2D: bodies and colliders of the world's objects, moved by displacement
/// each frame, with contact and trigger reports (first touch / enter, and every frame while touching),
/// a point query and per-pair collision ignores. There is no gravity: the world is seen from above.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>A displacement longer than this in one frame is a teleport, not a walk (it crosses walls).</summary>
    public const float TeleportDistance = 2f;

    private readonly World _owner;
    private readonly Aether.Dynamics.World _world = new(Aether.Common.Vector2.Zero);
    private readonly Dictionary<GameObject, PhysicsBody> _bodies = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// The same bodies as in _bodies, in creation order, so that syncing runs in a fixed order.
    /// </summary>
    private readonly List<PhysicsBody> _ordered = [];
    private readonly HashSet<long> _ignored = [];
    /// <summary>
    /// Keys of the pairs touching after the latest simulation; _previous holds those of the one
    /// before. CollectContacts swaps the two sets instead of allocating new ones.
    /// </summary>
    private HashSet<long> _touching = [];
    private HashSet<long> _previous = [];
    private readonly List<(Collider2D A, Collider2D B, bool Trigger)> _pairs = [];
    private readonly List<(Collider2D A, Collider2D B, bool Trigger)> _ended = [];
    /// <summary>
    /// The pairs of the last report. An exit hook needs the colliders and the trigger flag, which a
    /// key alone does not give.
    /// </summary>
    private readonly Dictionary<long, (Collider2D A, Collider2D B, bool Trigger)> _previousPairs = [];
    private readonly List<Collider2D> _queryHits = [];
    private int _nextColliderId;

    internal PhysicsWorld(World owner)
    {
        _owner = owner;
        // The engine's own filter is kept and asked last, so its rules still apply to pairs that
        // this one lets through.
        var original = _world.ContactManager.ContactFilter;
        _world.ContactManager.ContactFilter = (a, b) =>
        {
            if (a.Tag is Collider2D ca && b.Tag is Collider2D cb && (ca.QueryOnly || cb.QueryOnly || _ignored.Contains(Key(ca, cb))))
                return false;
            return original is null || original(a, b);
        };
    }

    public int BodyCount => _ordered.Count;

    // ---- queries and rules ----

    /// <summary>
    /// The collider that contains a world point, or null. When several do, moving bodies come before
    /// static ones and smaller shapes before larger ones (a creature in front of a large trigger is found).
    /// </summary>
    public Collider2D? OverlapPoint(Vector2 point)
    {
        // Fills a shared list to avoid an allocation per query, so the result must be used before
        // the next call overwrites it.
        OverlapPointAll(point, _queryHits);
        Collider2D? best = null;
        foreach (var c in _queryHits)
        {
            if (best is null || Better(c, best))
                best = c;
        }
        return best;

        static bool Better(Collider2D a, Collider2D b)
        {
            // Fixture is not null here, because each hit was reached through its fixture's tag.
            // Mobility outranks area: a dynamic circle beats a smaller static box, and area
            // decides only between two moving or two static shapes, where a 1 by 1 box beats a 4
            // by 4 one.
            var aMoves = a.Fixture!.Body.BodyType != Aether.Dynamics.BodyType.Static;
            var bMoves = b.Fixture!.Body.BodyType != Aether.Dynamics.BodyType.Static;
            if (aMoves != bMoves)
                return aMoves;
            return a.Area < b.Area;
        }
    }

    /// <summary>Every collider that contains a world point.</summary>
    public void OverlapPointAll(Vector2 point, List<Collider2D> into)
    {
        into.Clear();
        var p = new Aether.Common.Vector2(point.X, point.Y);
        // The tree query compares bounding boxes only, so a tiny box around the point gathers
        // candidates and TestPoint then decides on the exact shape.
        var box = new Aether.Collision.AABB(p, 0.001f, 0.001f);
        _world.QueryAABB(f =>
        {
            if (f.Tag is Collider2D c && f.TestPoint(ref p) && c.IsActiveAndEnabled)
                into.Add(c);
            // True tells the engine to go on to the next candidate.
            return true;
        }, ref box);
    }

    /// <summary>Stops (or restores) collisions between two colliders for good; a live contact ends at once.</summary>
    public void IgnoreCollision(Collider2D? a, Collider2D? b, bool ignore = true)
    {
        if (a is null || b is null || a == b)
            return;
        // Colliders that have not been attached yet still have id 0, and pairs of them would share
        // one key, so ids are given out before the key is built.
        EnsureId(a);
        EnsureId(b);
        var key = Key(a, b);
        // Add and Remove return false when the rule already stands as asked, and then there is
        // nothing to filter again.
        if (ignore ? !_ignored.Add(key) : !_ignored.Remove(key))
            return;
        Refilter(a);
        Refilter(b);
        if (ignore)
            _touching.Remove(key);
    }

    public bool IsIgnoring(Collider2D a, Collider2D b) => _ignored.Contains(Key(a, b));

    /// <summary>Ignores collisions between every collider of two objects.</summary>
    public void IgnoreCollision(GameObject a, GameObject b, bool ignore = true)
    {
        // Covers the colliders the two objects have now; one added later collides until it is
        // ignored too.
        foreach (var ca in a.Components)
        {
            if (ca is not Collider2D x)
                continue;
            foreach (var cb in b.Components)
            {
                if (cb is Collider2D y)
                    IgnoreCollision(x, y, ignore);
            }
        }
    }

    // ---- the step ----

    /// <summary>
    /// Moves every body by what the frame did to its object (walls stop walkers), then notes the contacts;
    /// they are reported at the start of the next frame, before the frame steps.
    /// </summary>
    internal void Simulate(float dt)
    {
        // Runs even when dt is 0, so moved objects and changed shapes are still found by point
        // queries while time stands still. No step follows then, and no new contacts are
        // collected.
        foreach (var pb in _ordered)
            SyncIn(pb, dt);
        if (dt <= 0f)
            return;
        _world.Step(dt);
        foreach (var pb in _ordered)
            SyncOut(pb);
        CollectContacts();
        _reportPending = true;
    }

    /// <summary>Reports the contacts found by the last simulation: first touch, every frame while touching, end.</summary>
    internal void DeliverReports()
    {
        if (!_reportPending)
            return;
        _reportPending = false;
        Report();
    }

    /// <summary>Forgets contacts found before a scene change.</summary>
    internal void DropPendingReports() => _reportPending = false;

    private bool _reportPending;

    private void SyncIn(PhysicsBody pb, float dt)
    {
        var body = pb.Body;
        if (!body.Enabled)
            return;
        // Fields set after the collider was added (size, trigger) take effect here.
        if (RebuildFixtures(pb))
            Configure(pb);
        var p3 = pb.Object.Transform.Position;
        var pos = new Vector2(p3.X, p3.Y);
        var d = pos - pb.LastPosition;
        pb.Displacement = Vector2.Zero;
        pb.Teleported = false;
        // Static and kinematic bodies, moves made while dt is 0, and long jumps are placed
        // directly, without being stopped by walls. The test is on squared length: a move of (1.5,
        // 1.5) gives 4.5, above 4, so it is a teleport.
        if (body.BodyType != Aether.Dynamics.BodyType.Dynamic || dt <= 0f || d.LengthSquared() > TeleportDistance * TeleportDistance)
        {
            if (d != Vector2.Zero)
            {
                body.SetTransform(new Aether.Common.Vector2(pos.X, pos.Y), 0f);
                pb.LastPosition = pos;
                pb.Teleported = true;
            }
            if (body.BodyType == Aether.Dynamics.BodyType.Kinematic && pb.Rigidbody is { } kr)
                body.LinearVelocity = new Aether.Common.Vector2(kr.Velocity.X, kr.Velocity.Y);
            if (body.BodyType == Aether.Dynamics.BodyType.Dynamic)
                body.LinearVelocity = pb.Rigidbody is { } tr ? new Aether.Common.Vector2(tr.Velocity.X, tr.Velocity.Y) : Aether.Common.Vector2.Zero;
            return;
        }
        pb.Displacement = d;
        // The velocity that covers the displacement in exactly one step, plus the body's own. With
        // d = (0.1, 0), dt = 0.02 and Velocity = (1, 0) it is (6, 0), which moves the body 0.12
        // unless something blocks it.
        var v = (pb.Rigidbody?.Velocity ?? Vector2.Zero) + d / dt;
        body.LinearVelocity = new Aether.Common.Vector2(v.X, v.Y);
        // The body still sits where the last step left it; the transform's move is the displacement.
        body.Awake = true;
    }

    private void SyncOut(PhysicsBody pb)
    {
        var body = pb.Body;
        if (!body.Enabled || body.BodyType == Aether.Dynamics.BodyType.Static)
            return;
        var bp = body.Position;
        var pos = new Vector2(bp.X, bp.Y);
        // The second test matters when a wall stops the body completely: its position has not
        // changed, but the game has already moved the transform into the wall, and it must be
        // pulled back.
        if (pos != pb.LastPosition || pb.Displacement != Vector2.Zero)
        {
            var z = pb.Object.Transform.Position.Z;
            pb.Object.Transform.Position = new Vector3(pos, z);
        }
        pb.LastPosition = pos;
        var user = pb.Rigidbody?.Velocity ?? Vector2.Zero;
        // Drops the displacement's share and any push from a collision, so neither carries over
        // into the next step.
        body.LinearVelocity = new Aether.Common.Vector2(user.X, user.Y);
    }

    private void CollectContacts()
    {
        (_previous, _touching) = (_touching, _previous);
        // After the swap this is the set from two simulations ago, free to be reused.
        _touching.Clear();
        _pairs.Clear();
        var head = _world.ContactList;
        // The contact list is circular, with the head as its end marker. A contact can exist while
        // only the bounding boxes overlap, hence the IsTouching test below.
        for (var c = head.Next; c != head; c = c.Next)
        {
            if (!c.IsTouching || !c.Enabled)
                continue;
            if (c.FixtureA.Tag is not Collider2D a || c.FixtureB.Tag is not Collider2D b)
                continue;
            var key = Key(a, b);
            // Add returns false for a pair already seen, so each pair is listed once.
            if (_ignored.Contains(key) || !_touching.Add(key))
                continue;
            // Puts the lower id first, so the order of hooks does not depend on which fixture the
            // engine names first.
            if (a.Id > b.Id)
                (a, b) = (b, a);
            _pairs.Add((a, b, a.IsTrigger || b.IsTrigger));
        }
    }

    private void Report()
    {
        // Works out the ended pairs and stores the current ones before any hook runs. A pair
        // touching in simulations 1 and 2 but not in 3 gets enter and stay, then stay, then exit.
        _ended.Clear();
        foreach (var (key, pair) in _previousPairs)
        {
            if (!_touching.Contains(key))
                _ended.Add(pair);
        }
        _previousPairs.Clear();
        foreach (var pair in _pairs)
            _previousPairs[Key(pair.A, pair.B)] = pair;

        foreach (var (a, b, trigger) in _pairs)
        {
            // A hook run earlier in this loop may have destroyed either collider.
            if (a.IsDestroyed || b.IsDestroyed)
                continue;
            var key = Key(a, b);
            if (!_previous.Contains(key))
            {
                Dispatch(a.GameObject, b.GameObject, trigger ? HookKind.TriggerEnter : HookKind.CollisionEnter);
                Dispatch(b.GameObject, a.GameObject, trigger ? HookKind.TriggerEnter : HookKind.CollisionEnter);
            }
            // An enter hook may have called IgnoreCollision, which takes the key out of _touching;
            // the stay hooks are then skipped.
            if (!_touching.Contains(key))
                continue;
            Dispatch(a.GameObject, b.GameObject, trigger ? HookKind.TriggerStay : HookKind.CollisionStay);
            Dispatch(b.GameObject, a.GameObject, trigger ? HookKind.TriggerStay : HookKind.CollisionStay);
        }
        foreach (var (a, b, trigger) in _ended)
        {
            if (a.IsDestroyed || b.IsDestroyed)
                continue;
            Dispatch(a.GameObject, b.GameObject, trigger ? HookKind.TriggerExit : HookKind.CollisionExit);
            Dispatch(b.GameObject, a.GameObject, trigger ? HookKind.TriggerExit : HookKind.CollisionExit);
        }
    }

    private enum HookKind { CollisionEnter, CollisionStay, CollisionExit, TriggerEnter, TriggerStay, TriggerExit }

    private void Dispatch(GameObject self, GameObject other, HookKind kind)
    {
        // Checked on each call because the hook on one side can destroy or deactivate the other.
        // An inactive object gets no hooks, but its partner is still told about it.
        if (self.IsDestroyed || !self.ActiveInHierarchy || other.IsDestroyed)
            return;
        var components = self.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled)
                continue;
            switch (kind)
            {
                // Static lambdas take the other object as an argument, so no closure is allocated
                // per call.
                case HookKind.CollisionEnter: _owner.Guard(c, other, static (x, o) => x.RunCollisionEnter(o), "OnCollisionEnter"); break;
                case HookKind.CollisionStay: _owner.Guard(c, other, static (x, o) => x.RunCollisionStay(o), "OnCollisionStay"); break;
                case HookKind.CollisionExit: _owner.Guard(c, other, static (x, o) => x.RunCollisionExit(o), "OnCollisionExit"); break;
                case HookKind.TriggerEnter: _owner.Guard(c, other, static (x, o) => x.RunTriggerEnter(o), "OnTriggerEnter"); break;
                case HookKind.TriggerStay: _owner.Guard(c, other, static (x, o) => x.RunTriggerStay(o), "OnTriggerStay"); break;
                case HookKind.TriggerExit: _owner.Guard(c, other, static (x, o) => x.RunTriggerExit(o), "OnTriggerExit"); break;
            }
        }
    }

    // ---- bodies ----

    internal void Attach(Rigidbody2D rb)
    {
        // Finds or creates the body, so the rigid body and the colliders may attach in either
        // order.
        var pb = EnsureBody(rb.GameObject);
        pb.Rigidbody = rb;
        rb.Body = pb;
        Configure(pb);
        Refresh(rb.GameObject);
    }

    internal void Attach(Collider2D collider)
    {
        EnsureId(collider);
        var pb = EnsureBody(collider.GameObject);
        pb.Colliders.Add(collider);
        Refresh(collider.GameObject);
    }

    internal void Detach(Rigidbody2D rb)
    {
        if (!_bodies.TryGetValue(rb.GameObject, out var pb))
            return;
        pb.Rigidbody = null;
        rb.Body = null;
        // With colliders left, the object keeps its body, and Configure turns it static.
        if (rb.GameObject.IsDestroyed || pb.Colliders.Count == 0)
            RemoveBody(pb);
        else
            Configure(pb);
    }

    internal void Detach(Collider2D collider)
    {
        // The fixture is taken off first, while its body still exists. If RemoveBody ran earlier,
        // Fixture is already null and the lookup below finds nothing.
        if (collider.Fixture is not null)
        {
            collider.Fixture.Body.Remove(collider.Fixture);
            collider.Fixture = null;
        }
        if (!_bodies.TryGetValue(collider.GameObject, out var pb))
            return;
        pb.Colliders.Remove(collider);
        if (collider.GameObject.IsDestroyed || (pb.Colliders.Count == 0 && pb.Rigidbody is null))
            RemoveBody(pb);
    }

    /// <summary>Brings a body in line with its object's active state and its components' enabled flags.</summary>
    internal void Refresh(GameObject obj)
    {
        if (!_bodies.TryGetValue(obj, out var pb))
            return;
        var enabled = obj.ActiveInHierarchy && !obj.IsDestroyed && (pb.Rigidbody?.Enabled ?? true);
        // SyncIn skips disabled bodies, so LastPosition may be old. Placing the body afresh keeps
        // moves made while it was disabled from being walked as one displacement.
        if (enabled && !pb.Body.Enabled)
        {
            var p = obj.Transform.Position;
            pb.Body.SetTransform(new Aether.Common.Vector2(p.X, p.Y), 0f);
            pb.LastPosition = new Vector2(p.X, p.Y);
        }
        pb.Body.Enabled = enabled;
        RebuildFixtures(pb);
        Configure(pb);
    }

    /// <summary>Creates, removes or rebuilds fixtures so they match the colliders' current fields.</summary>
    private static bool RebuildFixtures(PhysicsBody pb)
    {
        var changed = false;
        var s3 = pb.Object.Transform.LossyScale;
        var scale = new Vector2(s3.X, s3.Y);
        foreach (var c in pb.Colliders)
        {
            var wanted = c.Enabled && !c.Removed;
            // A fixture does not follow its collider's fields, so any change of size, offset or
            // scale means a new one. A change of IsTrigger is applied in place below and does not
            // count as a rebuild.
            if (c.Fixture is not null && (!wanted || c.BuiltShape != c.Shape || c.BuiltScale != scale))
            {
                pb.Body.Remove(c.Fixture);
                c.Fixture = null;
                changed = true;
            }
            if (wanted && c.Fixture is null)
            {
                c.Fixture = c.CreateFixture(pb.Body, scale);
                c.Fixture.Tag = c;
                // Without friction or bounce, bodies slide along walls and do not spring back.
                c.Fixture.Friction = 0f;
                c.Fixture.Restitution = 0f;
                c.BuiltShape = c.Shape;
                c.BuiltScale = scale;
                changed = true;
            }
            if (c.Fixture is not null && c.Fixture.IsSensor != c.IsTrigger)
                c.Fixture.IsSensor = c.IsTrigger;
        }
        return changed;
    }

    private PhysicsBody EnsureBody(GameObject obj)
    {
        if (_bodies.TryGetValue(obj, out var pb))
            return pb;
        var p = obj.Transform.Position;
        var body = _world.CreateBody(new Aether.Common.Vector2(p.X, p.Y), 0f, Aether.Dynamics.BodyType.Static);
        body.Tag = obj;
        // Starting from the current position makes the first displacement zero.
        pb = new PhysicsBody(obj, body) { LastPosition = new Vector2(p.X, p.Y) };
        _bodies[obj] = pb;
        _ordered.Add(pb);
        return pb;
    }

    private static void Configure(PhysicsBody pb)
    {
        var body = pb.Body;
        body.BodyType = pb.Rigidbody?.BodyType switch
        {
            BodyKind.Dynamic => Aether.Dynamics.BodyType.Dynamic,
            BodyKind.Kinematic => Aether.Dynamics.BodyType.Kinematic,
            _ => Aether.Dynamics.BodyType.Static,
        };
        body.FixedRotation = true;
        body.SleepingAllowed = false;
        body.IgnoreGravity = true;
        // Comes last because changing the type or fixtures resets the mass. A Mass of zero or less
        // leaves the engine's own value.
        if (body.BodyType == Aether.Dynamics.BodyType.Dynamic && pb.Colliders.Count > 0 && pb.Rigidbody is { Mass: > 0f } rb)
            body.Mass = rb.Mass;
    }

    private void RemoveBody(PhysicsBody pb)
    {
        // Removing the body takes its fixtures with it, so the colliders must drop their
        // references.
        foreach (var c in pb.Colliders)
            c.Fixture = null;
        _world.Remove(pb.Body);
        _bodies.Remove(pb.Object);
        _ordered.Remove(pb);
    }

    private void EnsureId(Collider2D c)
    {
        // Zero means no id yet; real ids count up from 1.
        if (c.Id == 0)
            c.Id = ++_nextColliderId;
    }

    private static long Key(Collider2D a, Collider2D b)
    {
        // Sorting the ids gives the same key for either order of arguments: ids 5 and 3 both ways
        // give 3 in the upper 32 bits and 5 in the lower, 12884901893.
        var x = Math.Min(a.Id, b.Id);
        var y = Math.Max(a.Id, b.Id);
        return ((long)x << 32) | (uint)y;
    }

    private static void Refilter(Collider2D c)
    {
        if (c.Fixture is null)
            return;
        // The engine filters a fixture's contacts again when its collision group changes, and
        // ignores an equal value. The group is therefore changed and put straight back; at 32767
        // the cast wraps to -32768, which still differs.
        var g = c.Fixture.CollisionGroup;
        c.Fixture.CollisionGroup = (short)(g + 1);
        c.Fixture.CollisionGroup = g;
    }
}
