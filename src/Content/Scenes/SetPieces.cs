namespace Shatterhouse.Content.Scenes;

/// <summary>The kits of a cutscene set's own pieces: walls across the room, floor finishes, the firm's sign and the bat.</summary>
internal static class SetPieces
{
    /// <summary>
    /// A wall across the whole room at the entry's z, with a doorway "size" wide in the middle; its
    /// sill and glazing bars stop at the doorway, so none runs through whoever stands in it.
    /// </summary>
    public static void CrossWall(SceneBuild build, PropEntry entry)
    {
        var scene = build.Scene;
        var name = entry.Name ?? "Wall";
        var room = build.Room;
        var z = SceneVectors.Three(entry.At, name).Z;
        var gap = entry.Size is [var width] ? width : throw new FormatException($"{name} takes the doorway's width as its size.");
        var color = SceneColors.Parse(entry.Colors![0]);
        var side = (room.X - gap) / 2;
        SceneKit.Solid(scene, null, name + " W", new Vector3(-gap / 2 - side / 2, room.Y / 2, z), new Vector3(side, room.Y, 0.16f), color);
        SceneKit.Solid(scene, null, name + " E", new Vector3(gap / 2 + side / 2, room.Y / 2, z), new Vector3(side, room.Y, 0.16f), color);
        SceneKit.Solid(scene, null, name + " Top", new Vector3(0, (room.Y + 2.4f) / 2, z), new Vector3(gap, room.Y - 2.4f, 0.16f), color);
        // The sill and the bars stand well proud of the wall: a ledge of a centimetre or two would be
        // thinner than a pixel from across the room and break into a flickering dashed line.
        var frame = new MeshBuilder()
            .Box(new Vector3(-gap / 2 - side / 2, 0.45f, 0), new Vector3(side, 0.9f, 0.3f), Palette.White)
            .Box(new Vector3(gap / 2 + side / 2, 0.45f, 0), new Vector3(side, 0.9f, 0.3f), Palette.White);
        for (var x = -room.X / 2; x <= room.X / 2 + 0.01f; x += 1.6f)
            if (MathF.Abs(x) >= gap / 2) frame.Box(new Vector3(x, room.Y / 2, 0), new Vector3(0.08f, room.Y, 0.26f), Palette.White);
        SceneKit.Visual(scene, null, name + " Frame", new Vector3(0, 0, z), frame.Build(name + " Frame"));
    }

    /// <summary>A finish laid on the floor, "size" wide and deep, centred on the entry's at.</summary>
    public static void FloorPatch(SceneBuild build, PropEntry entry)
    {
        var name = entry.Name ?? "Floor Patch";
        var size = SceneVectors.Two(entry.Size, name);
        SceneKit.Visual(build.Scene, null, name, SceneVectors.Three(entry.At, name), new MeshBuilder()
            .Box(Vector3.Zero, new Vector3(size.X, 0.008f, size.Y), SceneColors.Parse(entry.Colors![0])).Build(name));
    }

    /// <summary>The firm's name plate over the lobby's doorway, facing the entrance.</summary>
    public static void FirmSign(SceneBuild build, PropEntry entry)
    {
        var name = entry.Name ?? "Firm Sign";
        SceneKit.Visual(build.Scene, null, name, SceneVectors.Three(entry.At, name), new MeshBuilder()
            .Box(Vector3.Zero, new Vector3(3.2f, 0.5f, 0.06f), Palette.Navy)
            .Box(new Vector3(0, 0, -0.035f), new Vector3(2.8f, 0.14f, 0.01f), Palette.Gold)
            .Build(name), MathX.FromEuler(0, entry.Yaw, 0));
    }

    /// <summary>The bat, lying on its side across a desk, turned by the entry's yaw, a little larger than in the hand.</summary>
    public static void Bat(SceneBuild build, PropEntry entry)
    {
        var name = entry.Name ?? "The Bat";
        var bat = SceneKit.Visual(build.Scene, null, name, SceneVectors.Three(entry.At, name), WeaponModels.Bat(), MathX.FromEuler(0, entry.Yaw, 90));
        bat.Transform.LocalScale = new Vector3(1.15f, 1.15f, 1.15f);
    }
}
