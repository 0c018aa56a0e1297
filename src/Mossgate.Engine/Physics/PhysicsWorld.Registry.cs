/*
 * Ties bodies and colliders to the library's world and carries changes in their objects over to
 * it. BodyOn, ColliderOn and RemoveBody can raise topologyDirty, after which Sync finds the body
 * of each live collider and runs Detach and Attach where it differs. Sync goes through
 * attachments, switched layers, then layers and poses, and updates pairs last because the earlier
 * stages can raise pairsDirty. A collider with no body gets a static host of its own, which Sync
 * moves with the object.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Mossgate.Engine.Physics;

/// <summary>How bodies and colliders join the library's world, leave it, and keep up with their objects.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Makes the native body on the first call only; later calls go straight to RefreshBody, which
    /// switches it on or off to match the component.
    /// </summary>
    internal void BodyOn(Body body)
    {
        if (body.Native is null)
        {
            body.World = this;
            Vector2 position = body.Transform.Position;
            float rotation = body.Transform.Rotation;
            body.Native = world.CreateBody(position.ToAether(), rotation * AetherMath.DegreesToRadians, AetherBodyType.Dynamic);
            body.ApplyAll();
            // Equal current and previous positions mean a newly placed body shows no movement
            // between steps.
            body.StepPosition = body.PreviousStepPosition = position;
            body.StepRotation = rotation;
            bodies.Add(body);

            // Colliders below may have stood alone until now.
            topologyDirty = true;
        }

        RefreshBody(body);
    }

    /// <summary>In the world while live and simulated. The body was added before, as the library requires.</summary>
    internal void RefreshBody(Body body)
    {
        AetherBody? native = body.Native;
        if (native is null)
        {
            return;
        }

        bool on = body.LiveState && body.Simulated;
        // Without this early exit, each call on a running body would put it back at its object's
        // transform and reset its step positions.
        if (native.Enabled == on)
        {
            return;
        }

        if (on)
        {
            // Whatever game code did to the object meanwhile holds.
            Vector2 position = body.Transform.Position;
            native.SetTransform(position.ToAether(), body.Transform.Rotation * AetherMath.DegreesToRadians);
            body.StepPosition = body.PreviousStepPosition = position;
            body.StepRotation = body.Transform.Rotation;
            native.Enabled = true;
            // Not a no-op to tidy away: it writes the velocity back through the property once the
            // native body is enabled again.
            body.Velocity = body.Velocity;
        }
        else
        {
            body.KeepState();
            native.Enabled = false;
            body.Transform.DrawOffset = Vector2.Zero;
        }
    }

    internal void RemoveBody(Body body)
    {
        AetherBody? native = body.Native;
        if (native is null)
        {
            return;
        }

        // Fixtures go before their body.
        for (int i = 0; i < colliders.Count; i++)
        {
            // Detach changes the collider but leaves this list alone, so the index loop skips
            // none.
            if (colliders[i].Host == native)
            {
                Detach(colliders[i]);
            }
        }

        world.Remove(native);
        body.Native = null;
        bodies.Remove(body);
        // The colliders detached above now have no host; the next Sync looks for a home for each
        // live one.
        topologyDirty = true;
    }

    /// <summary>
    /// Without a host, the fixtures wait for the next Sync. With one, the fixtures outlived being
    /// switched off and only their filter has to be set again.
    /// </summary>
    internal void ColliderOn(Collider collider)
    {
        Register(collider);
        if (collider.Host is null)
        {
            topologyDirty = true;
        }
        else
        {
            ApplyFilter(collider, force: false);
        }
    }

    /// <summary>
    /// A negative id marks a collider not yet registered. A second call changes nothing, so the id
    /// and the place in the list stay those of the first registration.
    /// </summary>
    internal void Register(Collider collider)
    {
        if (collider.ColliderId < 0)
        {
            collider.World = this;
            collider.ColliderId = nextColliderId++;
            colliders.Add(collider);
        }
    }

    internal void RefreshFilter(Collider collider)
    {
        if (collider.Host is not null)
        {
            ApplyFilter(collider, force: false);
        }
    }

    internal void RemoveCollider(Collider collider)
    {
        Detach(collider);
        colliders.Remove(collider);
        if (ignoredPairs.Count > 0)
        {
            // Ignored pairs hold ids, not references, so entries with this id on either side are
            // dropped here.
            long id = collider.ColliderId;
            ignoredPairs.RemoveWhere(pair => pair.Item1 == id || pair.Item2 == id);
        }
    }

    /// <summary>After shapes changed in place: refresh the broad phase, so queries see the new shape at once.</summary>
    internal void AfterReshape(Collider collider)
    {
        // Callers make sure that Host is set. The same position and rotation are written back, so
        // the body does not move.
        AetherBody host = collider.Host!;
        nkast.Aether.Physics2D.Common.Vector2 position = host.Position;
        host.SetTransformIgnoreContacts(ref position, host.Rotation);
        pairsDirty = true;
    }

    internal void Rebuild(Collider collider)
    {
        if (collider.Host is not null)
        {
            // Kept before Detach clears Attached. A collider without a host needs no rebuild, as
            // Attach will build from its current shapes.
            Body? body = collider.Attached;
            Detach(collider);
            Attach(collider, body);
        }
    }

    /// <summary>Brings the library up to date with the objects: attachments, layers, shapes that moved.</summary>
    internal void Sync()
    {
        if (topologyDirty)
        {
            topologyDirty = false;
            for (int i = 0; i < colliders.Count; i++)
            {
                Collider c = colliders[i];
                if (!c.LiveState)
                {
                    continue;
                }

                Body? want = BodyFor(c);
                // The null check also retries a collider whose body had no native body at the last
                // attempt.
                if (c.Host is null || want != c.Attached)
                {
                    Detach(c);
                    Attach(c, want);
                }
            }
        }

        if (switchedLayers != 0)
        {
            uint switched = switchedLayers;
            switchedLayers = 0;
            for (int i = 0; i < colliders.Count; i++)
            {
                Collider c = colliders[i];
                // Matched on the layer the fixtures carry now: bit value 8 in switched refilters
                // colliders last applied on layer 3. A collider whose object changed layer is
                // caught in the loop below.
                if (c.Host is not null && c.AppliedLayer >= 0 && (LayerMatrix.Bit(c.AppliedLayer) & switched) != 0)
                {
                    ApplyFilter(c, force: false);
                }
            }
        }

        for (int i = 0; i < colliders.Count; i++)
        {
            Collider c = colliders[i];
            if (c.Host is null || !c.LiveState)
            {
                continue;
            }

            if (c.Object.Layer != c.AppliedLayer)
            {
                ApplyFilter(c, force: false);
            }

            ShapePose pose = PoseOf(c, c.Attached);
            if (pose != c.Pose)
            {
                // Stored as well as used, because ShapeChanged reshapes with this pose when a size
                // or offset changes later.
                c.Pose = pose;
                c.Reshape(pose);
                AfterReshape(c);
            }

            if (c.OwnsHost)
            {
                Vector2 position = c.Transform.Position;
                float rotation = c.Transform.Rotation;
                // Compared with the values last applied, so a standing collider costs no library
                // call and leaves pairsDirty alone.
                if (position != c.HostPosition || rotation != c.HostRotation)
                {
                    c.HostPosition = position;
                    c.HostRotation = rotation;
                    c.Host.SetTransform(position.ToAether(), rotation * AetherMath.DegreesToRadians);
                    pairsDirty = true;
                }
            }
        }

        if (pairsDirty)
        {
            UpdatePairs();
        }
    }

    /// <summary>Sets the fixtures' categories from the layer matrix; off colliders and triggers meet nothing there.</summary>
    private void ApplyFilter(Collider c, bool force)
    {
        int layer = c.Object.Layer;
        bool on = c.LiveState && c.Host is not null;
        // On layer 3 a live solid gets category 8 and that layer's mask; a live trigger gets
        // category 8 and an empty mask; a collider that is off gets None for both.
        var category = on ? (Category)(int)LayerMatrix.Bit(layer) : Category.None;

        // Triggers are found by our own pass, so the library never pairs them at all.
        var collidesWith = on && !c.IsTrigger ? (Category)(int)layers.MaskOf(layer) : Category.None;
        foreach (Fixture f in c.Fixtures)
        {
            if (f.IsSensor != c.IsTrigger)
            {
                f.IsSensor = c.IsTrigger;
            }

            // The complement always differs from the wanted mask, so the last assignment in this
            // loop runs even when the mask was already right.
            if (force)
            {
                // Touching the mask makes the library filter this fixture's contacts again.
                f.CollidesWith = ~collidesWith;
            }

            if (f.CollisionCategories != category)
            {
                f.CollisionCategories = category;
            }

            if (f.CollidesWith != collidesWith)
            {
                f.CollidesWith = collidesWith;
            }
        }

        // Kept as read, not clamped, because Sync compares it directly with the object's layer.
        c.AppliedLayer = layer;
        pairsDirty = true;
    }

    /// <summary>
    /// The order matters: BuildShapes adds fixtures to Host using Pose, ApplyFilter then sets those
    /// fixtures, and ApplyMass comes once they exist. If the body has no native body, only Attached
    /// is set; BodyOn later raises topologyDirty and Sync tries again.
    /// </summary>
    private void Attach(Collider c, Body? body)
    {
        c.Attached = body;
        if (body is not null)
        {
            if (body.Native is null)
            {
                // The body is not live yet: wait for it.
                return;
            }

            c.Host = body.Native;
            c.OwnsHost = false;
        }
        else
        {
            c.HostPosition = c.Transform.Position;
            c.HostRotation = c.Transform.Rotation;
            c.Host = world.CreateBody(c.HostPosition.ToAether(), c.HostRotation * AetherMath.DegreesToRadians, AetherBodyType.Static);
            c.OwnsHost = true;
        }

        c.Pose = PoseOf(c, body);
        c.BuildShapes(c.Pose);
        ApplyFilter(c, force: false);
        body?.ApplyMass();
    }

    /// <summary>
    /// Works on a collider with no host too. A body's native host is shared, so only the fixtures
    /// leave it, while an own host is removed as well. Mass is applied after the fixtures are gone.
    /// </summary>
    private void Detach(Collider c)
    {
        AetherBody? host = c.Host;
        if (host is not null)
        {
            foreach (Fixture f in c.Fixtures)
            {
                host.Remove(f);
            }

            if (c.OwnsHost)
            {
                world.Remove(host);
            }
        }

        c.Fixtures.Clear();
        Body? body = c.Attached;
        c.Host = null;
        c.Attached = null;
        c.OwnsHost = false;
        body?.ApplyMass();
        pairsDirty = true;
    }

    /// <summary>The nearest body up the parent chain, or null for a collider that stands alone.</summary>
    private static Body? BodyFor(Collider c)
    {
        // Starts at the collider's own object and does not ask whether the body is live, so a
        // collider under a waiting body waits with it instead of riding on one further up.
        for (Scenes.SceneObject? o = c.Object; o is not null; o = o.Parent)
        {
            Body? body = o.Get<Body>();
            if (body is not null)
            {
                return body;
            }
        }

        return null;
    }

    /// <summary>
    /// Gives the collider's place in its host's frame. On the body's own object, or alone, the host
    /// already has that position and rotation, so only scale remains. Otherwise the offset is
    /// turned back by the body's rotation: with the body at (2, 0) turned 90 degrees and the
    /// collider at (2, 3) turned 120, the offset is (3, 0) and the angle 30 degrees, in radians.
    /// </summary>
    private static ShapePose PoseOf(Collider c, Body? body)
    {
        Scenes.Transform t = c.Transform;
        Vector2 scale = t.LossyScale;
        if (body is null || body.Object == c.Object)
        {
            return new ShapePose(Vector2.Zero, 0f, scale);
        }

        Scenes.Transform bt = body.Transform;
        float bodyRadians = bt.Rotation * AetherMath.DegreesToRadians;
        Vector2 offset = AetherMath.Rotate(t.Position - bt.Position, -bodyRadians);
        return new ShapePose(offset, (t.Rotation * AetherMath.DegreesToRadians) - bodyRadians, scale);
    }
}
