namespace Shatterhouse.Engine;

/// <summary>
/// Bodies tied together by joints, directly or through others: the parts of one ragdoll. They never
/// collide with each other. A figure's limbs lie against and across its own trunk when it falls, and
/// contacts between them fought the joint limits until the body trembled and kicked itself across the
/// floor; the joints alone keep the parts where a body's parts can be.
/// </summary>
internal sealed class JointGroup
{
    public List<PhysicsBody> Members { get; } = new(12);

    /// <summary>Puts both bodies in one group, merging the groups they were in.</summary>
    public static void Join(PhysicsBody a, PhysicsBody b)
    {
        if (a.Group == null && b.Group == null)
        {
            var group = new JointGroup();
            group.Add(a);
            group.Add(b);
            return;
        }
        if (a.Group == b.Group) return;
        if (a.Group == null)
        {
            b.Group!.Add(a);
            return;
        }
        if (b.Group == null)
        {
            a.Group.Add(b);
            return;
        }
        var (into, from) = a.Group.Members.Count >= b.Group.Members.Count ? (a.Group, b.Group) : (b.Group, a.Group);
        foreach (var member in from.Members) into.Add(member);
        from.Members.Clear();
    }

    /// <summary>Takes a body out of its group, as it leaves the world.</summary>
    public static void Leave(PhysicsBody body)
    {
        body.Group?.Members.Remove(body);
        body.Group = null;
    }

    private void Add(PhysicsBody body)
    {
        body.Group = this;
        Members.Add(body);
    }
}
