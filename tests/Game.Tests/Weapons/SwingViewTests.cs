namespace Shatterhouse.Game.Tests.Weapons;

/// <summary>
/// The weapon is seen through the whole of a swing, from the rest through the wind-up, the blow and
/// the recovery: in the usual view (the default field of view on a 16:9 screen) its whole head stays
/// inside the picture; in the narrowest the game offers (the smallest field of view on a 4:3 screen)
/// the head may be cut at an edge but never leaves it.
/// </summary>
public sealed class SwingViewTests
{
    public static TheoryData<int, float, float, bool> WeaponsAndViews()
    {
        var data = new TheoryData<int, float, float, bool>();
        foreach (var kind in WeaponCatalog.All)
        {
            data.Add(kind.Id, LookOptions.DefaultFieldOfView, 16f / 9f, true);
            data.Add(kind.Id, LookOptions.MinFieldOfView, 4f / 3f, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(WeaponsAndViews))]
    public void WeaponHead_StaysInTheViewThroughTheSwing(int weaponId, float fieldOfView, float aspect, bool wholeHead)
    {
        using var world = new SmashWorld(realPlayer: true);
        Shatterhouse.Game.Progress.Data.Of(world.Runtime).CurrentWeaponID = weaponId;
        world.Load();
        var eye = world.Attack.SceneObject.FindInDescendants<Camera>()!;
        eye.FieldOfView = fieldOfView;
        var screen = new Vector2(720f * aspect, 720f);
        var weapon = world.Weapon;
        var mesh = weapon.GetComponent<MeshRenderer>()!.Mesh!;
        // The weapon's far end, the head of a hammer, the blade of an axe, the tip of a bat: its corners,
        // or a point in its middle.
        var (min, max, centre) = (mesh.Bounds.Min, mesh.Bounds.Max, mesh.Bounds.Center);
        Vector3[] head = wholeHead
            ? [new(min.X, max.Y, min.Z), new(min.X, max.Y, max.Z), new(max.X, max.Y, min.Z), new(max.X, max.Y, max.Z)]
            : [new(centre.X, max.Y * 0.9f, centre.Z)];

        var outside = new List<string>();
        world.Attack.Attack();
        for (var frame = 0; frame <= 45; frame++)
        {
            foreach (var corner in head)
            {
                var at = eye.WorldToScreenPoint(Vector3.Transform(corner, weapon.Transform.LocalToWorld), screen);
                if (at.Z <= eye.Near || at.X < 0 || at.X > screen.X || at.Y < 0 || at.Y > screen.Y)
                    outside.Add($"frame {frame}: ({at.X:F0}, {at.Y:F0}, {at.Z:F2})");
            }
            world.Step();
        }
        Assert.True(outside.Count == 0, $"{weapon.Name}'s head leaves a {screen.X:F0}x{screen.Y:F0} view at {fieldOfView}°: {string.Join("; ", outside)}");
    }
}
