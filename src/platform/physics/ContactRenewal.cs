using System.Reflection;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Aether = nkast.Aether.Physics2D.Dynamics;

namespace Thornkeep.Platform;

/// <summary>
/// Ends every contact of a rigid-body world's moving bodies and has the library find them again, so that the new ones lie
/// side by side in memory; those that touch get the impulses that the old ones had. Pairs whose bounds are near without
/// touching may come back with no contact, and the next step meets the contacts in another order, so a crowd parts a little
/// otherwise, though as well. A step of no time finds them, and moves nothing.
/// </summary>
/// <remarks>
/// The library keeps the contacts that end in a store for reuse, hands out the last to end first and never gives any back.
/// In a crowd, whose contacts begin and end all the time, those in use soon lie scattered over all that the world ever made,
/// and a step that walks them waits on memory at nearly every one: at 400 units, for more than half a millisecond. The store
/// is the library's own and not public. Where a version of the library keeps it elsewhere, <see cref="IsReachable"/> is
/// false, and a renewal makes the contacts from the store again: that costs the time it takes and changes nothing else.
/// </remarks>
public sealed class ContactRenewal(Aether.World world)
{
    private static readonly FieldInfo? Store =
        typeof(Aether.ContactManager).GetField("_contactPoolList", BindingFlags.Instance | BindingFlags.NonPublic);

    private static readonly MethodInfo? SetNext = typeof(Contact).GetProperty(nameof(Contact.Next))?.SetMethod;

    private readonly Dictionary<(Aether.Fixture, Aether.Fixture), Manifold> carried = [];
    private readonly List<Aether.Body> switchedOff = [];

    /// <summary>Whether the library's store of ended contacts is where this version of it keeps it.</summary>
    public static bool IsReachable => Store is not null && typeof(Contact).IsAssignableFrom(Store.FieldType) && SetNext is not null;

    /// <summary>How many ended contacts the world's store holds.</summary>
    public int Stored
    {
        get
        {
            var count = 0;
            for (var contact = StoreHead?.Next; contact is not null && contact != StoreHead; contact = contact.Next)
            {
                count++;
            }

            return count;
        }
    }

    /// <summary>The store is a chain through its contacts' <see cref="Contact.Next"/>; a head that leads to itself holds none.</summary>
    private Contact? StoreHead => IsReachable ? Store!.GetValue(world.ContactManager) as Contact : null;

    public void Renew()
    {
        foreach (var contact in world.ContactList)
        {
            if (contact.Manifold.PointCount > 0)
            {
                carried[(contact.FixtureA, contact.FixtureB)] = contact.Manifold;
            }
        }

        // A body switched off ends its contacts, and switched on it is sought in the broad phase afresh.
        foreach (var body in world.BodyList)
        {
            if (body is { Enabled: true, BodyType: not Aether.BodyType.Static })
            {
                body.Enabled = false;
                switchedOff.Add(body);
            }
        }

        if (StoreHead is { } head)
        {
            SetNext!.Invoke(head, [head]);
        }

        switchedOff.ForEach(body => body.Enabled = true);
        switchedOff.Clear();

        // A fixture added has the library find new contacts first in its next step, and a step of no time finds them and
        // measures them, moving nothing.
        var marker = world.CreateBody();
        marker.CreateCircle(Solid.Thinnest, 0);
        world.Remove(marker);
        world.Step(0);
        foreach (var contact in world.ContactList)
        {
            Carry(contact);
        }

        carried.Clear();
    }

    /// <summary>Gives a contact made afresh the impulses of the one that it replaces, point by point, as the library matches them.</summary>
    private void Carry(Contact contact)
    {
        if (!carried.TryGetValue((contact.FixtureA, contact.FixtureB), out var old)
            && !carried.TryGetValue((contact.FixtureB, contact.FixtureA), out old))
        {
            return;
        }

        for (var i = 0; i < contact.Manifold.PointCount; i++)
        {
            var point = contact.Manifold.Points[i];
            for (var j = 0; j < old.PointCount; j++)
            {
                if (old.Points[j].Id.Key == point.Id.Key)
                {
                    (point.NormalImpulse, point.TangentImpulse) = (old.Points[j].NormalImpulse, old.Points[j].TangentImpulse);
                }
            }

            contact.Manifold.Points[i] = point;
        }
    }
}
